/*
 * Paints the dragon from back to front: wings, tail, feet, body, arms, crest and horns, head, then
 * cheek spikes, snout and face. Mirrored parts are written once for the left and go through
 * BothSides, which runs the delegate twice. Shades for the ribs, belly stripes and snout are
 * derived from the base colours, so they follow when those change. The pose affects only the right
 * arm.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A little purple dragon with pink wings, cream horns and a striped golden belly.</summary>
internal sealed class DragonPainter() : CharacterPainter("Dragon", new SKColor(0x8A, 0x4F, 0xD8), new SKColor(0x34, 0x14, 0x5E))
{
    private static readonly SKColor Scales = new(0x92, 0x58, 0xE0);
    private static readonly SKColor Belly = new(0xFF, 0xD4, 0x64);
    private static readonly SKColor Membrane = new(0xFF, 0x7E, 0xB8);
    private static readonly SKColor Spikes = new(0xFF, 0x9A, 0x2E);
    private static readonly SKColor Horn = new(0xFF, 0xF0, 0xD0);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () =>
        {
            // Created inside the delegate, so each of the two runs makes and disposes its own
            // paths.
            using var wing = Ink.Svg("M -60,-236 C -120,-330 -200,-372 -268,-362 C -246,-324 -252,-292 -272,-268 C -232,-270 -212,-242 -216,-220 C -182,-232 -150,-216 -140,-190 C -112,-210 -82,-214 -62,-200 Z");
            Part(canvas, wing, Membrane);
            using var ribs = Ink.Svg("M -66,-226 L -262,-356 M -66,-218 L -262,-272 M -66,-210 L -214,-224");
            Ink.StrokePath(canvas, ribs, ColorMath.Darken(Membrane, 0.35f), 4f);
        });
        using (var tail = Ink.Svg("M 60,-66 C 170,-36 246,-80 262,-168 L 232,-174 L 282,-236 L 300,-156 L 282,-164 C 270,-60 170,-10 70,-34 Z"))
        {
            Part(canvas, tail, Scales);
        }

        BothSides(canvas, () =>
        {
            Oval(canvas, -52, -22, 46, 26, Scales);
            using var claws = Ink.Svg("M -84,-12 L -84,-2 M -64,-10 L -64,0 M -44,-10 L -44,0");
            Ink.StrokePath(canvas, claws, Horn, 5f);
        });
        using (var body = Ink.Svg("M -102,-122 C -110,-218 -72,-278 0,-280 C 72,-278 110,-218 102,-122 C 97,-46 54,-22 0,-22 C -54,-22 -97,-46 -102,-122 Z"))
        {
            Part(canvas, body, Scales);
            using var belly = Ink.Oval(0, -120, 60, 90);
            Inside(canvas, body, belly, Belly);
            // The lines run from x = -70 to 70 but the belly is at most 60 from the middle, so
            // this clip gives them their curved ends. Restore has to come before the body is
            // stroked, or the outline would be cut to the belly as well.
            canvas.Save();
            canvas.ClipPath(belly, SKClipOperation.Intersect, true);
            using var stripe = Ink.Stroke(ColorMath.Darken(Belly, 0.25f), 4f);
            // Gives y = -190, -160, -130, -100 and -70, five lines; -40 fails the test.
            for (var y = -190; y < -40; y += 30)
            {
                canvas.DrawLine(-70, y, 70, y, stripe);
            }

            canvas.Restore();
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        // The paw colour equals the arm's, so the dragon shows no separate hand patch.
        Arm(canvas, new SKPoint(-84, -224), 26f, 92f, 42f, Scales, Scales);
        Arm(canvas, new SKPoint(84, -224), RightArmAngle(pose), 92f, 42f, Scales, Scales);

        // Drawn before the head, whose top is at y = -498, so that the bases at -488 to -494
        // disappear under it. The horns below rely on the same order.
        Part(canvas, "M -30,-488 L -16,-540 L 0,-494 Z M 0,-494 L 16,-548 L 32,-490 Z", Spikes);
        BothSides(canvas, () => Part(canvas, "M -92,-458 Q -120,-520 -96,-570 Q -82,-520 -52,-478 Z", Horn));
        Oval(canvas, 0, -388, 128, 110, Scales);
        // Unlike the crest, these follow the head and lie on top of its edge, which is at about x
        // = -127 at this height.
        BothSides(canvas, () => Part(canvas, "M -124,-400 L -168,-430 L -150,-382 Z", Spikes));
        Oval(canvas, 0, -336, 80, 48, ColorMath.Lighten(Scales, 0.3f));
        using (var nostrils = Ink.Fill(Outline))
        {
            canvas.DrawOval(-22, -350, 7, 5, nostrils);
            canvas.DrawOval(22, -350, 7, 5, nostrils);
        }

        using (var fang = Ink.Svg("M 14,-322 L 22,-306 L 30,-322 Z"))
        {
            // Calls Ink.Part directly because the inherited Part has no parameter for the last
            // value, here 3.
            Ink.Part(canvas, fang, SKColors.White, Outline, 3f);
        }

        using (var smile = Ink.Svg("M -40,-324 Q 0,-300 40,-324"))
        {
            Ink.StrokePath(canvas, smile, Outline, 5f);
        }

        Face.Eye(canvas, -54, -410, 18, 23);
        Face.Eye(canvas, 54, -410, 18, 23);
        Face.Blush(canvas, -100, -360, 20, 11);
        Face.Blush(canvas, 100, -360, 20, 11);
    }
}
