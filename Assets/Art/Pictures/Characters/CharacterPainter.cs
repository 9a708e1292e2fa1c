using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>
/// Draws one character in its own frame: feet on y = 0, the figure rising to about y = -580,
/// centred on x = 0 (Skia's y grows downwards).
/// </summary>
internal abstract class CharacterPainter(string name, SKColor theme, SKColor outline)
{
    public string Name { get; } = name;

    /// <summary>The character's own colour, used behind its portrait.</summary>
    public SKColor Theme { get; } = theme;

    protected SKColor Outline { get; } = outline;

    /// <summary>The square around the head that the portrait shows.</summary>
    public virtual SKRect PortraitFrame => new(-210, -610, 210, -190);

    public abstract void Paint(SKCanvas canvas, CharacterPose pose);

    protected void Part(SKCanvas canvas, SKPath path, SKColor fill) => Ink.Part(canvas, path, fill, Outline);

    protected void Part(SKCanvas canvas, string svg, SKColor fill)
    {
        using var path = Ink.Svg(svg);
        Part(canvas, path, fill);
    }

    protected void Oval(SKCanvas canvas, float x, float y, float radiusX, float radiusY, SKColor fill)
    {
        using var path = Ink.Oval(x, y, radiusX, radiusY);
        Part(canvas, path, fill);
    }

    /// <summary>Fills the part of <paramref name="detail"/> that lies inside <paramref name="clip"/>, without outline.</summary>
    protected static void Inside(SKCanvas canvas, SKPath clip, string detail, SKColor fill)
    {
        using var path = Ink.Svg(detail);
        Inside(canvas, clip, path, fill);
    }

    protected static void Inside(SKCanvas canvas, SKPath clip, SKPath detail, SKColor fill)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        Ink.Shade(canvas, detail, fill);
        canvas.Restore();
    }

    /// <summary>
    /// A rounded arm hanging from the shoulder; 0 degrees points straight down and positive angles
    /// swing the hand outwards, away from the body's middle.
    /// </summary>
    protected void Arm(SKCanvas canvas, SKPoint shoulder, float angle, float length, float width, SKColor fill, SKColor paw)
    {
        canvas.Save();
        canvas.Translate(shoulder);
        canvas.RotateDegrees(shoulder.X < 0 ? angle : -angle);
        using var arm = new SKPath();
        arm.AddRoundRect(new SKRect(-width / 2f, -width / 2f, width / 2f, length), width / 2f, width / 2f);
        Ink.Shade(canvas, arm, fill);
        using (var hand = Ink.Oval(0, length - (width * 0.45f), width * 0.56f, width * 0.56f))
        {
            Inside(canvas, arm, hand, paw);
        }

        Ink.StrokePath(canvas, arm, Outline, Ink.OutlineWidth);
        canvas.Restore();
    }

    /// <summary>Draws a part, then the same part mirrored across the middle line.</summary>
    protected static void BothSides(SKCanvas canvas, Action draw)
    {
        draw();
        canvas.Save();
        canvas.Scale(-1, 1);
        draw();
        canvas.Restore();
    }

    /// <summary>The arm angle for a waving or a resting right arm.</summary>
    protected static float RightArmAngle(CharacterPose pose) => pose.Waving ? 145f : 28f;
}
