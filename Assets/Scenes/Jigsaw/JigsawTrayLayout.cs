using System.Numerics;
using PicturePuzzle.Scripts.Jigsaw;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// Where the tray of a larger piece count lays its places: in each half, beside the board, columns and rows of
/// places wide enough for their piece at any angle. The design's 16:9 view holds more pieces a page; a window as
/// tall as 4:3 shows more of the world below the view, where the tray lays fewer, larger pieces, so that a piece
/// is still a good target in an 800 × 600 window.
/// </summary>
internal static class JigsawTrayLayout
{
    /// <summary>Where the tray's page buttons and dots stand: under the board, between the two halves of the tray.</summary>
    public static readonly Vector3 Pager = new(0, -4.3f, 0);

    public const float PagerButtonSide = 1.3f;

    public const float PagerButtonsApart = 4.6f;

    public const float PageDotSide = 0.36f;

    public const float PageDotsApart = 0.56f;

    /// <summary>A piece reaches this far from its centre, tabs included, in cells: a place this many cells wide holds it at any angle.</summary>
    private const float TurnRoom = 1.7f;

    // Each half of the tray, from beside the board's frame to the window's edge, below the top row of buttons.
    private const float Width = 4.4f;
    private const float Top = 3.2f;
    private const float Height = 8.0f;

    // A window at least this tall in world units (4:3 shows 13.3) has room below the view for the tall layout.
    private const float TallFrom = 12.9f;
    private const float TallHeight = 9.55f;
    private static readonly (int Columns, int Rows) TallGrid = (2, 5);

    private static float Inner => (JigsawLayout.BoardSide / 2f) + 0.45f;

    /// <summary>The tray's layouts, the design's first and then the one for tall windows.</summary>
    public static TrayPage[] Pages(int pieceCount) =>
    [
        Page(pieceCount, Grid(pieceCount), Height, 0f),
        Page(pieceCount, TallGrid, TallHeight, TallFrom),
    ];

    /// <summary>Columns and rows of each half in the design's view: the fewer pieces, the larger each can wait.</summary>
    private static (int Columns, int Rows) Grid(int pieceCount) => pieceCount switch
    {
        36 => (3, 4),
        49 => (3, 5),
        _ => (4, 6),
    };

    /// <summary>
    /// One page in dealing order, alternating between the left and right of the board, each half filled row by
    /// row from the top.
    /// </summary>
    private static TrayPage Page(int pieceCount, (int Columns, int Rows) grid, float height, float fromVisibleHeight)
    {
        var (columns, rows) = grid;
        var side = Math.Min(Width / columns, height / rows);
        var places = new Vector3[columns * rows * 2];
        for (var i = 0; i < places.Length; i++)
        {
            var x = Inner + ((Width - (columns * side)) / 2f) + (((i / 2 % columns) + 0.5f) * side);
            var y = Top - ((height - (rows * side)) / 2f) - (((i / 2 / columns) + 0.5f) * side);
            places[i] = new Vector3(i % 2 == 0 ? -x : x, y, 0);
        }

        return new TrayPage(places, side / TurnRoom / JigsawLayout.CellSize(PuzzleTable.GridSide(pieceCount)), fromVisibleHeight);
    }
}
