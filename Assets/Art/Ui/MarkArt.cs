using System.Globalization;
using PicturePuzzle.Scripts.Progress;
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The small badges under a level button: a bright rosette carrying a tick once that piece count is done, an
/// empty ring before, so that the two differ by shape and not by colour alone. The count stands clear inside
/// the ring, however many digits it has, and every count at the same size.
/// </summary>
internal static class MarkArt
{
    private const int Scallops = 12;
    private const float Weight = 0.42f;
    private const float Tracking = 0.06f;

    /// <summary>The ring's radius and width over the mark's width; it lies just inside the scallops.</summary>
    private const float RingRadius = 0.35f;
    private const float RingWidth = 0.035f;

    /// <summary>Paper left between a number and the inside of its ring, over the mark's width.</summary>
    private const float RingGap = 0.012f;

    /// <summary>Dark enough against the pale face for the count to read, still a grey.</summary>
    private static readonly SKColor NotDoneInk = new(0x5C, 0x57, 0x75);

    /// <summary>The not-done ring's radius and width over the mark's width: where the done rosette's scallops are.</summary>
    private const float EmptyRingRadius = 0.395f;
    private const float EmptyRingWidth = 0.06f;

    /// <summary>The tick's badge on a done rosette's lower right shoulder, clear of the count and of its ring.</summary>
    private const float TickBadgeX = 0.855f;
    private const float TickBadgeY = 0.845f;
    private const float TickBadgeRadius = 0.135f;

    public static void Done(SKCanvas canvas, SKSize size, int pieceCount)
    {
        var color = UiPalette.ForPieceCount(pieceCount);
        var outline = Outline(size, done: true);
        using var rosette = Rosette(size);
        CartoonPainter.Raised(canvas, rosette, color, size.Height * 0.05f, outline);
        using var ring = CartoonPainter.Stroke(UiPalette.Lighter(color, 0.6f), size.Width * RingWidth);
        canvas.DrawCircle(Centre(size), size.Width * RingRadius, ring);
        using var number = Number(size, pieceCount);
        CartoonPainter.Emblem(canvas, number, outline, SKColors.White);
        Tick(canvas, size, outline);
    }

    /// <summary>An empty ring round the count on a pale face: nothing filled in yet.</summary>
    public static void NotDone(SKCanvas canvas, SKSize size, int pieceCount)
    {
        var centre = Centre(size);
        using var face = CartoonPainter.Fill(UiPalette.Lighter(UiPalette.Mist, 0.6f));
        canvas.DrawCircle(centre, size.Width * EmptyRingRadius, face);
        using var ring = CartoonPainter.Stroke(NotDoneInk, size.Width * EmptyRingWidth);
        canvas.DrawCircle(centre, size.Width * EmptyRingRadius, ring);
        using var number = Number(size, pieceCount);
        using var ink = CartoonPainter.Fill(NotDoneInk);
        canvas.DrawPath(number, ink);
    }

    /// <summary>A white tick on an ink disc, which reads in any light and without colour.</summary>
    private static void Tick(SKCanvas canvas, SKSize size, float outline)
    {
        var centre = new SKPoint(size.Width * TickBadgeX, size.Height * TickBadgeY);
        var radius = size.Width * TickBadgeRadius;
        using var disc = CartoonPainter.Fill(UiPalette.Ink);
        canvas.DrawCircle(centre, radius, disc);
        using var rim = CartoonPainter.Stroke(SKColors.White, outline * 0.6f);
        canvas.DrawCircle(centre, radius, rim);
        using var tick = IconPaths.Check(centre, radius * 1.5f);
        using var white = CartoonPainter.Fill(SKColors.White);
        canvas.DrawPath(tick, white);
    }

    /// <summary>
    /// The number as painted on the mark: its outline, without the edge drawn round it. Every mark shows its
    /// count at one size, done or not, the one at which the widest count still leaves room for the done mark's
    /// edge and shadow inside the ring, so that a 25 reads as large as a 4 beside it.
    /// </summary>
    private static SKPath Number(SKSize size, int pieceCount) =>
        PlacedNumber(size, Text(pieceCount), NumberXHeight(size));

    private static float NumberXHeight(SKSize size) =>
        PuzzleTable.PieceCounts.Min(count => Math.Min(size.Width * 0.2f, FittingXHeight(size, Text(count))));

    private static string Text(int pieceCount) => pieceCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>How far the done mark's ink round its number reaches beyond the outline: its edge and, below, its shadow.</summary>
    private static float DoneSpread(SKSize size) => Outline(size, done: true) * 2.4f;

    /// <summary>The inside edge of the ring, as a radius round <see cref="Centre"/>.</summary>
    public static float RingInside(SKSize size) => size.Width * (RingRadius - (RingWidth / 2));

    public static SKPoint Centre(SKSize size) => new(size.Width / 2, size.Height * 0.46f);

    private static float Outline(SKSize size, bool done) => size.Width * (done ? 0.03f : 0.025f);

    private static SKPath Rosette(SKSize size) => IconPaths.Rosette(Centre(size), size.Width * 0.42f, Scallops);

    /// <summary>The x-height at which the number, its edge and its shadow stay clear of the ring: outlines scale with the x-height, so one measurement at a known size gives it.</summary>
    private static float FittingXHeight(SKSize size, string text)
    {
        var room = RingInside(size) - (size.Width * RingGap) - DoneSpread(size);
        const float Probe = 100f;
        using var probe = PlacedNumber(size, text, Probe);
        return Probe * room / FarthestFrom(probe, Centre(size));
    }

    private static SKPath PlacedNumber(SKSize size, string text, float xHeight)
    {
        var number = VectorFont.Text(text, xHeight, Weight, Tracking);
        var width = VectorFont.Width(text, xHeight, Weight, Tracking);
        var top = VectorFont.Top(xHeight, Weight);
        var halfPen = Weight * xHeight / 2;
        var centre = Centre(size);
        number.Transform(SKMatrix.CreateTranslation(centre.X - (width / 2), centre.Y - ((top + halfPen) / 2)));
        return number;
    }

    /// <summary>The largest distance from a point to the outline, sampled along every contour.</summary>
    private static float FarthestFrom(SKPath outline, SKPoint point)
    {
        var farthest = 0f;
        using var measure = new SKPathMeasure(outline);
        do
        {
            var length = measure.Length;
            for (var at = 0f; at <= length; at += 0.5f)
            {
                if (measure.GetPosition(at, out var p))
                {
                    farthest = Math.Max(farthest, SKPoint.Distance(p, point));
                }
            }
        }
        while (measure.NextContour());

        return farthest;
    }
}
