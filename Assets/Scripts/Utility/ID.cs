using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>An integer tag; the jigsaw board picks up only objects tagged 1.</summary>
[PinnedName(PinnedBy.Design)]
public class ID : Component
{
    public int id;
}
