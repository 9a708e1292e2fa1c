/*
 * Paints a rabbit back to front, relying on later shapes to hide the joins of earlier ones. The
 * tail and feet go under the body, the dungarees are coloured onto the body, arms follow, and the
 * ears are placed before the head so that it covers their roots. Facial details come last. The
 * pose is read just once, for the right arm's angle.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A white rabbit with long pink-lined ears, wearing blue dungarees.</summary>
internal sealed class RabbitPainter() : CharacterPainter("Rabbit", new SKColor(0x4A, 0x86, 0xD8), new SKColor(0x5A, 0x48, 0x5E))
{
    private static readonly SKColor Fur = new(0xFB, 0xF7, 0xF2);
    private static readonly SKColor Pink = new(0xFF, 0xA6, 0xBE);
    /// <summary>
    /// Repeats the first colour given to the base constructor as a separate literal, so changing
    /// one leaves the other as it was.
    /// </summary>
    private static readonly SKColor Denim = new(0x4A, 0x86, 0xD8);
    private static readonly SKColor Button = new(0xFF, 0xCC, 0x33);

    public override SKRect PortraitFrame => new(-220, -640, 220, -200);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        // Drawn on one side only and before the body, whose edge is near x 95 at this height;
        // about half of the tail stays visible.
        Oval(canvas, 96, -92, 40, 38, Fur);
        BothSides(canvas, () => Oval(canvas, -54, -20, 56, 26, Fur));
        using (var body = Ink.Svg("M -96,-122 C -106,-214 -70,-274 0,-276 C 70,-274 106,-214 96,-122 C 91,-48 52,-22 0,-22 C -52,-22 -91,-48 -96,-122 Z"))
        {
            Part(canvas, body, Fur);
            // Deliberately wider than the body: the trousers reach x -120 to 120 while the body
            // ends near 96, and Inside is given the body as the limit. The narrower top part, 120
            // wide, forms the bib.
            Inside(canvas, body, "M -120,-160 L -60,-160 L -60,-226 L 60,-226 L 60,-160 L 120,-160 L 120,0 L -120,0 Z", Denim);
            using var seams = Ink.Svg("M -60,-160 L -60,-226 L 60,-226 L 60,-160 M -120,-160 L 120,-160 M 0,-60 L 0,-22");
            canvas.Save();
            // The waist seam also runs from -120 to 120, so it needs this clip to stop at the
            // body's edge.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            Ink.StrokePath(canvas, seams, ColorMath.Darken(Denim, 0.4f), 4f);
            using var pocket = new SKPath();
            pocket.AddRoundRect(new SKRect(-30, -212, 30, -176), 8, 8);
            Ink.StrokePath(canvas, pocket, ColorMath.Darken(Denim, 0.4f), 3.5f);
            canvas.Restore();
            // Denim and seams were painted over the inner half of the first outline, so it is
            // stroked once more, after the clip is lifted.
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        using (var straps = Ink.Svg("M -58,-224 L -70,-268 M 58,-224 L 70,-268"))
        {
            Ink.StrokePath(canvas, straps, ColorMath.Darken(Denim, 0.15f), 14f);
        }

        // Follows the straps so that the buttons lie over their lower ends at the bib's corners.
        BothSides(canvas, () =>
        {
            using var button = Ink.Circle(-50, -214, 10);
            Ink.Part(canvas, button, Button, ColorMath.Darken(Button, 0.5f), 3f);
        });
        Arm(canvas, new SKPoint(-80, -222), 24f, 96f, 40f, Fur, Fur);
        Arm(canvas, new SKPoint(80, -222), RightArmAngle(pose), 96f, 40f, Fur, Fur);

        BothSides(canvas, () =>
        {
            using var ear = Ink.Svg("M -84,-450 C -130,-540 -124,-668 -74,-680 C -26,-688 -20,-560 -34,-458 Z");
            Part(canvas, ear, Fur);
            using var inner = Ink.Svg("M -72,-470 C -104,-540 -100,-640 -72,-652 C -46,-656 -42,-560 -50,-474 Z");
            Ink.FillPath(canvas, inner, Pink);
        });
        // Covers the open lower ends of both ear shapes: at x -60 the head's top edge is near y
        // -477, above the -474 to -450 where the ears end.
        Oval(canvas, 0, -386, 122, 104, Fur);
        Face.Eye(canvas, -50, -402, 16, 21);
        Face.Eye(canvas, 50, -402, 16, 21);
        Face.Blush(canvas, -86, -350, 22, 12);
        Face.Blush(canvas, 86, -350, 22, 12);
        using (var teeth = new SKPath())
        {
            teeth.AddRect(new SKRect(-14, -336, 14, -314));
            Ink.Part(canvas, teeth, SKColors.White, Outline, 3.5f);
            using var gap = Ink.Svg("M 0,-336 L 0,-314");
            Ink.StrokePath(canvas, gap, Outline, 3f);
        }

        // Drawn after the teeth because its curve crosses their top edge at y -336.
        using (var mouth = Ink.Svg("M -24,-340 Q -12,-330 0,-340 Q 12,-330 24,-340"))
        {
            Ink.StrokePath(canvas, mouth, Outline, 4.5f);
        }

        using (var nose = Ink.Svg("M -13,-360 Q 0,-366 13,-360 Q 6,-348 0,-346 Q -6,-348 -13,-360 Z"))
        {
            Ink.FillPath(canvas, nose, ColorMath.Darken(Pink, 0.15f));
        }

        using var whiskers = Ink.Svg("M -44,-352 L -118,-364 M -44,-342 L -118,-338 M 44,-352 L 118,-364 M 44,-342 L 118,-338");
        Ink.StrokePath(canvas, whiskers, ColorMath.Fade(Outline, 0.7f), 3f);
    }
}
