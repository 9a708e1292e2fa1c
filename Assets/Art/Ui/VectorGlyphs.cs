using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The hand-drawn rounded letters and digits of the game's titles and counts. They are our own paths
/// because the desktop build of the drawing library ships without system fonts.
/// </summary>
internal static class VectorGlyphs
{
    public const string Characters = "0123456789Pceilmrtuz";

    /// <summary>
    /// The centre line of <paramref name="c"/>, to be drawn with a thick round pen, in units of the x-height:
    /// baseline at y = 0, x-height at y = -1, capitals and ascenders at y = -1.45. Callers own the new path.
    /// </summary>
    public static SKPath Get(char c)
    {
        Action<SKPath> draw = c switch
        {
            '0' => Zero,
            '1' => One,
            '2' => Two,
            '3' => Three,
            '4' => Four,
            '5' => Five,
            '6' => Six,
            '7' => Seven,
            '8' => Eight,
            '9' => Nine,
            'P' => CapitalP,
            'c' => C,
            'e' => E,
            'i' => I,
            'l' => L,
            'm' => M,
            'r' => R,
            't' => T,
            'u' => U,
            'z' => Z,
            _ => throw new ArgumentOutOfRangeException(nameof(c), c, $"only \"{Characters}\" are drawn"),
        };
        var path = new SKPath();
        draw(path);
        return path;
    }

    private static SKRect Circle(float cx, float cy, float r) => new(cx - r, cy - r, cx + r, cy + r);

    private static void Zero(SKPath p)
    {
        p.AddOval(new SKRect(0, -1.45f, 0.9f, 0));
    }

    private static void One(SKPath p)
    {
        p.MoveTo(0.02f, -1.1f);
        p.LineTo(0.4f, -1.45f);
        p.LineTo(0.4f, 0);
    }

    private static void Two(SKPath p)
    {
        p.ArcTo(Circle(0.45f, -1f, 0.45f), 180, 205, true);
        p.LineTo(0.02f, 0);
        p.LineTo(0.92f, 0);
    }

    private static void Three(SKPath p)
    {
        p.ArcTo(Circle(0.42f, -1.08f, 0.37f), 205, 245, true);
        p.ArcTo(Circle(0.44f, -0.41f, 0.41f), 270, 250, true);
    }

    private static void Four(SKPath p)
    {
        p.MoveTo(0.66f, 0);
        p.LineTo(0.66f, -1.45f);
        p.LineTo(0, -0.42f);
        p.LineTo(0.94f, -0.42f);
    }

    private static void Five(SKPath p)
    {
        p.MoveTo(0.84f, -1.45f);
        p.LineTo(0.14f, -1.45f);
        p.LineTo(0.08f, -0.8f);
        p.ArcTo(Circle(0.46f, -0.46f, 0.46f), 228, 270, false);
    }

    private static void Six(SKPath p)
    {
        p.MoveTo(0.78f, -1.42f);
        p.QuadTo(0.06f, -1.3f, 0.02f, -0.46f);
        p.AddOval(Circle(0.46f, -0.46f, 0.44f));
    }

    private static void Seven(SKPath p)
    {
        p.MoveTo(0, -1.45f);
        p.LineTo(0.9f, -1.45f);
        p.LineTo(0.3f, 0);
    }

    private static void Eight(SKPath p)
    {
        p.AddOval(Circle(0.45f, -1.1f, 0.34f));
        p.AddOval(Circle(0.45f, -0.42f, 0.42f));
    }

    private static void Nine(SKPath p)
    {
        p.AddOval(Circle(0.44f, -1.01f, 0.44f));
        p.MoveTo(0.88f, -1f);
        p.QuadTo(0.84f, -0.15f, 0.12f, -0.03f);
    }

    private static void CapitalP(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0, -1.45f);
        p.LineTo(0.36f, -1.45f);
        p.ArcTo(Circle(0.36f, -1.03f, 0.42f), 270, 180, false);
        p.LineTo(0, -0.61f);
    }

    private static void C(SKPath p)
    {
        p.ArcTo(new SKRect(0, -1, 0.94f, 0), -40, -280, true);
    }

    private static void E(SKPath p)
    {
        p.MoveTo(0.04f, -0.47f);
        p.LineTo(0.98f, -0.47f);
        p.ArcTo(new SKRect(0, -1, 0.98f, 0), 0, -310, false);
    }

    private static void I(SKPath p)
    {
        p.MoveTo(0, -1);
        p.LineTo(0, 0);

        // A very short stroke, so the round pen leaves a dot.
        p.MoveTo(-0.01f, -1.45f);
        p.LineTo(0.01f, -1.45f);
    }

    private static void L(SKPath p)
    {
        p.MoveTo(0, -1.45f);
        p.LineTo(0, 0);
    }

    private static void M(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0, -0.7f);
        p.ArcTo(Circle(0.3f, -0.7f, 0.3f), 180, 180, false);
        p.LineTo(0.6f, 0);
        p.MoveTo(0.6f, -0.7f);
        p.ArcTo(Circle(0.9f, -0.7f, 0.3f), 180, 180, false);
        p.LineTo(1.2f, 0);
    }

    private static void R(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0, -1);
        p.MoveTo(0, -0.5f);
        p.CubicTo(0, -0.85f, 0.25f, -1.02f, 0.62f, -0.98f);
    }

    private static void T(SKPath p)
    {
        p.MoveTo(0.2f, -1.42f);
        p.LineTo(0.2f, -0.3f);
        p.QuadTo(0.2f, 0, 0.56f, 0);
        p.MoveTo(0, -1);
        p.LineTo(0.6f, -1);
    }

    private static void U(SKPath p)
    {
        p.MoveTo(0, -1);
        p.LineTo(0, -0.46f);
        p.ArcTo(Circle(0.46f, -0.46f, 0.46f), 180, -180, false);
        p.MoveTo(0.92f, -1);
        p.LineTo(0.92f, 0);
    }

    private static void Z(SKPath p)
    {
        p.MoveTo(0.02f, -1);
        p.LineTo(0.84f, -1);
        p.LineTo(0.02f, 0);
        p.LineTo(0.88f, 0);
    }
}
