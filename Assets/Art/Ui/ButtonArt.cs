/*
 * Paints round buttons in two steps: RoundBase draws the coloured body and returns the circle of
 * its face, then the caller scales a white icon to that circle and stamps it on top. The base has
 * to come first, since it would cover the icon. Mute draws no base; it takes the same circle from
 * FaceOf, which is how it lands on a button painted at the same size.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The round buttons: play, back, page turning, music, sound, and the mute slash laid over the last two.</summary>
internal static class ButtonArt
{
    public static void Play(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = RoundBase(canvas, size, UiPalette.Lime);
        using var icon = IconPaths.Play(new SKPoint(centre.X + (radius * 0.04f), centre.Y), radius * 1.25f);
        CartoonPainter.Emblem(canvas, icon, Outline(size), SKColors.White);
    }

    public static void Back(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = RoundBase(canvas, size, UiPalette.Orange);
        using var icon = IconPaths.ArrowLeft(centre, radius * 1.15f);
        CartoonPainter.Emblem(canvas, icon, Outline(size), SKColors.White);
    }

    public static void Page(SKCanvas canvas, SKSize size, bool next)
    {
        var (centre, radius) = RoundBase(canvas, size, UiPalette.Sky);
        // The nudge changes sign with the direction, so the chevron shifts 6% of the radius
        // towards the side it points to.
        using var icon = IconPaths.Chevron(new SKPoint(centre.X + (radius * (next ? 0.06f : -0.06f)), centre.Y), radius * 1.15f, next);
        CartoonPainter.Emblem(canvas, icon, Outline(size), SKColors.White);
    }

    public static void Music(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = RoundBase(canvas, size, UiPalette.Grape);
        using var icon = IconPaths.MusicNotes(centre, radius * 1.1f);
        CartoonPainter.Emblem(canvas, icon, Outline(size), SKColors.White);
    }

    public static void Sound(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = RoundBase(canvas, size, UiPalette.Teal);
        using var icon = IconPaths.Speaker(new SKPoint(centre.X + (radius * 0.08f), centre.Y), radius * 1.15f);
        CartoonPainter.Emblem(canvas, icon, Outline(size), SKColors.White);
    }

    /// <summary>A red slash that lines up with the face of a round button of the same size.</summary>
    public static void Mute(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = FaceOf(size);
        // Measured along both axes, so the line ends about 1.1 radii from the centre and the slash
        // sticks out a little past the face.
        var reach = radius * 0.78f;
        using var line = new SKPath();
        line.MoveTo(centre.X - reach, centre.Y - reach);
        line.LineTo(centre.X + reach, centre.Y + reach);
        using var slash = CartoonPainter.Thicken(line, size.Width * 0.12f);
        var outline = Outline(size);
        CartoonPainter.DropShadow(canvas, slash, outline * 1.5f, outline);
        // The layers narrow as they go: ink reaches 2.2 outlines beyond the slash, white covers
        // the inner 1.2, and an ink edge one outline wide is left. Swapping these two calls would
        // hide the white.
        CartoonPainter.Outline(canvas, slash, outline * 2.2f, UiPalette.Ink);
        CartoonPainter.Outline(canvas, slash, outline * 1.2f, SKColors.White);
        CartoonPainter.VerticalGradient(canvas, slash, UiPalette.Lighter(UiPalette.Stop, 0.25f), UiPalette.Darker(UiPalette.Stop, 0.1f));
        CartoonPainter.Gloss(canvas, slash, 0.4f);
    }

    /// <summary>The raised round base every round button shares; returns its face.</summary>
    public static (SKPoint Centre, float Radius) RoundBase(SKCanvas canvas, SKSize size, SKColor color)
    {
        var (centre, radius) = FaceOf(size);
        using var face = new SKPath();
        face.AddCircle(centre.X, centre.Y, radius);
        CartoonPainter.Raised(canvas, face, color, size.Height * 0.05f, Outline(size));
        // The rim is drawn after the body so that the gradient and gloss do not cover it.
        using var rim = CartoonPainter.Stroke(UiPalette.Lighter(color, 0.45f).WithAlpha(150), size.Width * 0.018f);
        canvas.DrawCircle(centre, radius * 0.88f, rim);
        return (centre, radius);
    }

    /// <summary>
    /// Line thickness shared with other round-button art, so icons and bases match; a width of 100
    /// gives 2.2.
    /// </summary>
    public static float Outline(SKSize size) => size.Width * 0.022f;

    /// <summary>
    /// Centre and radius come from here for both RoundBase and Mute, so a change moves them
    /// together. On a 100 by 100 canvas the face is centred at (50, 46) with radius 38 and spans 8
    /// to 84 in height, which leaves room below for the raised side and the shadow.
    /// </summary>
    private static (SKPoint Centre, float Radius) FaceOf(SKSize size) =>
        (new SKPoint(size.Width / 2, size.Height * 0.46f), size.Width * 0.38f);
}
