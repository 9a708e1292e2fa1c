/*
 * Maps a punctuation character to a method that adds its pen strokes to the caller's path, or to
 * null for a character with no drawing here. Y grows downwards, so negative values lie above the
 * baseline at 0.
 */
using SkiaSharp;
using static PicturePuzzle.Art.Ui.VectorGlyphs;

namespace PicturePuzzle.Art.Ui;

/// <summary>The punctuation the game's words need: ! ? . , ' and -.</summary>
internal static class MarkGlyphs
{
    public static Action<SKPath>? Drawing(char c) => c switch
    {
        '!' => Exclamation,
        '?' => Question,
        '.' => FullStop,
        ',' => Comma,
        '\'' => Apostrophe,
        '-' => Hyphen,
        _ => null,
    };

    private static void Exclamation(SKPath p)
    {
        Line(p, 0, Top, 0, -0.5f);
        Dot(p, 0, 0);
    }

    private static void Question(SKPath p)
    {
        // Sweeps clockwise from 195° at the left, over the top, to 75° near the bottom; true
        // starts a new contour.
        p.ArcTo(Circle(0.4f, -1.06f, 0.38f), 195, 240, true);
        p.QuadTo(0.4f, -0.64f, 0.4f, -0.5f);
        Dot(p, 0.4f, 0);
    }

    private static void FullStop(SKPath p) => Dot(p, 0, 0);

    private static void Comma(SKPath p)
    {
        p.MoveTo(0.14f, -0.02f);
        p.QuadTo(0.14f, 0.22f, 0, 0.34f);
    }

    private static void Apostrophe(SKPath p)
    {
        Line(p, 0.06f, Top, 0, -1.08f);
    }

    private static void Hyphen(SKPath p)
    {
        Line(p, 0, -0.5f, 0.56f, -0.5f);
    }
}
