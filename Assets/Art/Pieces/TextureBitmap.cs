using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art.Pieces;

/// <summary>Reads an engine texture (bottom row first) back into a Skia bitmap (top row first).</summary>
internal static class TextureBitmap
{
    public static SKBitmap Create(Texture texture)
    {
        var bitmap = SkiaTextures.CreateBitmap(texture.Width, texture.Height);
        var pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes<Color32>(texture.Pixels);
        var bytes = bitmap.GetPixelSpan();
        var width4 = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
        {
            pixels.Slice((texture.Height - 1 - y) * width4, width4).CopyTo(bytes.Slice(y * bitmap.RowBytes, width4));
        }

        bitmap.NotifyPixelsChanged();
        return bitmap;
    }
}
