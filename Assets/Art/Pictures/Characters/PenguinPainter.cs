/*
 * Paints a penguin back to front: feet, flippers, body with its white front, face, then the scarf
 * on top of them. The flippers come before the body, which therefore hides their inner edges.
 * Coordinates are centred on x = 0 with y growing downwards, and the pose affects the right
 * flipper alone.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A navy penguin chick in a striped red scarf.</summary>
internal sealed class PenguinPainter() : CharacterPainter("Penguin", new SKColor(0x2E, 0x4A, 0x7A), new SKColor(0x10, 0x18, 0x30))
{
    private static readonly SKColor Coat = new(0x2C, 0x44, 0x70);
    private static readonly SKColor White = new(0xFA, 0xFB, 0xFF);
    private static readonly SKColor Beak = new(0xFF, 0xA8, 0x1E);
    private static readonly SKColor Scarf = new(0xE8, 0x36, 0x3C);

    public override SKRect PortraitFrame => new(-200, -560, 200, -160);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () => Part(canvas, "M -90,-22 Q -80,-48 -40,-44 Q -10,-40 -14,-18 Q -50,-4 -90,-22 Z", Beak));
        using (var flipper = Ink.Svg("M -140,-300 C -205,-250 -218,-160 -190,-126 C -160,-166 -140,-220 -132,-262 Z"))
        {
            Part(canvas, flipper, Coat);
            canvas.Save();
            canvas.Scale(-1, 1);
            if (pose.Waving)
            {
                // The mirror is already applied, so the pivot uses the left shoulder's negative x.
                // The tip (-190,-126) turns to about (-257,-415), which the mirror shows at
                // (257,-415), raised on the right.
                canvas.RotateDegrees(120, -140, -290);
            }

            Part(canvas, flipper, Coat);
            canvas.Restore();
        }

        using (var body = Ink.Svg("M 0,-524 C 112,-524 152,-404 152,-282 C 152,-120 120,-26 0,-26 C -120,-26 -152,-120 -152,-282 C -152,-404 -112,-524 0,-524 Z"))
        {
            Part(canvas, body, Coat);
            using var front = new SKPath();
            front.AddCircle(-46, -398, 64);
            front.AddCircle(46, -398, 64);
            front.AddOval(new SKRect(-112, -360, 112, -34));
            // Joins two face circles and the belly oval into one white area, so it is shaded with
            // a single gradient instead of three.
            using var simple = front.Simplify() ?? front;
            Inside(canvas, body, simple, White);
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        Face.Eye(canvas, -46, -404, 16, 21);
        Face.Eye(canvas, 46, -404, 16, 21);
        Face.Blush(canvas, -84, -356, 22, 12);
        Face.Blush(canvas, 84, -356, 22, 12);
        Part(canvas, "M -30,-372 Q 0,-392 30,-372 Q 14,-344 0,-338 Q -14,-344 -30,-372 Z", Beak);

        using var band = Ink.Svg("M -142,-318 Q 0,-270 142,-318 L 146,-272 Q 0,-222 -146,-272 Z");
        using var end = Ink.Svg("M 60,-262 L 112,-262 L 126,-150 L 80,-146 Z");
        // Neck band and hanging end become one shape with no seam between them; if the union
        // fails, the band is drawn by itself.
        using var scarf = band.Op(end, SKPathOp.Union) ?? band;
        // Shade fills without an outline, because the stripes must go on before the edge is
        // stroked.
        Ink.Shade(canvas, scarf, Scarf);
        canvas.Save();
        canvas.ClipPath(scarf, SKClipOperation.Intersect, true);
        using (var stripes = Ink.Stroke(new SKColor(0xFF, 0xF0, 0xD8), 9f))
        {
            // Stripes run past the cloth and rely on the clip: at y -200 the hanging end spans
            // roughly x 71 to 120, while the line runs from 60 to 140.
            canvas.DrawLine(60, -200, 140, -200, stripes);
            canvas.DrawLine(60, -174, 140, -174, stripes);
            canvas.DrawLine(-60, -300, -48, -248, stripes);
            canvas.DrawLine(-20, -294, -12, -240, stripes);
        }

        canvas.Restore();
        // Comes after Restore so that the full stroke width shows and covers the cut ends of the
        // stripes.
        Ink.StrokePath(canvas, scarf, ColorMath.Darken(Scarf, 0.55f), Ink.OutlineWidth * 0.8f);
    }
}
