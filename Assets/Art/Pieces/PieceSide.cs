namespace PicturePuzzle.Art.Pieces;

/// <summary>The four sides of a piece, in the order its outline walks them (counter-clockwise with y up).</summary>
public enum PieceSide
{
    Bottom,
    Right,
    Top,
    Left,
}
