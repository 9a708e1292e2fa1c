using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Ui;

/// <summary>Small measurements over a texture's pixels that the art tests compare.</summary>
internal static class TexturePixels
{
    public static int Covered(Texture texture) => Count(texture, p => p.A > 0);

    public static int Count(Texture texture, Func<Color32, bool> test)
    {
        var count = 0;
        foreach (var pixel in texture.Pixels)
        {
            if (test(pixel))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>How colourful the clearly visible pixels are on average: 0 for greys, up to 255 for pure hues.</summary>
    public static double MeanChroma(Texture texture)
    {
        double sum = 0;
        var count = 0;
        foreach (var p in texture.Pixels)
        {
            if (p.A < 200)
            {
                continue;
            }

            sum += Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));
            count++;
        }

        return count == 0 ? 0 : sum / count;
    }

    /// <summary>The lowest row (counted from the bottom) that holds any visible pixel.</summary>
    public static int LowestVisibleRow(Texture texture)
    {
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y).A > 0)
                {
                    return y;
                }
            }
        }

        return -1;
    }

    public static int DifferingPixels(Texture first, Texture second)
    {
        var differing = 0;
        for (var i = 0; i < first.Pixels.Length; i++)
        {
            if (first.Pixels[i] != second.Pixels[i])
            {
                differing++;
            }
        }

        return differing;
    }

    /// <summary>Relative luminance as contrast ratios use it, 0 for black to 1 for white.</summary>
    public static double Luminance(Color32 pixel)
    {
        static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }

        return (0.2126 * Linear(pixel.R)) + (0.7152 * Linear(pixel.G)) + (0.0722 * Linear(pixel.B));
    }

    /// <summary>The contrast ratio of two luminances, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(double first, double second) =>
        (Math.Max(first, second) + 0.05) / (Math.Min(first, second) + 0.05);
}
