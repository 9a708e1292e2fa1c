using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>Reads colours out of textures; y counts from the bottom row, as textures do.</summary>
internal static class TextureProbe
{
    public static (double R, double G, double B, double A) Average(Texture texture, int x, int y, int width, int height)
    {
        double r = 0, g = 0, b = 0, a = 0;
        foreach (var pixel in texture.GetPixels(x, y, width, height))
        {
            r += pixel.R;
            g += pixel.G;
            b += pixel.B;
            a += pixel.A;
        }

        var count = (double)width * height;
        return (r / count, g / count, b / count, a / count);
    }

    /// <summary>The mean difference per colour channel, 0 for equal textures and 255 for opposites.</summary>
    public static double MeanDifference(Texture first, Texture second)
    {
        var a = first.Pixels;
        var b = second.Pixels;
        long total = 0;
        for (var i = 0; i < a.Length; i++)
        {
            total += Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B);
        }

        return total / (a.Length * 3.0);
    }
}
