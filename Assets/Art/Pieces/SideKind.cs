namespace PicturePuzzle.Art.Pieces;

/// <summary>What a side of a piece does at its grid line.</summary>
public enum SideKind
{
    /// <summary>Straight along the picture border.</summary>
    Flat,

    /// <summary>A knob that reaches across the grid line into the neighbour's cell.</summary>
    Tab,

    /// <summary>A socket that takes the neighbour's tab.</summary>
    Blank,
}
