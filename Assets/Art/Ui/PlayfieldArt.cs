/*
 * Paints small board sprites onto a canvas the caller supplies, working out lengths from the given
 * size so the drawing keeps its proportions when rendered larger. UiArtCatalog pairs each painter
 * with a design size, and nothing is remembered between calls, so their order is free. The track
 * and the fill are separate sprites that must line up when laid over each other: both take their
 * channel from Inner, which is itself cut from Outer.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Art on the puzzle boards: waiting slots, the tray's page dots, the guide hand and the progress bar.</summary>
internal static class PlayfieldArt
{
    /// <summary>
    /// Layers a faint white ground, a wide dark halo and narrower white dashes on one rounded
    /// rectangle; the halo shows on both sides of the dashes and in their gaps.
    /// </summary>
    public static void SlotMarker(SKCanvas canvas, SKSize size)
    {
        var inset = size.Width * 0.08f;
        var rect = new SKRect(inset, inset, size.Width - inset, size.Height - inset);
        var corner = size.Width * 0.14f;
        using (var ground = CartoonPainter.Fill(SKColors.White.WithAlpha(50)))
        {
            canvas.DrawRoundRect(rect, corner, corner, ground);
        }

        using (var halo = CartoonPainter.Stroke(UiPalette.Ink.WithAlpha(45), size.Width * 0.06f))
        {
            canvas.DrawRoundRect(rect, corner, corner, halo);
        }

        using var dashes = CartoonPainter.Stroke(SKColors.White.WithAlpha(235), size.Width * 0.035f);
        // Four straight sides plus four quarter circles, which make one full circle. Using the
        // width for all four sides relies on a square size: at 220 the perimeter is about 686.
        var perimeter = (4 * (rect.Width - (2 * corner))) + (2 * MathF.PI * corner);
        // A whole number of dash-and-gap periods fits the outline, so the pattern closes without a
        // cut dash. At 220 a period is about 28.6, split 17.7 on and 10.9 off.
        var dash = perimeter / 24;
        dashes.PathEffect = SKPathEffect.CreateDash([dash * 0.62f, dash * 0.38f], 0);
        canvas.DrawRoundRect(rect, corner, corner, dashes);
    }

    /// <summary>A dot under the tray: full for the page on show, a hollow ring for the others, so the two differ in shape.</summary>
    public static void PageDot(SKCanvas canvas, SKSize size, bool onShow)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        var radius = size.Width * 0.38f;
        var outline = size.Width * 0.1f;
        using var dot = new SKPath();
        dot.AddCircle(centre.X, centre.Y, radius);
        CartoonPainter.Outline(canvas, dot, outline, UiPalette.Ink);
        if (onShow)
        {
            using var fill = CartoonPainter.Fill(SKColors.White);
            canvas.DrawPath(dot, fill);
            return;
        }

        using var ring = CartoonPainter.Stroke(SKColors.White, outline * 0.9f);
        // A stroke spreads half its width each way, so the radius shrinks by half of 0.9 outlines
        // and the ring's outer edge meets the dot's.
        canvas.DrawCircle(centre, radius - (outline * 0.45f), ring);
    }

    /// <summary>The glove, scaled to fit with its fingertip at a fixed place (see <see cref="UiArt.GuideHand"/>).</summary>
    public static void GuideHand(SKCanvas canvas, SKSize size)
    {
        var scale = size.Height * 0.86f / HandPath.BoxHeight;
        canvas.Save();
        // The scale applies to points before this shift, so the scaled fingertip is subtracted. At
        // 200 × 250 it lands on (80, 10).
        canvas.Translate((size.Width * 0.4f) - (HandPath.FingerTip.X * scale), (size.Height * 0.04f) - (HandPath.FingerTip.Y * scale));
        canvas.Scale(scale);
        // In the hand's own units, since the canvas is already scaled.
        var outline = 2.4f;
        using var glove = HandPath.Glove();
        using var cuff = HandPath.Cuff();
        CartoonPainter.Raised(canvas, glove, UiPalette.Mix(SKColors.White, UiPalette.Mist, 0.5f), 2.5f, outline, 0.3f);
        CartoonPainter.Raised(canvas, cuff, UiPalette.Sky, 2.5f, outline, 0.4f);
        using (var creases = HandPath.Creases())
        using (var pen = CartoonPainter.Stroke(UiPalette.Ink, outline * 0.9f))
        {
            canvas.DrawPath(creases, pen);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Paints the raised body, then a groove whose tint is stronger at the top, so the channel
    /// looks sunken.
    /// </summary>
    public static void ProgressTrack(SKCanvas canvas, SKSize size)
    {
        var outer = Outer(size);
        using var body = new SKPath();
        body.AddRoundRect(outer, outer.Height / 2, outer.Height / 2);
        CartoonPainter.Raised(canvas, body, UiPalette.Cream, size.Height * 0.08f, size.Height * 0.045f, 0.4f);
        var inner = Inner(size);
        using var groove = CartoonPainter.Fill(SKColors.White);
        groove.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
            [UiPalette.Mix(UiPalette.Ink, UiPalette.Grape, 0.3f).WithAlpha(150), UiPalette.Grape.WithAlpha(80)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, groove);
    }

    /// <summary>
    /// Fills the same channel as ProgressTrack's groove, at its full length.
    /// </summary>
    public static void ProgressFill(SKCanvas canvas, SKSize size)
    {
        var inner = Inner(size);
        using var pill = new SKPath();
        pill.AddRoundRect(inner, inner.Height / 2, inner.Height / 2);
        CartoonPainter.VerticalGradient(canvas, pill, UiPalette.Lighter(UiPalette.Lime, 0.35f), UiPalette.Darker(UiPalette.Lime, 0.15f));
        canvas.Save();
        // The slanted bands overrun the pill, so they are clipped to its round ends; the clip is
        // lifted before the gloss.
        canvas.ClipPath(pill, antialias: true);
        using (var stripe = CartoonPainter.Fill(SKColors.White.WithAlpha(55)))
        {
            var step = inner.Height * 1.2f;
            // Each band leans right by the channel's height, so starting one height early covers
            // the lower left corner. At 760 × 80 the bands start at -19.2 and repeat every 44.16.
            for (var x = inner.Left - inner.Height; x < inner.Right; x += step)
            {
                using var band = new SKPath();
                band.MoveTo(x, inner.Bottom);
                band.LineTo(x + (step * 0.5f), inner.Bottom);
                band.LineTo(x + (step * 0.5f) + inner.Height, inner.Top);
                band.LineTo(x + inner.Height, inner.Top);
                band.Close();
                canvas.DrawPath(band, stripe);
            }
        }

        canvas.Restore();
        CartoonPainter.Gloss(canvas, pill, 0.6f);
    }

    /// <summary>
    /// Side margins come from the height, not the width, so a longer bar keeps the same ends. At
    /// 760 × 80 this spans 8 to 752 across and 6.4 to 62.4 down.
    /// </summary>
    private static SKRect Outer(SKSize size) =>
        new(size.Height * 0.1f, size.Height * 0.08f, size.Width - (size.Height * 0.1f), size.Height * 0.78f);

    /// <summary>
    /// One equal inset all round keeps the groove's round ends concentric with the body's: at
    /// height 80, radius 28 less 9.6 gives 18.4.
    /// </summary>
    private static SKRect Inner(SKSize size)
    {
        var outer = Outer(size);
        var inset = size.Height * 0.12f;
        return new SKRect(outer.Left + inset, outer.Top + inset, outer.Right - inset, outer.Bottom - inset);
    }
}
