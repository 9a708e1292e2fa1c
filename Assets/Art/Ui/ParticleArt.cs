/*
 * Paints small sprites onto the caller's canvas, scaled from the given size. The star, the plain
 * strip and the dot go through Shaded, which keeps them near white for tinting, while
 * PaperConfetti brings its own colour. Both kinds of strip share the outline from Strip, and
 * Sparkle is Twinkle with a white glow filling the sprite.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Particle sprites: white shapes meant for tinting, and ready-coloured paper confetti.</summary>
internal static class ParticleArt
{
    public static void Sparkle(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        Twinkle(canvas, centre, size.Width * 0.48f, SKColors.White);
    }

    /// <summary>A white twinkle in a soft halo of <paramref name="glow"/>; also used for the titles' sparkle.</summary>
    public static void Twinkle(SKCanvas canvas, SKPoint centre, float radius, SKColor glow)
    {
        using (var halo = CartoonPainter.Fill(SKColors.White))
        {
            // Both stops use the same colour and only the alpha falls, from 150 to 0, so the halo
            // fades out without a visible rim or a shift in hue.
            halo.Shader = SKShader.CreateRadialGradient(centre, radius * 0.8f, [glow.WithAlpha(150), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, radius * 0.8f, halo);
        }

        using var star = IconPaths.Sparkle(centre, radius);
        using var white = CartoonPainter.Fill(SKColors.White);
        canvas.DrawPath(star, white);
    }

    public static void Star(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height * 0.53f);
        using var star = IconPaths.Star(centre, size.Width * 0.46f, size.Width * 0.21f, 5, size.Width * 0.05f);
        Shaded(canvas, star);
    }

    public static void ConfettiStrip(SKCanvas canvas, SKSize size)
    {
        using var strip = Strip(size);
        Shaded(canvas, strip);
    }

    public static void ConfettiDot(SKCanvas canvas, SKSize size)
    {
        using var dot = new SKPath();
        dot.AddCircle(size.Width / 2, size.Height / 2, size.Width * 0.38f);
        Shaded(canvas, dot);
    }

    /// <summary>A paper strip with a twist: its far half shows the darker back of the paper.</summary>
    public static void PaperConfetti(SKCanvas canvas, SKSize size, SKColor color)
    {
        using var strip = Strip(size);
        CartoonPainter.VerticalGradient(canvas, strip, UiPalette.Lighter(color, 0.25f), color);
        canvas.Save();
        // The darker shape below spans the sprite's full width and runs to its bottom edge; the
        // clip trims it to the paper. Save and Restore keep the clip from affecting whatever the
        // caller draws next.
        canvas.ClipPath(strip, antialias: true);
        using var back = CartoonPainter.Fill(UiPalette.Darker(color, 0.25f));
        using var twist = new SKPath();
        twist.MoveTo(0, size.Height * 0.5f);
        // The curve only leans towards its control point: halfway across, the fold lies at about
        // 0.555 of the height, not 0.62.
        twist.QuadTo(size.Width * 0.5f, size.Height * 0.62f, size.Width, size.Height * 0.48f);
        twist.LineTo(size.Width, size.Height);
        twist.LineTo(0, size.Height);
        twist.Close();
        canvas.DrawPath(twist, back);
        canvas.Restore();
    }

    /// <summary>White to pale grey, so a tint keeps some modelling.</summary>
    private static void Shaded(SKCanvas canvas, SKPath shape) =>
        CartoonPainter.VerticalGradient(canvas, shape, SKColors.White, new SKColor(0xE4, 0xE4, 0xEC));

    /// <summary>
    /// Builds a closed outline with gently bowed sides; the caller must dispose it. The side
    /// control points at 0.05 and 0.95 of the width pull the edges out to 0.125 and 0.875 at most,
    /// so the strip stays inside its sprite.
    /// </summary>
    private static SKPath Strip(SKSize size)
    {
        var path = new SKPath();
        var left = size.Width * 0.2f;
        var right = size.Width * 0.8f;
        path.MoveTo(left, size.Height * 0.08f);
        path.QuadTo(size.Width * 0.5f, size.Height * 0.02f, right, size.Height * 0.1f);
        path.QuadTo(size.Width * 0.95f, size.Height * 0.5f, right, size.Height * 0.9f);
        path.QuadTo(size.Width * 0.5f, size.Height * 0.98f, left, size.Height * 0.92f);
        path.QuadTo(size.Width * 0.05f, size.Height * 0.5f, left, size.Height * 0.08f);
        path.Close();
        return path;
    }
}
