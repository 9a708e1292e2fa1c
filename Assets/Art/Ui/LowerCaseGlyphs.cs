/*
 * Supplies the strokes of the letters a to z as drawing methods, picked by character. A caller
 * asks for a letter's method, then runs it on a path, to which it adds lines and curves without
 * any thickness of their own. One unit is the x-height, the baseline is y = 0 and up is negative,
 * so small letters span -1 to 0 and tails have positive y. Shared shapes such as the bowl and the
 * arch keep related letters alike, so editing one changes several letters.
 */
using SkiaSharp;
using static PicturePuzzle.Art.Ui.VectorGlyphs;

namespace PicturePuzzle.Art.Ui;

/// <summary>The small letters: round bowls one x-height tall, stems up to the ascender line or down to the descender line.</summary>
internal static class LowerCaseGlyphs
{
    private const float Descender = VectorFont.DescenderDepth;

    /// <summary>
    /// Gives null for anything but a lower-case a to z, so the caller must check before invoking.
    /// Nothing is drawn until the returned method runs.
    /// </summary>
    public static Action<SKPath>? Drawing(char c) => c switch
    {
        'a' => A,
        'b' => B,
        'c' => C,
        'd' => D,
        'e' => E,
        'f' => F,
        'g' => G,
        'h' => H,
        'i' => I,
        'j' => J,
        'k' => K,
        'l' => L,
        'm' => M,
        'n' => N,
        'o' => O,
        'p' => P,
        'q' => Q,
        'r' => R,
        's' => S,
        't' => T,
        'u' => U,
        'v' => V,
        'w' => W,
        'x' => X,
        'y' => Y,
        'z' => Z,
        _ => null,
    };

    /// <summary>The round bowl of a, b, d, g, p and q, 0.92 wide.</summary>
    private static void Bowl(SKPath p) => p.AddOval(Circle(0.46f, -0.5f, 0.46f));

    private static void Stem(SKPath p, float x, float top, float bottom) => Line(p, x, top, x, bottom);

    /// <summary>
    /// The stem stands at x = 0.92, exactly where the bowl's right edge lies, so the two touch; d
    /// and q rely on the same value.
    /// </summary>
    private static void A(SKPath p)
    {
        Bowl(p);
        Stem(p, 0.92f, -1, 0);
    }

    private static void B(SKPath p)
    {
        Stem(p, 0, Top, 0);
        Bowl(p);
    }

    private static void C(SKPath p)
    {
        // Runs anticlockwise from the upper right to the lower right, leaving an 80 degree mouth.
        // The final true starts a new contour, so no line leads into the arc.
        p.ArcTo(new SKRect(0, -1, 0.94f, 0), -40, -280, true);
    }

    private static void D(SKPath p)
    {
        Bowl(p);
        Stem(p, 0.92f, Top, 0);
    }

    private static void E(SKPath p)
    {
        p.MoveTo(0.04f, -0.47f);
        p.LineTo(0.98f, -0.47f);
        // Passing false joins the arc to the end of the crossbar, making bar and bowl one
        // continuous stroke. It travels over the top and stops at 50 degrees, on the lower right,
        // which leaves the opening under the bar.
        p.ArcTo(new SKRect(0, -1, 0.98f, 0), 0, -310, false);
    }

    private static void F(SKPath p)
    {
        p.MoveTo(0.22f, 0);
        p.LineTo(0.22f, -1.05f);
        p.QuadTo(0.22f, Top, 0.66f, -1.42f);
        Line(p, 0, -0.98f, 0.6f, -0.98f);
    }

    private static void G(SKPath p)
    {
        Bowl(p);
        p.MoveTo(0.92f, -1);
        // The tail continues the stem in the same contour, so there is no break where it curves to
        // the left.
        p.LineTo(0.92f, 0.1f);
        p.QuadTo(0.9f, Descender, 0.36f, Descender);
        p.LineTo(0.12f, 0.4f);
    }

    private static void H(SKPath p)
    {
        Stem(p, 0, Top, 0);
        Arch(p, 0.88f);
    }

    private static void I(SKPath p)
    {
        Stem(p, 0, -1, 0);
        Dot(p, 0, Top);
    }

    private static void J(SKPath p)
    {
        p.MoveTo(0.36f, -1);
        p.LineTo(0.36f, 0.12f);
        p.QuadTo(0.34f, Descender, 0, 0.42f);
        Dot(p, 0.36f, Top);
    }

    private static void K(SKPath p)
    {
        Stem(p, 0, Top, 0);
        Line(p, 0.74f, -1, 0.04f, -0.42f);
        // The leg starts on the arm, not at the stem: at x = 0.26 the arm is at about y = -0.6.
        Line(p, 0.26f, -0.6f, 0.8f, 0);
    }

