/*
 * Draws in a fixed 256-unit square that one scale fits to the requested size: the badge's fill,
 * the character clipped to the badge, then the ring and a shine on top. The canvas keeps that
 * scale on return.
 */
using PicturePuzzle.Art.Pictures.Characters;
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>A character's head in a round badge of its own colour; the corners stay transparent.</summary>
internal static class PortraitPainter
{
    /// <summary>Paints the portrait onto a canvas of <paramref name="size"/> pixels square.</summary>
    public static void Paint(SKCanvas canvas, int character, int size)
    {
        var painter = Cast.Get(character);
        canvas.Clear(SKColors.Transparent);
        var scale = size / 256f;
        canvas.Scale(scale);
        var ring = 9f;
        // Half the ring's width comes off the radius, 128 - 4.5 = 123.5, so the stroke's outer
        // edge just reaches the square's sides.
        using var badge = Ink.Circle(128, 128, 128 - (ring / 2f));
        using (var shader = Ink.Radial(new SKPoint(100, 80), 190, ColorMath.Lighten(painter.Theme, 0.72f), ColorMath.Lighten(painter.Theme, 0.35f)))
        {
            Ink.FillPath(canvas, badge, shader);
        }

        canvas.Save();
        canvas.ClipPath(badge, SKClipOperation.Intersect, true);
        var frame = painter.PortraitFrame;
        var fit = 236f / frame.Width;
        // These apply to the drawing last to first: the frame's middle moves to the origin, its
        // width is scaled to 236 units, and it lands at (128, 142), 14 below the badge's centre.
        canvas.Translate(128, 128 + 14);
        canvas.Scale(fit);
        canvas.Translate(-frame.MidX, -frame.MidY);
        painter.Paint(canvas, new CharacterPose(false));
        canvas.Restore();
        // Needs the restore first: the clip would cut off the ring's outer half.
        Ink.StrokePath(canvas, badge, ColorMath.Darken(painter.Theme, 0.25f), ring);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(0x90), 3f);
        canvas.DrawArc(new SKRect(14, 14, 242, 242), 200, 60, false, shine);
    }
}
