using System.Numerics;
using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// Paints the mask and the edge stroke of one piece into textures the size of its box. The box is worked out
/// at once; the textures, and a fine set's atlas that holds them all, are painted when they are first needed, so
/// the sets a board holds but never deals cost only their outlines.
/// </summary>
internal static class PieceArtPainter
{
    private const float DarkWidth = 4f;
    private const float LightWidth = 9f;
    private static readonly SKColor Dark = new(36, 28, 20, 190);
    private static readonly SKColor Light = new(255, 250, 235, 120);

    /// <summary>Paints the closed polygon (picture pixels, y up) that the piece's flattened sides make.</summary>
    public static PieceArt Paint(Vector2[] polygon, string name)
    {
        var points = polygon.Select(point => new SKPoint(point.X, point.Y)).ToArray();
        PixelRect bounds;
        using (var path = PathOf(points))
        {
            bounds = BoundsOf(path);
        }

        var width = (int)bounds.Width;
        var height = (int)bounds.Height;
        // Picture pixels (y up) onto the bitmap (y down), the box's top-left at the bitmap's origin.
        var toBitmap = SKMatrix.CreateScaleTranslation(1, -1, -bounds.X, bounds.Y + bounds.Height);
        Color32[] Mask()
        {
            using var path = PathOf(points);
            return PaintMask(path, toBitmap, width, height);
        }

        Color32[] Stroke()
        {
            using var path = PathOf(points);
            return PaintStroke(path, toBitmap, width, height);
        }

        Color32[] EdgedMask()
        {
            using var path = PathOf(points);
            return Edged(PaintMask(path, toBitmap, width, height), PaintStroke(path, toBitmap, width, height));
        }

        // A board draws its pieces from its first frame to its last, and no other board shares them.
        var mask = new Texture(width, height, name + " mask", Mask) { LetGoOnceUploaded = true };
        var outline = new Texture(width, height, name + " outline", Stroke) { LetGoOnceUploaded = true };
        return new PieceArt(bounds, mask, outline, EdgedMask);
    }

    /// <summary>
    /// The mask with the stroke laid into its colour: what shows through it is darkened where the stroke is dark,
    /// so that the piece's edge needs no quad of its own. The light line inside the dark one tints nothing.
    /// </summary>
    private static Color32[] Edged(Color32[] mask, Color32[] stroke)
    {
        for (var i = 0; i < mask.Length; i++)
        {
            var s = stroke[i];
            byte Channel(byte value) => (byte)(255 - (((255 - value) * s.A) + 127) / 255);
            mask[i] = new Color32(Channel(s.R), Channel(s.G), Channel(s.B), mask[i].A);
        }

        return mask;
    }

    private static SKPath PathOf(SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    private static PixelRect BoundsOf(SKPath path)
    {
        var tight = path.TightBounds;
        var left = Math.Max(0, (int)MathF.Floor(tight.Left) - 1);
        var bottom = Math.Max(0, (int)MathF.Floor(tight.Top) - 1);
        var right = Math.Min(PieceSet.PictureSize, (int)MathF.Ceiling(tight.Right) + 1);
        var top = Math.Min(PieceSet.PictureSize, (int)MathF.Ceiling(tight.Bottom) + 1);
        return new PixelRect(left, bottom, right - left, top - bottom);
    }

    private static Color32[] PaintMask(SKPath path, SKMatrix toBitmap, int width, int height)
    {
        using var coverage = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(coverage))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(toBitmap);
            canvas.DrawPath(path, paint);
        }

        var pixels = new Color32[width * height];
        var bytes = coverage.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var source = bytes.Slice(y * coverage.RowBytes, width);
            var target = pixels.AsSpan((height - 1 - y) * width, width);
            for (var x = 0; x < width; x++)
            {
                target[x] = new Color32(255, 255, 255, source[x]);
            }
        }

        return pixels;
    }

    private static Color32[] PaintStroke(SKPath path, SKMatrix toBitmap, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(toBitmap);
            // Kept inside the outline, so a resting piece never paints over its neighbour.
            canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
            // Both strokes go through the clip together, so an edge pixel is never more opaque than the mask.
            canvas.SaveLayer();
            paint.Color = Light;
            paint.StrokeWidth = LightWidth;
            canvas.DrawPath(path, paint);
            paint.Color = Dark;
            paint.StrokeWidth = DarkWidth;
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }

        var pixels = new Color32[width * height];
        var bytes = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var source = bytes.Slice(y * bitmap.RowBytes, width * 4);
            var target = pixels.AsSpan((height - 1 - y) * width, width);
            for (var x = 0; x < width; x++)
            {
                target[x] = Unpremultiply(source.Slice(x * 4, 4));
            }
        }

        return pixels;
    }

    private static Color32 Unpremultiply(ReadOnlySpan<byte> rgba)
    {
        var alpha = rgba[3];
        if (alpha == 0)
        {
            return Color32.Transparent;
        }

        byte Channel(byte value) => (byte)Math.Min(255, ((value * 255) + (alpha / 2)) / alpha);
        return new Color32(Channel(rgba[0]), Channel(rgba[1]), Channel(rgba[2]), alpha);
    }
}
