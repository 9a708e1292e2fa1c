using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The one mark of a level card for the four larger puzzles: a rosette the size of the other marks whose face is
/// four quarters, one per larger size, filled clockwise from the top as they are done. Filled quarters are bright
/// and whole, empty ones pale and dashed, so the two differ by more than colour; all four done adds a star.
/// </summary>
internal static class LargerMarkArt
{
    private const int Quarters = 4;

    private static readonly int[] Counts = [36, 49, 64, 100];

    public static void Paint(SKCanvas canvas, SKSize size, int done)
    {
        var centre = MarkArt.Centre(size);
        var outline = size.Width * 0.03f;
        using (var rosette = IconPaths.Rosette(centre, size.Width * 0.42f, 12))
        {
            CartoonPainter.Raised(canvas, rosette, done > 0 ? UiPalette.Cream : UiPalette.Mist, size.Height * 0.05f, outline, 0.3f);
        }

        var radius = MarkArt.RingInside(size);
        var face = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        for (var quarter = 0; quarter < Quarters; quarter++)
        {
            using var slice = new SKPath();
            slice.MoveTo(centre);
            slice.ArcTo(face, -90 + (quarter * 90), 90, false);
            slice.Close();
            if (quarter < done)
            {
                using var fill = CartoonPainter.Fill(UiPalette.ForPieceCount(Counts[quarter]));
                canvas.DrawPath(slice, fill);
            }
            else
            {
                using var empty = CartoonPainter.Fill(UiPalette.Lighter(UiPalette.Mist, 0.5f));
                canvas.DrawPath(slice, empty);
            }
        }

        using (var ink = CartoonPainter.Stroke(UiPalette.Ink, outline))
        {
            canvas.DrawLine(centre.X, face.Top, centre.X, face.Bottom, ink);
            canvas.DrawLine(face.Left, centre.Y, face.Right, centre.Y, ink);
            if (done > 0)
            {
                canvas.DrawCircle(centre, radius, ink);
            }
        }

        if (done == 0)
        {
            using var dashes = CartoonPainter.Stroke(UiPalette.Slate, outline);
            dashes.PathEffect = SKPathEffect.CreateDash([size.Width * 0.06f, size.Width * 0.05f], 0);
            canvas.DrawCircle(centre, radius, dashes);
        }

        if (done >= Quarters)
        {
            using var star = IconPaths.Star(centre, radius * 0.62f, radius * 0.28f, 5, radius * 0.08f);
            CartoonPainter.Emblem(canvas, star, outline, SKColors.White);
        }
    }
}
