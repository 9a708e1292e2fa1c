using System.Globalization;
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The small badges under a level button: a bright rosette once that piece count is done, a grey one before.</summary>
internal static class MarkArt
{
    private const int Scallops = 12;
    private const float Weight = 0.42f;
    private const float Tracking = 0.1f;

    public static void Done(SKCanvas canvas, SKSize size, int pieceCount)
    {
        var color = UiPalette.ForPieceCount(pieceCount);
        var outline = size.Width * 0.03f;
        using var rosette = Rosette(size);
        CartoonPainter.Raised(canvas, rosette, color, size.Height * 0.05f, outline);
        using var ring = CartoonPainter.Stroke(UiPalette.Lighter(color, 0.6f), size.Width * 0.035f);
        canvas.DrawCircle(Centre(size), size.Width * 0.3f, ring);
        using var number = Number(size, pieceCount);
        CartoonPainter.Emblem(canvas, number, outline, SKColors.White);
    }

    public static void NotDone(SKCanvas canvas, SKSize size, int pieceCount)
    {
        var outline = size.Width * 0.025f;
        using var rosette = Rosette(size);
        using (var lifted = CartoonPainter.Moved(rosette, 0, size.Height * 0.05f))
        {
            CartoonPainter.Outline(canvas, lifted, outline, UiPalette.Slate);
        }

        CartoonPainter.Outline(canvas, rosette, outline, UiPalette.Slate);
        CartoonPainter.VerticalGradient(canvas, rosette, UiPalette.Lighter(UiPalette.Mist, 0.5f), UiPalette.Mist);

        using var ring = CartoonPainter.Stroke(UiPalette.Slate.WithAlpha(150), size.Width * 0.03f);
        ring.PathEffect = SKPathEffect.CreateDash([size.Width * 0.06f, size.Width * 0.05f], 0);
        canvas.DrawCircle(Centre(size), size.Width * 0.3f, ring);
        using var number = Number(size, pieceCount);
        using var ink = CartoonPainter.Fill(UiPalette.Slate);
        canvas.DrawPath(number, ink);
    }

    private static SKPoint Centre(SKSize size) => new(size.Width / 2, size.Height * 0.46f);

    private static SKPath Rosette(SKSize size) => IconPaths.Rosette(Centre(size), size.Width * 0.42f, Scallops);

    private static SKPath Number(SKSize size, int pieceCount)
    {
        var text = pieceCount.ToString(CultureInfo.InvariantCulture);
        var xHeight = Math.Min(size.Width * 0.2f, size.Width * 0.5f / VectorFont.Width(text, 1, Weight, Tracking));
        var number = VectorFont.Text(text, xHeight, Weight, Tracking);
        var width = VectorFont.Width(text, xHeight, Weight, Tracking);
        var top = VectorFont.Top(xHeight, Weight);
        var halfPen = Weight * xHeight / 2;
        var centre = Centre(size);
        number.Transform(SKMatrix.CreateTranslation(centre.X - (width / 2), centre.Y - ((top + halfPen) / 2)));
        return number;
    }
}
