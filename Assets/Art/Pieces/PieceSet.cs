using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Art.Pieces;

/// <summary>A ready-made cut of the square picture into n × n jigsaw pieces.</summary>
public sealed class PieceSet
{
    /// <summary>The side of the picture the pieces cover, in pixels.</summary>
    public const int PictureSize = 1024;

    internal PieceSet(int gridSize, int seed, IReadOnlyList<PieceShape> pieces, Texture? atlas)
    {
        GridSize = gridSize;
        Seed = seed;
        Pieces = pieces;
        Atlas = atlas;
    }

    /// <summary>A fine set's masks, each with its edge, in one texture (their cells: <see cref="PieceShape.MaskSprite"/>); null for the others.</summary>
    public Texture? Atlas { get; }

    /// <summary>
    /// Whether the set is one of the finer ones (6 × 6 and up), whose many pieces are drawn with one quad each
    /// where they can: their masks share one texture and carry the edges in their colour, with no stroke of their
    /// own, and a piece on its place casts no shadow. The four sizes of before are drawn as they always were.
    /// </summary>
    public bool IsFine => IsFineGrid(GridSize);

    internal static bool IsFineGrid(int gridSize) => gridSize > 5;

    public int PieceCount => GridSize * GridSize;

    /// <summary>Pieces per row and per column.</summary>
    public int GridSize { get; }

    public int Seed { get; }

    /// <summary>The side of one grid cell in picture pixels (fractional for 3 × 3).</summary>
    public float CellSize => PictureSize / (float)GridSize;

    /// <summary>All pieces, indexed by their number: row × grid size + column, row 0 at the bottom.</summary>
    public IReadOnlyList<PieceShape> Pieces { get; }

    public PieceShape GetPiece(int column, int row) => Pieces[(row * GridSize) + column];

    /// <summary>The grid side of a piece count the game offers: 2, 3, 4, 5, 6, 7, 8, 10 for 4 to 100 pieces.</summary>
    public static int GridSizeOf(int pieceCount) => PuzzleTable.IsPieceCount(pieceCount)
        ? PuzzleTable.GridSide(pieceCount)
        : throw new ArgumentOutOfRangeException(nameof(pieceCount), $"no piece sets of {pieceCount} pieces");
}
