using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Path builders for shapes that several scenes use.</summary>
internal static class Shapes
{
    /// <summary>A pointed leaf from <paramref name="root"/> towards <paramref name="tip"/>, <paramref name="width"/> wide at its middle.</summary>
    public static SKPath Leaf(SKPoint root, SKPoint tip, float width, float bend = 0f)
    {
        var dx = tip.X - root.X;
        var dy = tip.Y - root.Y;
        var length = MathF.Max(MathF.Sqrt((dx * dx) + (dy * dy)), 0.001f);
        var nx = -dy / length;
        var ny = dx / length;
        var midX = root.X + (dx * 0.5f) + (nx * bend);
        var midY = root.Y + (dy * 0.5f) + (ny * bend);
        var path = new SKPath();
        path.MoveTo(root);
        path.QuadTo(midX + (nx * width), midY + (ny * width), tip.X, tip.Y);
        path.QuadTo(midX - (nx * width), midY - (ny * width), root.X, root.Y);
        path.Close();
        return path;
    }

    /// <summary>A star with rounded-looking points.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points, float turn = 0f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var (sin, cos) = MathF.SinCos(turn + (i * MathF.PI / points) - (MathF.PI / 2f));
            if (i == 0)
            {
                path.MoveTo(x + (cos * radius), y + (sin * radius));
            }
            else
            {
                path.LineTo(x + (cos * radius), y + (sin * radius));
            }
        }

        path.Close();
        return path;
    }

    /// <summary>A wavy band from a line around <paramref name="top"/> down to <paramref name="bottom"/>; phase shifts the waves sideways.</summary>
    public static SKPath Wave(float top, float amplitude, float wavelength, float phase, float bottom = PicturePainter.Canvas)
    {
        var path = new SKPath();
        var start = -wavelength - (phase % wavelength);
        path.MoveTo(start, bottom + 10);
        path.LineTo(start, top);
        for (var x = start; x < PicturePainter.Canvas + 10; x += wavelength)
        {
            path.QuadTo(x + (wavelength * 0.25f), top - amplitude, x + (wavelength * 0.5f), top);
            path.QuadTo(x + (wavelength * 0.75f), top + amplitude, x + wavelength, top);
        }

        path.LineTo(PicturePainter.Canvas + wavelength + 10, bottom + 10);
        path.Close();
        return path;
    }
}
