using PicturePuzzle.Scripts.Naming;

/// <summary>The progress of one level: one completion flag per difficulty (4, 9, 16, 25 pieces).</summary>
[PinnedName(PinnedBy.SaveFile)]
[Serializable]
public class GameLevelProperties
{
    [PinnedName(PinnedBy.SaveFile)]
    public List<bool> pieceCountGameProperties = null!;
}
