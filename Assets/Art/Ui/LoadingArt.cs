/*
 * Paints the layers of a loading screen onto canvases supplied by the caller: a sunburst backdrop
 * with sparkles, a cloud badge, and one letter at a time. Measures are fractions of the given
 * size, so the art scales with its canvas. The methods share no state and can be called
 * separately; the cloud outline is built twice for the badge, once in full and once shrunk for the
 * dashed rim.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The loading curtain: a full-screen backdrop, a cloud badge and six big letters that fly in over it.</summary>
internal static class LoadingArt
{
    /// <summary>Baseline of every letter, measured up from the bottom edge as a fraction of the height: room for a descender.</summary>
    public const float LetterBaseline = 130f / 300f;

    /// <summary>
    /// Glyph and Advance must both get this weight, or the width used for centring would not match
    /// the drawn letter.
    /// </summary>
    private const float Weight = 0.32f;

    public static void Backdrop(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        BackdropPainter.RadialFill(canvas, size, centre, new SKColor(0xB4, 0x8E, 0xFF), new SKColor(0x5E, 0x3F, 0xD0));
        BackdropPainter.Sunburst(canvas, centre, size.Width * 0.6f, 16, SKColors.White.WithAlpha(28));
        var area = new SKRect(0, 0, size.Width, size.Height);
        for (var i = 0; i < 26; i++)
        {
            // Place, size and brightness use differently shifted indexes, so one sparkle does not
            // take them all from the same index.
            var at = Scatter.Point(i + 2, area);
            var radius = size.Height * (0.008f + (0.016f * Scatter.Pick(i)));
            // The sum must fit in a byte; a pick of 1 gives an alpha of 160.
            using var dot = CartoonPainter.Fill(SKColors.White.WithAlpha((byte)(70 + (90 * Scatter.Pick(i + 3)))));
            using var sparkle = IconPaths.Sparkle(at, radius);
            canvas.DrawPath(sparkle, dot);
        }
    }

    public static void LogoBackdrop(SKCanvas canvas, SKSize size)
    {
        using var badge = Cloud(size);
        CartoonPainter.Raised(canvas, badge, new SKColor(0xFF, 0xE0, 0x6A), size.Height * 0.035f, size.Height * 0.016f, 0.5f);
        using var rim = CartoonPainter.Stroke(SKColors.White.WithAlpha(170), size.Height * 0.014f);
        rim.PathEffect = SKPathEffect.CreateDash([size.Height * 0.04f, size.Height * 0.03f], 0);
        // The rim follows a cloud shrunk by 0.06 of the height and is drawn after the raised
        // badge, which would otherwise cover it.
        using var inner = Cloud(size, size.Height * 0.06f);
        canvas.DrawPath(inner, rim);
        ParticleArt.Twinkle(canvas, new SKPoint(size.Width * 0.1f, size.Height * 0.2f), size.Height * 0.09f, SKColors.White);
        ParticleArt.Twinkle(canvas, new SKPoint(size.Width * 0.9f, size.Height * 0.74f), size.Height * 0.07f, SKColors.White);
    }

    public static void Letter(SKCanvas canvas, SKSize size, char letter, SKColor color)
    {
        var xHeight = size.Height * 0.3f;
        using var glyph = VectorFont.Glyph(letter, xHeight, Weight);
        var width = VectorFont.Advance(letter, xHeight, Weight);
        // Centres the letter by its advance width and moves its baseline into place. On a canvas
        // 300 high the baseline lands at y = 170, which is 130 above the bottom.
        glyph.Transform(SKMatrix.CreateTranslation((size.Width - width) / 2, size.Height * (1 - LetterBaseline)));
        Lettering.Paint(canvas, [glyph], [color], xHeight * 0.075f, xHeight * 0.07f);
    }

    /// <summary>A wide cloud: a pill with round bumps above and below, shrunk by <paramref name="inset"/>.</summary>
    private static SKPath Cloud(SKSize size, float inset = 0)
    {
        using var cloud = new SKPath();
        var body = new SKRect(size.Width * 0.08f, size.Height * 0.24f, size.Width * 0.92f, size.Height * 0.78f);
        cloud.AddRoundRect(body, body.Height / 2, body.Height / 2);
        float[] tops = [0.24f, 0.4f, 0.58f, 0.76f];
        float[] bottoms = [0.3f, 0.5f, 0.7f];
        foreach (var x in tops)
        {
            // Each upper bump reaches up to 0.09 of the height, above the pill's top at 0.24; the
            // lower ones reach down to 0.89, past its bottom at 0.78.
            cloud.AddCircle(size.Width * x, size.Height * 0.28f, size.Height * 0.19f);
        }

        foreach (var x in bottoms)
        {
            cloud.AddCircle(size.Width * x, size.Height * 0.72f, size.Height * 0.17f);
        }

        // The overlapping pill and circles become one outline first, so that Shrink works on the
        // cloud's outer edge and not on hidden arcs inside it.
        using var shape = cloud.Simplify() ?? new SKPath(cloud);
        if (inset <= 0)
        {
            // A copy is returned because shape is disposed when the method ends.
            return new SKPath(shape);
        }

        return CartoonPainter.Shrink(shape, inset);
    }
}
