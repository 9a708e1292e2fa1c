using PicturePuzzle.Engine;

/// <summary>An integer tag; the jigsaw board picks up only objects tagged 1.</summary>
public class ID : Component
{
    public int id;
}
