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

    internal PieceShape(int index, int pieceCount, int column, int row, Vector2 centre, IReadOnlyList<CubicSegment>[] sides, SideKind[] kinds, PieceArt art, (Texture Atlas, PixelRect Cell)? inAtlas)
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
        var whole = new PixelRect(0, 0, Mask.Width, Mask.Height);
        MaskSprite = inAtlas is var (atlas, cell)
            ? new Sprite(atlas, cell, MaskPivot, Sprite.DefaultPixelsPerUnit, Mask.Name)
            : new Sprite(Mask, whole, MaskPivot, Sprite.DefaultPixelsPerUnit, Mask.Name);
        OutlineSprite = inAtlas == null ? new Sprite(OutlineTexture, whole, MaskPivot, Sprite.DefaultPixelsPerUnit, OutlineTexture.Name) : null;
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

    /// <summary>White, with alpha the inside of the outline; pixel (x, y) covers picture pixel (Bounds.X + x, Bounds.Y + y).</summary>
    public Texture Mask { get; }

    /// <summary>The pivot of <see cref="Mask"/> and <see cref="OutlineTexture"/>: the piece's centre, as a fraction of the box.</summary>
    public Vector2 MaskPivot { get; }

    /// <summary>
    /// The mask as the board draws it, at 100 pixels per unit, pivoted on the piece's centre: <see cref="Mask"/>
    /// itself, or for a fine set its cell in the set's atlas, with the edge in its colour.
    /// </summary>
    public Sprite MaskSprite { get; }

    /// <summary>A thin dark edge with a light line inside it, kept within the outline; same box as the mask.</summary>
    public Texture OutlineTexture { get; }

    /// <summary>The stroke as the board draws it over the picture; null for a fine set, whose masks carry it.</summary>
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
