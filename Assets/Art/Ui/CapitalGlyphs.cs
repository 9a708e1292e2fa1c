/*
 * Holds the capitals as pen strokes, without thickness, that are added to a path the caller
 * supplies. Drawing looks up the method for a character, and the caller runs it on its own path.
 * Units are x-heights: the baseline is y = 0, up is negative, Top is the upper edge, and letters
 * start at or near x = 0. Arc angles are in degrees with 0 at the right and 270 at the top, and a
 * positive sweep runs clockwise.
 */
using SkiaSharp;
using static PicturePuzzle.Art.Ui.VectorGlyphs;

namespace PicturePuzzle.Art.Ui;

/// <summary>The capitals, 1.45 x-heights tall: straight strokes, round bowls and wide ovals.</summary>
internal static class CapitalGlyphs
{
    /// <summary>
    /// Hands back the method without running it, so a caller can test for a letter without making a
    /// path. The match is case-sensitive, and anything but A to Z gives null.
    /// </summary>
    public static Action<SKPath>? Drawing(char c) => c switch
    {
        'A' => A,
        'B' => B,
        'C' => C,
        'D' => D,
        'E' => E,
        'F' => F,
        'G' => G,
        'H' => H,
        'I' => I,
        'J' => J,
        'K' => K,
        'L' => L,
        'M' => M,
        'N' => N,
        'O' => O,
        'P' => P,
        'Q' => Q,
        'R' => R,
        'S' => S,
        'T' => T,
        'U' => U,
        'V' => V,
        'W' => W,
        'X' => X,
        'Y' => Y,
        'Z' => Z,
        _ => null,
    };

    /// <summary>A bowl on the stem at x = 0, from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    private static void Bowl(SKPath p, float top, float bottom, float straight)
    {
        // Half the height is the arc's radius, so the half circle meets both straight edges
        // exactly. The bowl reaches out to straight + r: for D that is 0.3 + 0.725 = 1.025.
        var r = (bottom - top) / 2;
        p.MoveTo(0, top);
        p.LineTo(straight, top);
        p.ArcTo(Circle(straight, top + r, r), 270, 180, false);
        p.LineTo(0, bottom);
    }

