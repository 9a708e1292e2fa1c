/*
 * Paints an owl by layering shapes from back to front, so each later shape covers what lies
 * beneath it. Paint starts with tufts and feet, lets the body cover the tufts' roots, adds the
 * chest, calls Wings and ends with the face. Coordinates are centred on x = 0 and y grows
 * downwards, so the head has the most negative y values. The pose changes nothing but the right
 * wing.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A round teal owl with amber eyes, ear tufts and a scalloped cream chest.</summary>
internal sealed class OwlPainter() : CharacterPainter("Owl", new SKColor(0x2A, 0x9D, 0x8F), new SKColor(0x12, 0x3E, 0x3C))
{
    private static readonly SKColor Feathers = new(0x2E, 0xA8, 0x98);
    private static readonly SKColor Wing = new(0x1F, 0x7E, 0x74);
    private static readonly SKColor Chest = new(0xFC, 0xEC, 0xC8);
    private static readonly SKColor Orange = new(0xF7, 0x9A, 0x1E);

    public override SKRect PortraitFrame => new(-200, -580, 200, -180);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () =>
        {
            using var tuft = Ink.Svg("M -128,-452 Q -158,-520 -150,-572 Q -92,-540 -58,-500 Z");
            Part(canvas, tuft, Wing);
            Part(canvas, "M -60,-18 L -78,-2 L -56,-8 L -44,6 L -34,-10 L -16,-2 L -26,-24 Z", Orange);
        });
        using (var body = Ink.Svg("M 0,-528 C 124,-528 172,-430 168,-305 C 164,-150 122,-22 0,-22 C -122,-22 -164,-150 -168,-305 C -172,-430 -124,-528 0,-528 Z"))
        {
            Part(canvas, body, Feathers);
            using var chest = Ink.Oval(0, -178, 108, 142);
            Inside(canvas, body, chest, Chest);
            using var scallop = Ink.Stroke(new SKColor(0xE0, 0xB8, 0x80), 4f);
            canvas.Save();
            // Cuts the arcs off at the chest's edge; without the matching Restore this clip would
            // also cut the wings and face.
            canvas.ClipPath(chest, SKClipOperation.Intersect, true);
            // Rows lie at y -250, -202, -154 and -106. Odd rows shift by 26, half the 52 step, so
            // row 0 has arcs at x -104, -52, 0, 52, 104 and row 1 at -78, -26, 26, 78, like
            // staggered scales.
            for (var row = 0; row < 4; row++)
            {
                var y = -250 + (row * 48);
                var offset = row % 2 == 0 ? 0 : 26;
                for (var x = -104 + offset; x <= 104; x += 52)
                {
                    canvas.DrawArc(new SKRect(x - 20, y - 16, x + 20, y + 16), 20, 140, false, scallop);
                }
            }

            canvas.Restore();
            // Stroked again because the chest was painted after the body's first outline.
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        Wings(canvas, pose);
        using (var disc = new SKPath())
        {
            disc.AddCircle(-60, -392, 76);
            disc.AddCircle(60, -392, 76);
            // The circles overlap (centres 120 apart, radius 76), so merging them keeps their
            // inner arcs from being outlined between the eyes.
            using var simple = disc.Simplify() ?? disc;
            Ink.Part(canvas, simple, new SKColor(0xD4, 0xF2, 0xEA), Outline, 5f);
        }

        Face.IrisEye(canvas, -60, -392, 50, new SKColor(0xF6, 0xA8, 0x20), Outline);
        Face.IrisEye(canvas, 60, -392, 50, new SKColor(0xF6, 0xA8, 0x20), Outline);
        using (var brows = Ink.Svg("M -100,-462 Q -60,-484 -22,-456 M 100,-462 Q 60,-484 22,-456"))
        {
            Ink.StrokePath(canvas, brows, Outline, 6f);
        }

        Part(canvas, "M -24,-346 Q 0,-360 24,-346 Q 12,-312 0,-298 Q -12,-312 -24,-346 Z", Orange);
        Face.Blush(canvas, -108, -318, 20, 11);
        Face.Blush(canvas, 108, -318, 20, 11);
    }

    private void Wings(SKCanvas canvas, CharacterPose pose)
    {
        const string Shape = "M -150,-330 C -222,-280 -222,-150 -150,-100 C -128,-150 -126,-250 -150,-330 Z";
        using var left = Ink.Svg(Shape);
        Part(canvas, left, Wing);
        canvas.Save();
        canvas.Scale(-1, 1);
        if (pose.Waving)
        {
            // Runs in mirrored space, so the pivot is the left shoulder's x. The wing's low end
            // (-150,-100) turns to about (-342,-420) and is then mirrored to (342,-420), up and
            // outwards.
            canvas.RotateDegrees(118, -150, -318);
        }

        Part(canvas, left, Wing);
        canvas.Restore();
    }
}
