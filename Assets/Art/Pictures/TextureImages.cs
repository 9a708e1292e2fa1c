using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art;

/// <summary>Turns engine textures (bottom row first) back into Skia images (top row first) for drawing.</summary>
internal static class TextureImages
{
    public static SKImage ToImage(Texture texture)
    {
        using var bitmap = SkiaTextures.CreateBitmap(texture.Width, texture.Height);
        var source = System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Pixels);
        var target = bitmap.GetPixelSpan();
        var width4 = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
        {
            source.Slice((texture.Height - 1 - y) * width4, width4).CopyTo(target.Slice(y * bitmap.RowBytes, width4));
        }

        return SKImage.FromBitmap(bitmap);
    }
}
