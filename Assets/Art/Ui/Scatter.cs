using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Evenly spread, repeatable positions (a Halton sequence), so decorations never clump and every run paints the same.</summary>
internal static class Scatter
{
    public static SKPoint Point(int index, SKRect area) =>
        new(area.Left + (Fraction(index + 1, 2) * area.Width), area.Top + (Fraction(index + 1, 3) * area.Height));

    /// <summary>A repeatable value in [0, 1) for choosing sizes and colours of the index-th decoration.</summary>
    public static float Pick(int index) => Fraction(index + 1, 5);

    private static float Fraction(int index, int radix)
    {
        var result = 0f;
        var scale = 1f / radix;
        for (var i = index; i > 0; i /= radix)
        {
            result += i % radix * scale;
            scale /= radix;
        }

        return result;
    }
}
