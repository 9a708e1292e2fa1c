using System.Runtime.InteropServices;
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
    /// A texture of the size whose pixels <paramref name="paint"/> paints, onto a canvas of that size (top row
    /// first, as ever), when they are first needed (or ahead, on a worker thread).
    /// </summary>
    public static Texture Painted(int width, int height, string name, Action<SKCanvas> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture(width, height, name, () => Paint(width, height, paint));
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

    // Painted straight into the texture's own pixels, which are then turned over in place: a large picture is
    // never held twice while it is painted.
    private static Color32[] Paint(int width, int height, Action<SKCanvas> paint)
    {
        var pixels = new Color32[width * height];
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pinned.AddrOfPinnedObject(), width * 4))
            {
                throw new InvalidOperationException($"a {width}x{height} canvas could not be made");
            }

            using var canvas = new SKCanvas(bitmap);
            paint(canvas);
            canvas.Flush();
        }
        finally
        {
            pinned.Free();
        }

        TurnOver(pixels, width, height);
        return pixels;
    }

    private static void TurnOver(Color32[] pixels, int width, int height)
    {
        var spare = new Color32[width];
        for (var (top, bottom) = (0, height - 1); top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * width, width);
            var lower = pixels.AsSpan(bottom * width, width);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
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
