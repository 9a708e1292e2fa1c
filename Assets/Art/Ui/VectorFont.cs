using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// Lays out <see cref="VectorGlyphs"/> as filled outlines. Sizes are in pixels of x-height; the pen weight
/// is a fraction of it. Each outline starts at x = 0 (the pen's left edge) with the baseline at y = 0.
/// </summary>
internal static class VectorFont
{
    public const float AscenderHeight = 1.45f;

    /// <summary>How far g, j, p, q, y and the comma reach below the baseline, in x-heights.</summary>
    public const float DescenderDepth = 0.45f;

    /// <summary>The width of a space between words, in x-heights.</summary>
    public const float WordSpace = 0.55f;

    /// <summary>The filled outline of one character.</summary>
    public static SKPath Glyph(char c, float xHeight, float weight)
    {
        using var centreLine = VectorGlyphs.Get(c);
        var pen = weight * xHeight;
        var left = centreLine.TightBounds.Left * xHeight;
        centreLine.Transform(SKMatrix.CreateScale(xHeight, xHeight).PostConcat(SKMatrix.CreateTranslation((pen / 2) - left, 0)));
        return CartoonPainter.Thicken(centreLine, pen);
    }

    /// <summary>Width of one character's outline.</summary>
    public static float Advance(char c, float xHeight, float weight)
    {
        using var centreLine = VectorGlyphs.Get(c);
        return (centreLine.TightBounds.Width + weight) * xHeight;
    }

    /// <summary>
    /// Width of a line of text; <paramref name="tracking"/> is the gap between letters in x-heights, and a space
    /// between words is <see cref="WordSpace"/> wide.
    /// </summary>
    public static float Width(string text, float xHeight, float weight, float tracking) =>
        Layout(text, xHeight, weight, tracking, null);

    /// <summary>One outline per character but spaces, each already moved to its place along the line.</summary>
    public static List<SKPath> Letters(string text, float xHeight, float weight, float tracking)
    {
        var letters = new List<SKPath>(text.Length);
        Layout(text, xHeight, weight, tracking, letters);
        return letters;
    }

    /// <summary>The whole line as one outline.</summary>
    public static SKPath Text(string text, float xHeight, float weight, float tracking)
    {
        var line = new SKPath();
        foreach (var letter in Letters(text, xHeight, weight, tracking))
        {
            using (letter)
            {
                line.AddPath(letter);
            }
        }

        return line;
    }

    /// <summary>Top of capitals and ascenders above the baseline, pen included (a negative y).</summary>
    public static float Top(float xHeight, float weight) => -(AscenderHeight + (weight / 2)) * xHeight;

    /// <summary>Bottom of descenders below the baseline, pen included (a positive y).</summary>
    public static float Bottom(float xHeight, float weight) => (DescenderDepth + (weight / 2)) * xHeight;

    /// <summary>Walks the line, adding each letter's outline at its place when <paramref name="letters"/> is given; the width.</summary>
    private static float Layout(string text, float xHeight, float weight, float tracking, List<SKPath>? letters)
    {
        var x = 0f;
        var afterLetter = false;
        foreach (var c in text)
        {
            if (c == ' ')
            {
                x += WordSpace * xHeight;
                afterLetter = false;
                continue;
            }

            if (afterLetter)
            {
                x += tracking * xHeight;
            }

            if (letters != null)
            {
                var letter = Glyph(c, xHeight, weight);
                letter.Transform(SKMatrix.CreateTranslation(x, 0));
                letters.Add(letter);
            }

            x += Advance(c, xHeight, weight);
            afterLetter = true;
        }

        return x;
    }
}
