namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// A jigsaw board as the player left it. Pieces are numbered by their order in the piece set; every piece
/// is in exactly one of the three lists: on its place, in a slot, or in the waiting line.
/// </summary>
public sealed class JigsawArrangement
{
    /// <summary>Which of the piece sets of the size was dealt.</summary>
    public int Set { get; set; }

    /// <summary>The pieces on their places, in the order they landed.</summary>
    public int[]? Placed { get; set; }

    public SlotPiece[]? Slots { get; set; }

    /// <summary>The pieces still to be dealt, the next one first.</summary>
    public int[]? Line { get; set; }
}
