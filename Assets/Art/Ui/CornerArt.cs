using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The art of the parents' corner and the profiles: the small lock that opens the corner, and white plates a
/// scene tints, round for a profile's face, a pill for a word button, a square for a letter key.
/// </summary>
internal static class CornerArt
{
    /// <summary>A quiet grey round button with a white padlock: plain enough that a child leaves it be.</summary>
    public static void Lock(SKCanvas canvas, SKSize size)
    {
        var (centre, radius) = ButtonArt.RoundBase(canvas, size, UiPalette.Slate);
        using var padlock = Padlock(centre, radius * 1.05f);
        CartoonPainter.Emblem(canvas, padlock, ButtonArt.Outline(size), SKColors.White);
    }

    /// <summary>A raised white disc, tinted with a profile's colour, that a face sits on.</summary>
    public static void Plate(SKCanvas canvas, SKSize size)
    {
        var outline = size.Width * 0.025f;
        using var disc = new SKPath();
        disc.AddCircle(size.Width / 2, size.Height * 0.47f, size.Width * 0.44f);
        CartoonPainter.Raised(canvas, disc, SKColors.White, size.Height * 0.04f, outline, 0.35f);
    }

    /// <summary>A raised white pill, tinted by the scene, that a word lies on.</summary>
    public static void Pill(SKCanvas canvas, SKSize size) => Rounded(canvas, size, size.Height * 0.4f);

    /// <summary>A raised white rounded square, tinted by the scene, that a letter lies on.</summary>
    public static void Key(SKCanvas canvas, SKSize size) => Rounded(canvas, size, size.Height * 0.22f);

    private static void Rounded(SKCanvas canvas, SKSize size, float corner)
    {
        var outline = size.Height * 0.05f;
        var face = new SKRect(size.Width * 0.05f, size.Height * 0.07f, size.Width * 0.95f, size.Height * 0.85f);
        using var path = new SKPath();
        path.AddRoundRect(face, corner, corner);
        CartoonPainter.Raised(canvas, path, SKColors.White, size.Height * 0.07f, outline, 0.3f);
    }

    /// <summary>A padlock of the given height, centred: a round shackle over a body with a keyhole cut out.</summary>
    private static SKPath Padlock(SKPoint centre, float height)
    {
        var bodyWidth = height * 0.62f;
        var bodyTop = centre.Y - (height * 0.05f);
        var body = new SKRect(centre.X - (bodyWidth / 2), bodyTop, centre.X + (bodyWidth / 2), bodyTop + (height * 0.48f));
        using var shackleLine = new SKPath();
        var arm = bodyWidth * 0.32f;
        shackleLine.MoveTo(centre.X - arm, bodyTop + (height * 0.02f));
        shackleLine.LineTo(centre.X - arm, bodyTop - (height * 0.16f));
        shackleLine.ArcTo(new SKRect(centre.X - arm, bodyTop - (height * 0.16f) - arm, centre.X + arm, bodyTop - (height * 0.16f) + arm), 180, 180, false);
        shackleLine.LineTo(centre.X + arm, bodyTop + (height * 0.02f));
        using var shackle = CartoonPainter.Thicken(shackleLine, height * 0.11f);
        using var bodyPath = new SKPath();
        bodyPath.AddRoundRect(body, height * 0.09f, height * 0.09f);
        using var whole = CartoonPainter.Union(bodyPath, shackle);
        using var hole = new SKPath();
        var holeCentre = new SKPoint(centre.X, body.MidY - (height * 0.03f));
        hole.AddCircle(holeCentre.X, holeCentre.Y, height * 0.065f);
        hole.AddRect(new SKRect(centre.X - (height * 0.03f), holeCentre.Y, centre.X + (height * 0.03f), holeCentre.Y + (height * 0.14f)));
        return whole.Op(hole, SKPathOp.Difference) ?? new SKPath(whole);
    }
}
