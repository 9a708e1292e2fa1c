using SkiaSharp;

namespace PicturePuzzle.Art.Pieces;

/// <summary>Draws piece sets for the review sheet: their outlines over the picture.</summary>
public static class PieceSetSheet
{
    private static readonly SKColor Background = new(214, 222, 230);

    /// <summary>Every set of every size in <paramref name="area"/>: one row per size, one column per set.</summary>
    public static void DrawAll(SKCanvas canvas, SKRect area, SKBitmap? picture)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var counts = PieceSetLibrary.PieceCounts;
        var cellWidth = area.Width / PieceSetLibrary.SetsPerSize;
        var cellHeight = area.Height / counts.Count;
        for (var row = 0; row < counts.Count; row++)
        {
            var sets = PieceSetLibrary.GetSets(counts[row]);
            for (var column = 0; column < sets.Count; column++)
            {
                var cell = SKRect.Create(area.Left + (column * cellWidth), area.Top + (row * cellHeight), cellWidth, cellHeight);
                DrawOutlines(canvas, Inset(cell), sets[column], picture);
            }
        }
    }

    /// <summary>The picture (or a plain background) fitted into <paramref name="tile"/> with every outline stroked over it.</summary>
    public static void DrawOutlines(SKCanvas canvas, SKRect tile, PieceSet set, SKBitmap? picture)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(set);
        var square = Square(tile);
        DrawPicture(canvas, square, picture);
        var scale = square.Width / PieceSet.PictureSize;
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(255, 255, 255, 150), StrokeWidth = 3 };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(30, 24, 20), StrokeWidth = 1.2f };
        var toCanvas = SKMatrix.CreateScaleTranslation(scale, -scale, square.Left, square.Bottom);
        foreach (var piece in set.Pieces)
        {
            using var path = piece.CreateOutlinePath();
            // The path is moved rather than the canvas, so the line keeps its width at any scale.
            path.Transform(toCanvas);
            canvas.DrawPath(path, halo);
            canvas.DrawPath(path, line);
        }
    }

    private static void DrawPicture(SKCanvas canvas, SKRect square, SKBitmap? picture)
    {
        if (picture is null)
        {
            using var plain = new SKPaint { Color = Background };
            canvas.DrawRect(square, plain);
            return;
        }

        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, square, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static SKRect Square(SKRect tile)
    {
        var side = Math.Min(tile.Width, tile.Height);
        return SKRect.Create(tile.MidX - (side / 2), tile.MidY - (side / 2), side, side);
    }

    private static SKRect Inset(SKRect cell)
    {
        var margin = Math.Min(cell.Width, cell.Height) * 0.03f;
        return SKRect.Inflate(cell, -margin, -margin);
    }
}
