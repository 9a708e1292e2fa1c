/*
 * Paints a difficulty sign from a piece count alone. The count picks the colour, which the tile
 * base and the darker grid cells share, and gives the cells per side of the grid. The tile base is
 * painted first and returns the face rectangle, from which the grid and the number below it take
 * their places.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>A difficulty sign: the grid the picture is cut into, with its piece count underneath.</summary>
internal static class DifficultyButtonArt
{
    public const float NumberWeight = 0.4f;

    public static void Paint(SKCanvas canvas, SKSize size, int pieceCount)
    {
        var color = UiPalette.ForPieceCount(pieceCount);
        var face = TileBase.Paint(canvas, size, color);
        var outline = size.Width * 0.014f;
        PaintGrid(canvas, face, color, GridSide(pieceCount), outline);

        var xHeight = face.Height * 0.125f;
        var text = pieceCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var number = VectorFont.Text(text, xHeight, NumberWeight, 0.12f);
        // Measured with the same height, weight and tracking as the path above; if they differ,
        // shifting by half the width no longer centres the number.
        var width = VectorFont.Width(text, xHeight, NumberWeight, 0.12f);
        number.Transform(SKMatrix.CreateTranslation(face.MidX - (width / 2), face.Bottom - (face.Height * 0.1f)));
        CartoonPainter.Emblem(canvas, number, outline * 1.2f, SKColors.White);
    }

    /// <summary>
    /// Exact for square counts, 25 giving 5; any other count gets the nearest whole side, so 12 is
    /// drawn as 3 by 3.
    /// </summary>
    public static int GridSide(int pieceCount) => (int)Math.Round(Math.Sqrt(pieceCount));

    private static void PaintGrid(SKCanvas canvas, SKRect face, SKColor color, int side, float outline)
    {
        var boardSide = face.Height * 0.5f;
        var board = new SKRect(face.MidX - (boardSide / 2), face.Top + (face.Height * 0.1f), face.MidX + (boardSide / 2), face.Top + (face.Height * 0.1f) + boardSide);
        var corner = boardSide * 0.1f;
        using var boardPath = new SKPath();
        boardPath.AddRoundRect(board, corner, corner);
        CartoonPainter.Raised(canvas, boardPath, UiPalette.Cream, outline * 1.6f, outline, 0);

        // The finer grids keep the same share of gaps, so their cells do not shrink to nothing.
        var gap = boardSide * (side <= 5 ? 0.05f : 0.3f / (side + 1));
        // A gap also runs along both edges, hence side + 1. At side 10 the gaps take 0.3 of the
        // board, leaving each cell 0.07 of it.
        var cell = (boardSide - (gap * (side + 1))) / side;
        using var light = CartoonPainter.Fill(UiPalette.Lighter(color, 0.45f));
        using var dark = CartoonPainter.Fill(color);
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var left = board.Left + gap + (column * (cell + gap));
                var top = board.Top + gap + (row * (cell + gap));
                var rect = new SKRect(left, top, left + cell, top + cell);
                var cellCorner = cell * 0.22f;
                canvas.DrawRoundRect(rect, cellCorner, cellCorner, (row + column) % 2 == 0 ? dark : light);
            }
        }
    }
}
