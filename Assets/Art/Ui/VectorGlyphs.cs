using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The hand-drawn rounded letters, digits and marks of the game's titles, names and counts. They are our
/// own paths because the desktop build of the drawing library ships without system fonts.
/// </summary>
internal static class VectorGlyphs
{
    public const string LowerCase = "abcdefghijklmnopqrstuvwxyz";
    public const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string Digits = "0123456789";
    public const string Marks = "!?.,'-";
    public const string Characters = LowerCase + Capitals + Digits + Marks;

    /// <summary>Letters that hang below the baseline, down to <see cref="VectorFont.DescenderDepth"/>.</summary>
    public const string Descenders = "gjpqy,";

    /// <summary>
    /// The centre line of <paramref name="c"/>, to be drawn with a thick round pen, in units of the x-height:
    /// baseline at y = 0, x-height at y = -1, capitals and ascenders at y = -1.45, descenders down to y = 0.45.
    /// Callers own the new path.
    /// </summary>
    public static SKPath Get(char c)
    {
        var draw = LowerCaseGlyphs.Drawing(c) ?? CapitalGlyphs.Drawing(c) ?? DigitGlyphs.Drawing(c) ?? MarkGlyphs.Drawing(c)
            ?? throw new ArgumentOutOfRangeException(nameof(c), c, $"only \"{Characters}\" are drawn");
        var path = new SKPath();
        draw(path);
        return path;
    }

    /// <summary>The top of capitals, ascenders and digits.</summary>
    public const float Top = -VectorFont.AscenderHeight;

    public static SKRect Circle(float cx, float cy, float r) => new(cx - r, cy - r, cx + r, cy + r);

    /// <summary>One straight stroke of its own.</summary>
    public static void Line(SKPath p, float x0, float y0, float x1, float y1)
    {
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
    }

    /// <summary>A very short stroke, so the round pen leaves a dot.</summary>
    public static void Dot(SKPath p, float x, float y)
    {
        p.MoveTo(x - 0.01f, y);
        p.LineTo(x + 0.01f, y);
    }
}