    private static void L(SKPath p)
    {
        Stem(p, 0, Top, 0);
    }

    private static void M(SKPath p)
    {
        p.MoveTo(0, 0);
        p.LineTo(0, -0.7f);
        // The half circle starts at the pen's current point and goes over the top, peaking at -1
        // and coming down at x = 0.6. The second arch begins on that middle stem, so the two share
        // it.
        p.ArcTo(Circle(0.3f, -0.7f, 0.3f), 180, 180, false);
        p.LineTo(0.6f, 0);
        p.MoveTo(0.6f, -0.7f);
        p.ArcTo(Circle(0.9f, -0.7f, 0.3f), 180, 180, false);
        p.LineTo(1.2f, 0);
    }

    private static void N(SKPath p)
    {
        Stem(p, 0, -1, 0);
        Arch(p, 0.88f);
    }

    /// <summary>The arch of n and h: from the stem at x = 0 over the x-height and down to the baseline.</summary>
    private static void Arch(SKPath p, float width)
    {
        // The radius is half the width, so the arch always peaks at -1 whatever its width. For
        // 0.88 it leaves the stem at y = -0.56 and ends on the baseline at x = 0.88.
        var r = width / 2;
        p.MoveTo(0, -1 + r);
        p.ArcTo(Circle(r, -1 + r, r), 180, 180, false);
        p.LineTo(width, 0);
    }

    private static void O(SKPath p)
    {
        p.AddOval(new SKRect(0, -1, 0.96f, 0));
    }

    private static void P(SKPath p)
    {
        Stem(p, 0, -1, Descender);
        Bowl(p);
    }

    private static void Q(SKPath p)
    {
        Bowl(p);
        Stem(p, 0.92f, -1, Descender);
    }

    private static void R(SKPath p)
    {
        Line(p, 0, 0, 0, -1);
        // The arm branches off halfway up the stem as a contour of its own.
        p.MoveTo(0, -0.5f);
        p.CubicTo(0, -0.85f, 0.25f, -1.02f, 0.62f, -0.98f);
    }

    private static void S(SKPath p)
    {
        p.MoveTo(0.76f, -0.86f);
        // The curves meet at x = 0.06 and x = 0.8 with control points straight above and below
        // each joint, which keeps the bends smooth. Moving a joint means moving its neighbouring
        // control points with it.
        p.CubicTo(0.6f, -1.04f, 0.06f, -1.04f, 0.06f, -0.75f);
        p.CubicTo(0.06f, -0.46f, 0.8f, -0.58f, 0.8f, -0.26f);
        p.CubicTo(0.8f, 0.04f, 0.2f, 0.06f, 0, -0.14f);
    }

    private static void T(SKPath p)
    {
        p.MoveTo(0.2f, -1.42f);
        p.LineTo(0.2f, -0.3f);
        p.QuadTo(0.2f, 0, 0.56f, 0);
        Line(p, 0, -1, 0.6f, -1);
    }

    private static void U(SKPath p)
    {
        p.MoveTo(0, -1);
        p.LineTo(0, -0.46f);
        // The negative sweep takes the half circle through the bottom, touching the baseline, and
        // it ends on the right stem at x = 0.92.
        p.ArcTo(Circle(0.46f, -0.46f, 0.46f), 180, -180, false);
        Stem(p, 0.92f, -1, 0);
    }

    private static void V(SKPath p)
    {
        p.MoveTo(0, -1);
        p.LineTo(0.44f, 0);
        p.LineTo(0.88f, -1);
    }

    private static void W(SKPath p)
    {
        p.MoveTo(0, -1);
        p.LineTo(0.3f, 0);
        // The middle peak stops at -0.72, lower than the outer arms.
        p.LineTo(0.62f, -0.72f);
        p.LineTo(0.94f, 0);
        p.LineTo(1.24f, -1);
    }

    private static void X(SKPath p)
    {
        Line(p, 0.02f, -1, 0.84f, 0);
        Line(p, 0.84f, -1, 0.02f, 0);
    }

    private static void Y(SKPath p)
    {
        // The short arm ends on the long one, which passes x = 0.46 at about y = -0.04; moving
        // either line opens a gap or makes them cross.
        Line(p, 0, -1, 0.46f, -0.04f);

        // Straight strokes only: the bounds that lay glyphs out lose the ends of some contours in a curved glyph.
        p.MoveTo(0.9f, -1);
        p.LineTo(0.3f, 0.3f);
        p.LineTo(0.1f, 0.42f);
    }

    private static void Z(SKPath p)
    {
        p.MoveTo(0.02f, -1);
        p.LineTo(0.84f, -1);
        p.LineTo(0.02f, 0);
        p.LineTo(0.88f, 0);
    }
}
