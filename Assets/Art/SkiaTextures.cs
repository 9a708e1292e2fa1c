using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art;

/// <summary>Moves pixels between Skia bitmaps (top row first) and engine textures (bottom row first).</summary>
public static class SkiaTextures
{
    /// <summary>A new 8-bit RGBA bitmap with unpremultiplied alpha, the layout <see cref="ToTexture"/> expects.</summary>
    public static SKBitmap CreateBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    /// <summary>Copies a bitmap into a new texture, turning it so that row 0 is the bottom row.</summary>
    public static Texture ToTexture(SKBitmap bitmap, string name)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        var texture = new Texture(bitmap.Width, bitmap.Height, name);
        CopyInto(bitmap, texture.Pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A texture of the size whose pixels <paramref name="paint"/> paints when they are first needed (or ahead,
    /// on a worker thread); the painter must paint a bitmap of that size.
    /// </summary>
    public static Texture Painted(int width, int height, string name, Func<SKBitmap> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture(width, height, name, () =>
        {
            using var bitmap = paint();
            if (bitmap.Width != width || bitmap.Height != height)
            {
                throw new InvalidOperationException($"'{name}' was painted {bitmap.Width}x{bitmap.Height}, {width}x{height} expected");
            }

            return ToPixels(bitmap);
        });
    }

    /// <summary>A bitmap's pixels, bottom row first, as a texture holds them.</summary>
    public static Color32[] ToPixels(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        var pixels = new Color32[bitmap.Width * bitmap.Height];
        CopyInto(bitmap, pixels);
        return pixels;
    }

    /// <summary>Copies a texture into a new bitmap, top row first.</summary>
    public static SKBitmap ToBitmap(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var bitmap = CreateBitmap(texture.Width, texture.Height);
        var source = System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Pixels);
        var target = bitmap.GetPixelSpan();
        var width4 = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
        {
            source.Slice((texture.Height - 1 - y) * width4, width4).CopyTo(target.Slice(y * bitmap.RowBytes, width4));
        }

        return bitmap;
    }

    private static void CopyInto(SKBitmap bitmap, Span<Color32> target)
    {
        using var rgba = bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul
            ? null
            : Convert(bitmap);
        var source = rgba ?? bitmap;
        var bytes = source.GetPixelSpan();
        var rowBytes = source.RowBytes;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes(target);
        var width4 = source.Width * 4;
        for (var y = 0; y < source.Height; y++)
        {
            bytes.Slice(y * rowBytes, width4).CopyTo(pixels.Slice((source.Height - 1 - y) * width4, width4));
        }
    }

    private static SKBitmap Convert(SKBitmap bitmap)
    {
        var converted = CreateBitmap(bitmap.Width, bitmap.Height);
        using var canvas = new SKCanvas(converted);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawBitmap(bitmap, 0, 0);
        return converted;
    }
}
