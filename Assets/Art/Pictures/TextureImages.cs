using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>Turns engine textures (bottom row first) back into Skia images (top row first) for drawing.</summary>
internal static class TextureImages
{
    public static SKImage ToImage(Texture texture)
    {
        using var bitmap = SkiaTextures.ToBitmap(texture);
        return SKImage.FromBitmap(bitmap);
    }
}
