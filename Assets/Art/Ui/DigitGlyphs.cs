/*
 * Holds the digits as pen strokes in the same units as the capitals, with the baseline at y = 0
 * and up negative. Drawing picks the method for a character, and that method adds its strokes to
 * the caller's path.
 */
using SkiaSharp;
using static PicturePuzzle.Art.Ui.VectorGlyphs;

namespace PicturePuzzle.Art.Ui;

/// <summary>The digits, as tall as the capitals.</summary>
internal static class DigitGlyphs
{
    /// <summary>
    /// Only 0 to 9 have a drawing; signs, separators and other scripts' digits give null.
    /// </summary>
    public static Action<SKPath>? Drawing(char c) => c switch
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
        _ => null,
    };

    private static void Zero(SKPath p)
    {
        p.AddOval(new SKRect(0, Top, 0.9f, 0));
    }

    private static void One(SKPath p)
    {
        p.MoveTo(0.02f, -1.1f);
        p.LineTo(0.4f, Top);
        p.LineTo(0.4f, 0);
    }

    private static void Two(SKPath p)
    {
        // Sweeps from the left over the top to 25 degrees below the right, from where the line
        // slants down to the foot.
        p.ArcTo(Circle(0.45f, -1f, 0.45f), 180, 205, true);
        p.LineTo(0.02f, 0);
        p.LineTo(0.92f, 0);
    }

    private static void Three(SKPath p)
    {
        p.ArcTo(Circle(0.42f, -1.08f, 0.37f), 205, 245, true);
        // A separate stroke that starts at y = -0.82, above the upper bowl's end at -0.71, so the
        // bowls overlap at the waist.
        p.ArcTo(Circle(0.44f, -0.41f, 0.41f), 270, 250, true);
    }

    private static void Four(SKPath p)
    {
        p.MoveTo(0.66f, 0);
        p.LineTo(0.66f, Top);
        p.LineTo(0, -0.42f);
        p.LineTo(0.94f, -0.42f);
    }

    private static void Five(SKPath p)
    {
        p.MoveTo(0.84f, Top);
        p.LineTo(0.14f, Top);
        p.LineTo(0.08f, -0.8f);
        // The arc starts near (0.15, -0.80), and a short line joins it to the stem's end at 0.08.
        p.ArcTo(Circle(0.46f, -0.46f, 0.46f), 228, 270, false);
    }

    private static void Six(SKPath p)
    {
        p.MoveTo(0.78f, -1.42f);
        // Ends on the leftmost point of the bowl, 0.46 - 0.44 = 0.02, so the stem flows into it.
        p.QuadTo(0.06f, -1.3f, 0.02f, -0.46f);
        p.AddOval(Circle(0.46f, -0.46f, 0.44f));
    }

    private static void Seven(SKPath p)
    {
        p.MoveTo(0, Top);
        p.LineTo(0.9f, Top);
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
}
