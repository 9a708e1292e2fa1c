namespace PicturePuzzle.Scripts.Progress;

/// <summary>A turning board as the player left it: each tile's angle (0, 90, 180 or 270 degrees), in grid order.</summary>
public sealed class TurningArrangement
{
    public int[]? Angles { get; set; }
}
