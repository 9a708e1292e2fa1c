using SkiaSharp;

namespace PicturePuzzle.Art.Pieces;

/// <summary>Draws piece sets for the review sheet: outlines over the picture, or the cut pieces pulled apart.</summary>
public static class PieceSetSheet
{
    private const float Gap = 0.04f;
    private static readonly SKColor Background = new(214, 222, 230);
    private static readonly SKColor[] PieceColours = [new(236, 178, 92), new(112, 168, 214)];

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

    /// <summary>
    /// The pieces as the game shows them, cut by their own mask textures with their edge stroke on top,
    /// pulled apart so that every tab and blank can be seen.
    /// </summary>
    public static void DrawExploded(SKCanvas canvas, SKRect tile, PieceSet set, SKBitmap? picture)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(set);
        var square = Square(tile);
        var spread = 1 + (Gap * set.GridSize);
        var scale = square.Width / (PieceSet.PictureSize * spread);
        var margin = PieceSet.PictureSize * (spread - 1) / 2;
        foreach (var piece in set.Pieces)
        {
            using var cut = CutPiece(piece, picture);
            var bounds = piece.Bounds;
            // Each piece moves out from the picture's centre by a share of its own place.
            var shiftX = (piece.Centre.X - (PieceSet.PictureSize / 2f)) * (spread - 1);
            var shiftY = (piece.Centre.Y - (PieceSet.PictureSize / 2f)) * (spread - 1);
            var left = square.Left + ((bounds.X + shiftX + margin) * scale);
            var top = square.Bottom - ((bounds.Y + bounds.Height + shiftY + margin) * scale);
            var target = SKRect.Create(left, top, bounds.Width * scale, bounds.Height * scale);
            using var image = SKImage.FromBitmap(cut);
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }

    private static SKBitmap CutPiece(PieceShape piece, SKBitmap? picture)
    {
        var bounds = piece.Bounds;
        var cut = new SKBitmap(new SKImageInfo((int)bounds.Width, (int)bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(cut);
        canvas.Clear(SKColors.Transparent);
        if (picture is null)
        {
            canvas.Clear(PieceColours[(piece.Column + piece.Row) % 2]);
        }
        else
        {
            var ratioX = picture.Width / (float)PieceSet.PictureSize;
            var ratioY = picture.Height / (float)PieceSet.PictureSize;
            var source = SKRect.Create(bounds.X * ratioX, (PieceSet.PictureSize - bounds.Y - bounds.Height) * ratioY, bounds.Width * ratioX, bounds.Height * ratioY);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, source, SKRect.Create(0, 0, bounds.Width, bounds.Height), new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var mask = TextureBitmap.Create(piece.Mask);
        using var stroke = TextureBitmap.Create(piece.OutlineTexture);
        using var keepInside = new SKPaint { BlendMode = SKBlendMode.DstIn };
        canvas.DrawBitmap(mask, 0, 0, keepInside);
        canvas.DrawBitmap(stroke, 0, 0);
        return cut;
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
