/*
 * Paints the two-line title and a separate glow layer for it. Logo and Shine each rebuild the same
 * letter paths from the size they are given, so the layers line up when both get the same size.
 * Every measure is a fraction of that size. Each call owns its paths and frees them once nothing
 * reads their bounds any more.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The menu's title, "Picture" over "Puzzle", and the glow layer that fades in over it.</summary>
internal static class LogoArt
{
    private const float Weight = 0.32f;
    private const float Tracking = 0.08f;

    /// <summary>How close neighbouring letters come, in x-heights, once tilted: the thick letters just clear of each other.</summary>
    private const float Gap = 0.02f;

    public static void Logo(SKCanvas canvas, SKSize size)
    {
        var letters = Letters(size);
        Lettering.Paint(canvas, letters, Lettering.Rainbow, Outline(size), Depth(size));
        Dispose(letters);
    }

    /// <summary>A warm halo round the sticker, a light sweep across the letters and a few twinkles.</summary>
    public static void Shine(SKCanvas canvas, SKSize size)
    {
        var letters = Letters(size);
        var outline = Outline(size);
        // The sticker grows by outline * 4, as the ink edge in Lettering.Paint does, so the halo
        // starts where the logo's edge ends; at height 100 that is 6.8 units. The outer blur
        // leaves the sticker itself unpainted.
        using (var word = Lettering.Word(letters, Depth(size)))
        using (var glow = Lettering.StickerPaint(new SKColor(0xFF, 0xF3, 0xB0, 230), outline * 4))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, outline * 2.2f);
            canvas.DrawPath(word, glow);
        }

        using (var faces = new SKPath())
        {
            foreach (var letter in letters)
            {
                faces.AddPath(letter);
            }

            Sweep(canvas, faces, size);
        }

        ParticleArt.Twinkle(canvas, new SKPoint(letters[0].TightBounds.Left + outline, letters[0].TightBounds.Top + outline), size.Height * 0.07f, UiPalette.Sunny);
        // Indices run through both words: 0 to 6 are "Picture", 7 onwards "Puzzle". So 4 is the u,
        // 6 the final e and 10 the second z; another title needs other indices.
        ParticleArt.Twinkle(canvas, new SKPoint(letters[4].TightBounds.MidX, letters[4].TightBounds.Top - (outline * 2)), size.Height * 0.05f, UiPalette.Sunny);
        ParticleArt.Twinkle(canvas, new SKPoint(letters[6].TightBounds.Right, letters[6].TightBounds.MidY), size.Height * 0.06f, UiPalette.Sunny);
        ParticleArt.Twinkle(canvas, new SKPoint(letters[10].TightBounds.Right, letters[10].TightBounds.Bottom), size.Height * 0.045f, UiPalette.Sunny);
        Dispose(letters);
    }

    private static float Outline(SKSize size) => size.Height * 0.017f;

    private static float Depth(SKSize size) => size.Height * 0.02f;

    private static List<SKPath> Letters(SKSize size)
    {
        var xHeight = size.Height * 0.21f;
        var top = VectorFont.Letters("Picture", xHeight, Weight, Tracking);
        var bottom = VectorFont.Letters("Puzzle", xHeight, Weight, Tracking);
        // The joined list holds the same path objects as top and bottom, so tilting it tilts both
        // words, and the alternation runs on from one into the other.
        var letters = top.Concat(bottom).ToList();
        Lettering.Bounce(letters, xHeight * 0.05f, 4);
        // Spacing follows the tilt because it measures the tilted shapes, and centring comes last
        // because spacing changes each word's width.
        Lettering.SpaceEvenly(top, xHeight * Gap);
        Lettering.SpaceEvenly(bottom, xHeight * Gap);
        Lettering.Centre(top, size.Width / 2, size.Height * 0.42f);
        Lettering.Centre(bottom, (size.Width / 2) + (xHeight * 0.3f), size.Height * 0.77f);
        return letters;
    }

    private static void Sweep(SKCanvas canvas, SKPath faces, SKSize size)
    {
        canvas.Save();
        // Clipping before the rotation keeps the clip upright on the letters while only the bands
        // slant.
        canvas.ClipPath(faces, antialias: true);
        canvas.RotateDegrees(-24, size.Width / 2, size.Height / 2);
        using var band = CartoonPainter.Fill(SKColors.White.WithAlpha(85));
        canvas.DrawRect(new SKRect(size.Width * 0.2f, -size.Height, size.Width * 0.25f, size.Height * 2), band);
        canvas.DrawRect(new SKRect(size.Width * 0.3f, -size.Height, size.Width * 0.32f, size.Height * 2), band);
        canvas.DrawRect(new SKRect(size.Width * 0.66f, -size.Height, size.Width * 0.71f, size.Height * 2), band);
        canvas.Restore();
    }

    private static void Dispose(List<SKPath> paths)
    {
        foreach (var path in paths)
        {
            path.Dispose();
        }
    }
}
