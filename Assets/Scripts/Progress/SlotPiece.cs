namespace PicturePuzzle.Scripts.Progress;

/// <summary>A piece waiting in a slot, turned as it lies there.</summary>
public sealed class SlotPiece
{
    public int Slot { get; set; }

    public int Piece { get; set; }

    /// <summary>Whole degrees.</summary>
    public int Angle { get; set; }
}
