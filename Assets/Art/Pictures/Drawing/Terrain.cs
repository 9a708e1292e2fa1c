/*
 * Paints land as bands that each reach down to the bottom edge, so distant bands must be painted
 * before nearer ones. Hills fills the outline from HillPath and adds a light rim; Ground is the
 * flat counterpart.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Rolling land bands painted from the far distance to the front.</summary>
internal static class Terrain
{
    private const float Size = PicturePainter.Canvas;

    /// <summary>The outline of a band of hills: a smooth line around <paramref name="baseY"/>, closed below.</summary>
    public static SKPath HillPath(float baseY, float amplitude, int bumps, SeededRandom random, float bottom = Size)
    {
        var path = new SKPath();
        var step = Size / bumps;
        var previous = new SKPoint(-20, baseY + random.Range(-amplitude, amplitude) * 0.5f);
        // The sides and bottom lie outside the canvas, so the rim drawn along them stays out of
        // sight.
        path.MoveTo(-20, bottom + 10);
        path.LineTo(previous);
        for (var i = 1; i <= bumps; i++)
        {
            // Inner points move at most a fifth of a step, which keeps them in order from left to
            // right; the last always ends 20 past the right edge.
            var next = new SKPoint((i * step) + (i == bumps ? 20 : random.Range(-step * 0.2f, step * 0.2f)), baseY + random.Range(-amplitude, amplitude * 0.4f));
            var middle = (previous.X + next.X) / 2f;
            // Each control point shares the height of its end point, so the line is level there
            // and the pieces join without a kink.
            path.CubicTo(middle, previous.Y, middle, next.Y, next.X, next.Y);
            previous = next;
        }

        path.LineTo(Size + 20, bottom + 10);
        path.Close();
        return path;
    }

    public static void Hills(SKCanvas canvas, float baseY, float amplitude, int bumps, SeededRandom random, SKColor top, SKColor bottom)
    {
        using var hills = HillPath(baseY, amplitude, bumps, random);
        using var shader = Ink.Vertical(baseY - amplitude, Size, top, bottom);
        Ink.FillPath(canvas, hills, shader);
        using var rim = Ink.Stroke(ColorMath.Fade(ColorMath.Lighten(top, 0.25f), 0.8f), 5f);
        canvas.Save();
        // Clipping to the hills keeps only the inner half of the 5 wide stroke; Restore then lifts
        // the clip for later drawing.
        canvas.ClipPath(hills, SKClipOperation.Intersect, true);
        canvas.DrawPath(hills, rim);
        canvas.Restore();
    }

    /// <summary>A flat strip of ground from <paramref name="top"/> to the bottom edge.</summary>
    public static void Ground(SKCanvas canvas, float top, SKColor near, SKColor far)
    {
        // The far colour belongs at the top, the near one at the bottom.
        using var shader = Ink.Vertical(top, Size, far, near);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, top, Size, Size - top, paint);
    }
}
