using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// Paints a word in the vector letters. The height of each style is fixed and the width follows the word, so
/// that every name sits on its ribbon at the same size and baseline, descenders or not.
/// </summary>
internal static class WordArt
{
    private const float NameWeight = 0.34f;
    private const float CheerWeight = 0.32f;
    private const float Tracking = 0.08f;

    /// <summary>Room round the letters for their edges and shadows, in x-heights.</summary>
    private const float NamePadding = 0.18f;
    private const float CheerPadding = 0.62f;

    public static (int Width, int Height) Size(WordStyle style, string text)
    {
        var (xHeight, weight, padding) = Metrics(style);
        var width = VectorFont.Width(text, xHeight, weight, Tracking) + (2 * padding * xHeight);
        return ((int)MathF.Ceiling(width), Height(style));
    }

    public static void Paint(SKCanvas canvas, WordStyle style, string text)
    {
        var (xHeight, weight, padding) = Metrics(style);
        var letters = VectorFont.Letters(text, xHeight, weight, Tracking);
        var baseline = (padding * xHeight) - VectorFont.Top(xHeight, weight);
        foreach (var letter in letters)
        {
            letter.Transform(SKMatrix.CreateTranslation(padding * xHeight, baseline));
        }

        if (style == WordStyle.Cheer)
        {
            Lettering.Bounce(letters, xHeight * 0.05f, 5);
            Lettering.Paint(canvas, letters, Lettering.Rainbow, xHeight * 0.075f, xHeight * 0.08f);
        }
        else
        {
            using var word = new SKPath();
            foreach (var letter in letters)
            {
                word.AddPath(letter);
            }

            CartoonPainter.Emblem(canvas, word, xHeight * 0.1f, SKColors.White);
        }

        foreach (var letter in letters)
        {
            letter.Dispose();
        }
    }

    private static int Height(WordStyle style) => style == WordStyle.Cheer ? 260 : 64;

    /// <summary>The x-height that fits capitals, descenders, pen and padding into the style's height.</summary>
    private static (float XHeight, float Weight, float Padding) Metrics(WordStyle style)
    {
        var (weight, padding) = style == WordStyle.Cheer ? (CheerWeight, CheerPadding) : (NameWeight, NamePadding);
        var lines = VectorFont.AscenderHeight + VectorFont.DescenderDepth + weight + (2 * padding);
        return (Height(style) / lines, weight, padding);
    }
}
