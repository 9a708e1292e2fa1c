using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The art of a board left unfinished: the badge that welcomes the player back to it, the small mark on a
/// level card, and the quiet start-again button with its yes and no.
/// </summary>
internal static class ComeBackArt
{
    /// <summary>A sky rosette holding a sunny jigsaw piece, with twinkles round it.</summary>
    public static void WelcomeBack(SKCanvas canvas, SKSize size)
    {
        var outline = size.Width * 0.018f;
        var centre = new SKPoint(size.Width / 2, size.Height * 0.47f);
        using (var rosette = IconPaths.Rosette(centre, size.Width * 0.36f, 14))
        {
            CartoonPainter.Raised(canvas, rosette, UiPalette.Sky, size.Height * 0.035f, outline);
        }

        using (var ring = CartoonPainter.Stroke(UiPalette.Lighter(UiPalette.Sky, 0.6f), size.Width * 0.02f))
        {
            canvas.DrawCircle(centre, size.Width * 0.26f, ring);
        }

        var side = size.Width * 0.26f;
        var square = new SKRect(centre.X - (side / 2), centre.Y - (side / 2), centre.X + (side / 2), centre.Y + (side / 2));
        using (var piece = JigsawPath.Piece(square, JigsawPath.Out, JigsawPath.In, JigsawPath.Out, JigsawPath.Flat))
        {
            piece.Transform(SKMatrix.CreateRotationDegrees(-10, centre.X, centre.Y));
            CartoonPainter.Raised(canvas, piece, UiPalette.Sunny, size.Height * 0.02f, outline);
        }

        Twinkle(canvas, new SKPoint(size.Width * 0.84f, size.Height * 0.16f), size.Width * 0.1f, outline);
        Twinkle(canvas, new SKPoint(size.Width * 0.13f, size.Height * 0.26f), size.Width * 0.065f, outline);
        Twinkle(canvas, new SKPoint(size.Width * 0.86f, size.Height * 0.8f), size.Width * 0.06f, outline);
    }

    /// <summary>A small white disc with its left half filled: started, not done, told by its shape as well as its orange.</summary>
    public static void InProgress(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height * 0.47f);
        var radius = size.Width * 0.36f;
        var outline = size.Width * 0.07f;
        using var disc = new SKPath();
        disc.AddCircle(centre.X, centre.Y, radius);
        CartoonPainter.Raised(canvas, disc, SKColors.White, size.Height * 0.05f, outline, 0f);
        using var half = new SKPath();
        half.MoveTo(centre.X, centre.Y - radius);
        half.ArcTo(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), -90, -180, false);
        half.Close();
        using var fill = CartoonPainter.Fill(UiPalette.Darker(UiPalette.Orange, 0.45f));
        canvas.DrawPath(half, fill);
        using var ink = CartoonPainter.Stroke(UiPalette.Ink, outline * 0.6f);
        canvas.DrawCircle(centre, radius, ink);
    }

    /// <summary>A grey round button with an arrow going round the other way: quiet, so that it does not call to be pressed.</summary>
    public static void StartAgain(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = ButtonArt.RoundBase(canvas, size, UiPalette.Slate);
        using var arrow = IconPaths.TurnArrow(centre, radius * 0.56f, radius * 0.24f);
        arrow.Transform(SKMatrix.CreateScale(-1, 1, centre.X, centre.Y));
        CartoonPainter.Emblem(canvas, arrow, ButtonArt.Outline(size), SKColors.White);
    }

    public static void Yes(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = ButtonArt.RoundBase(canvas, size, UiPalette.Lime);
        using var tick = IconPaths.Check(centre, radius * 1.2f);
        CartoonPainter.Emblem(canvas, tick, ButtonArt.Outline(size), SKColors.White);
    }

    public static void No(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = ButtonArt.RoundBase(canvas, size, UiPalette.Coral);
        using var cross = IconPaths.Cross(centre, radius * 1.2f);
        CartoonPainter.Emblem(canvas, cross, ButtonArt.Outline(size), SKColors.White);
    }

    private static void Twinkle(SKCanvas canvas, SKPoint centre, float radius, float outline)
    {
        using var sparkle = IconPaths.Sparkle(centre, radius);
        CartoonPainter.Outline(canvas, sparkle, outline, UiPalette.Ink);
        using var fill = CartoonPainter.Fill(UiPalette.Lighter(UiPalette.Sunny, 0.5f));
        canvas.DrawPath(sparkle, fill);
    }
}
