using System.Numerics;
using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// One jigsaw piece of a set. Coordinates are picture pixels of the 1024 × 1024 picture with the
/// origin at its bottom-left corner and y up; column 0 is the left column, row 0 the bottom row.
/// </summary>
public sealed class PieceShape
{
    private readonly IReadOnlyList<CubicSegment>[] sides;
    private readonly SideKind[] kinds;

    internal PieceShape(int index, int pieceCount, int column, int row, Vector2 centre, IReadOnlyList<CubicSegment>[] sides, SideKind[] kinds, PieceArt art, Texture atlas, PixelRect maskCell, PixelRect? outlineCell)
    {
        Index = index;
        Column = column;
        Row = row;
        Centre = centre;
        this.sides = sides;
        this.kinds = kinds;
        Outline = [.. sides.SelectMany(side => side)];
        Bounds = art.Bounds;
        Mask = art.Mask;
        OutlineTexture = art.Outline;
        MaskPivot = new Vector2((centre.X - Bounds.X) / Bounds.Width, (centre.Y - Bounds.Y) / Bounds.Height);
        MaskCell = maskCell;
        OutlineCell = outlineCell;
        MaskSprite = new Sprite(atlas, maskCell, MaskPivot, Sprite.DefaultPixelsPerUnit, Mask.Name);
        OutlineSprite = outlineCell is { } cell ? new Sprite(atlas, cell, MaskPivot, Sprite.DefaultPixelsPerUnit, OutlineTexture.Name) : null;
        Sorting = SortingRange.ForPiece(index, pieceCount);
    }

    /// <summary>The piece number: row × grid size + column, so 0 is the bottom-left piece.</summary>
    public int Index { get; }

    public int Column { get; }

    public int Row { get; }

    /// <summary>The piece's place: the centre of its grid cell, in picture pixels.</summary>
    public Vector2 Centre { get; }

    /// <summary>The place in world units from the picture's centre (a centre-pivoted picture at 100 pixels per unit).</summary>
    public Vector2 PlaceInUnits => (Centre - new Vector2(PieceSet.PictureSize / 2f)) / Sprite.DefaultPixelsPerUnit;

    /// <summary>Where the piece's picture renderer goes, local to the piece, so its part lines up with the board.</summary>
    public Vector2 PictureOffset => -PlaceInUnits;

    /// <summary>The whole-pixel box the outline fits in, tabs and a pixel of anti-aliasing included.</summary>
    public PixelRect Bounds { get; }

    /// <summary>
    /// White, with alpha the inside of the outline; pixel (x, y) covers picture pixel (Bounds.X + x, Bounds.Y + y).
    /// A texture of its own, painted only when asked for; the game draws the same pixels from the set's atlas.
    /// </summary>
    public Texture Mask { get; }

    /// <summary>The pivot of <see cref="Mask"/> and <see cref="OutlineTexture"/>: the piece's centre, as a fraction of the box.</summary>
    public Vector2 MaskPivot { get; }

    /// <summary>Where <see cref="Mask"/> lies in the set's atlas (<see cref="PieceSet.Atlas"/>), which the game draws from.</summary>
    public PixelRect MaskCell { get; }

    /// <summary>Where <see cref="OutlineTexture"/> lies in the set's atlas; null where the mask carries the edge (<see cref="PieceSet.IsFine"/>).</summary>
    public PixelRect? OutlineCell { get; }

    /// <summary>The mask in the set's atlas at 100 pixels per unit, pivoted on the piece's centre.</summary>
    public Sprite MaskSprite { get; }

    /// <summary>A thin dark edge with a light line inside it, kept within the outline; same box as the mask, and like it in the atlas too.</summary>
    public Texture OutlineTexture { get; }

    /// <summary>The stroke in the set's atlas; null where the mask carries the edge.</summary>
    public Sprite? OutlineSprite { get; }

    /// <summary>The closed outline, counter-clockwise from the cell's bottom-left corner: bottom, right, top, left side.</summary>
    public IReadOnlyList<CubicSegment> Outline { get; }

    public SortingRange Sorting { get; }

    /// <summary>The segments of one side, walked in outline order.</summary>
    public IReadOnlyList<CubicSegment> GetSide(PieceSide side) => sides[(int)side];

    public SideKind GetSideKind(PieceSide side) => kinds[(int)side];

    /// <summary>A new path of the outline in picture pixels (y up); the caller owns it.</summary>
    public SKPath CreateOutlinePath() => OutlinePath.Create(Outline);
}