    private static void A(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0.56f, Top);
        p.LineTo(1.12f, 0);
        // At this height the legs stand at about x = 0.19 and 0.93, so the bar stops just inside
        // them and the thickness of the strokes closes the gap.
        Line(p, 0.22f, -0.5f, 0.9f, -0.5f);
    }

    private static void B(SKPath p)
    {
        Line(p, 0, Top, 0, 0);
        Bowl(p, Top, -0.74f, 0.34f);
        // Starts where the upper bowl ends and reaches 0.79 against its 0.695, so the B is heavier
        // at the foot.
        Bowl(p, -0.74f, 0, 0.42f);
    }

    private static void C(SKPath p)
    {
        // Runs anticlockwise from -42 to -318 degrees, which is the same as 42, so the mouth opens
        // evenly above and below the middle.
        p.ArcTo(new SKRect(0, Top, 1.2f, 0), -42, -276, true);
    }

    private static void D(SKPath p)
    {
        Line(p, 0, Top, 0, 0);
        Bowl(p, Top, 0, 0.3f);
    }

    private static void E(SKPath p)
    {
        p.MoveTo(0.84f, Top);
        p.LineTo(0, Top);
        p.LineTo(0, 0);
        p.LineTo(0.84f, 0);
        Line(p, 0, -0.74f, 0.68f, -0.74f);
    }

    private static void F(SKPath p)
    {
        p.MoveTo(0.84f, Top);
        p.LineTo(0, Top);
        p.LineTo(0, 0);
        Line(p, 0, -0.76f, 0.68f, -0.76f);
    }

    private static void G(SKPath p)
    {
        var oval = new SKRect(0, Top, 1.24f, 0);
        // Stops at 26 degrees below the middle on the right, near (1.18, -0.41); the two lines
        // then go up to the bar and in along it.
        p.ArcTo(oval, -44, -290, true);
        p.LineTo(1.22f, -0.66f);
        p.LineTo(0.72f, -0.66f);
    }

    private static void H(SKPath p)
    {
        Line(p, 0, Top, 0, 0);
        Line(p, 1, Top, 1, 0);
        Line(p, 0, -0.74f, 1, -0.74f);
    }

    /// <summary>With bars at the foot and the head, so it cannot be taken for an l.</summary>
    private static void I(SKPath p)
    {
        Line(p, 0, Top, 0.56f, Top);
        Line(p, 0.28f, Top, 0.28f, 0);
        Line(p, 0, 0, 0.56f, 0);
    }

    private static void J(SKPath p)
    {
        p.MoveTo(0.74f, Top);
        p.LineTo(0.74f, -0.4f);
        // Begins at the circle's rightmost point, (0.74, -0.4), where the stem ends. Change the
        // stem and the circle together, or a stray line will join them.
        p.ArcTo(Circle(0.37f, -0.4f, 0.37f), 0, 160, false);
    }

    private static void K(SKPath p)
    {
        Line(p, 0, Top, 0, 0);
        Line(p, 0.9f, Top, 0.04f, -0.58f);
        // The leg leaves the arm partway up, within about 0.03 of its line, so thick strokes merge
        // there.
        Line(p, 0.34f, -0.86f, 0.96f, 0);
    }

    private static void L(SKPath p)
    {
        p.MoveTo(0, Top);
        p.LineTo(0, 0);
        p.LineTo(0.8f, 0);
    }

    private static void M(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0.06f, Top);
        p.LineTo(0.64f, -0.5f);
        p.LineTo(1.22f, Top);
        p.LineTo(1.28f, 0);
    }

    private static void N(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0, Top);
        p.LineTo(1, 0);
        p.LineTo(1, Top);
    }

    private static void O(SKPath p)
    {
        p.AddOval(new SKRect(0, Top, 1.34f, 0));
    }

    private static void P(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0, Top);
        p.LineTo(0.36f, Top);
        // The circle's top is -1.03 - 0.42 = -1.45, which has to equal Top for the bowl to run on
        // smoothly from the line before it; its foot is at -0.61, where the last line returns to
        // the stem.
        p.ArcTo(Circle(0.36f, -1.03f, 0.42f), 270, 180, false);
        p.LineTo(0, -0.61f);
    }

    private static void Q(SKPath p)
    {
        O(p);
        Line(p, 0.82f, -0.36f, 1.3f, 0);
    }

    private static void R(SKPath p)
    {
        Line(p, 0, 0, 0, Top);
        Bowl(p, Top, -0.64f, 0.38f);
        // Starts on the flat foot of the bowl, just right of where its curve comes in at 0.38.
        Line(p, 0.4f, -0.64f, 0.92f, 0);
    }

    private static void S(SKPath p)
    {
        p.MoveTo(0.96f, -1.24f);
        // The handles on both sides of a join share its x, 0.08 here and 1 at the next, so the
        // curve passes through upright and without a kink. Move a join and its handles together.
        p.CubicTo(0.76f, -1.52f, 0.08f, -1.52f, 0.08f, -1.1f);
        p.CubicTo(0.08f, -0.7f, 1, -0.8f, 1, -0.38f);
        p.CubicTo(1, 0.06f, 0.2f, 0.08f, 0, -0.2f);
    }

    private static void T(SKPath p)
    {
        Line(p, 0, Top, 1.04f, Top);
        Line(p, 0.52f, Top, 0.52f, 0);
    }

    private static void U(SKPath p)
    {
        p.MoveTo(0, Top);
        p.LineTo(0, -0.5f);
        // The negative sweep takes the arc from the left side through the bottom to the right; a
        // positive one would arch over the top.
        p.ArcTo(Circle(0.5f, -0.5f, 0.5f), 180, -180, false);
        p.LineTo(1, Top);
    }

    private static void V(SKPath p)
    {
        p.MoveTo(0, Top);
        p.LineTo(0.56f, 0);
        p.LineTo(1.12f, Top);
    }

    private static void W(SKPath p)
    {
        p.MoveTo(0, Top);
        p.LineTo(0.36f, 0);
        p.LineTo(0.78f, -1.02f);
        p.LineTo(1.2f, 0);
        p.LineTo(1.56f, Top);
    }

    private static void X(SKPath p)
    {
        Line(p, 0, Top, 1.04f, 0);
        Line(p, 1.04f, Top, 0, 0);
    }

    private static void Y(SKPath p)
    {
        p.MoveTo(0, Top);
        p.LineTo(0.54f, -0.68f);
        p.LineTo(1.08f, Top);
        Line(p, 0.54f, -0.68f, 0.54f, 0);
    }

    private static void Z(SKPath p)
    {
        p.MoveTo(0.04f, Top);
        p.LineTo(0.98f, Top);
        p.LineTo(0.04f, 0);
        p.LineTo(1.02f, 0);
    }
}
