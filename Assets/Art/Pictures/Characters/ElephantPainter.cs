/*
 * Paints the elephant from back to front: legs, body, arms, ears, head, tuft, trunk, then the
 * face. The trunk has to follow both body and head because it hangs from one over the other. Legs
 * and ears are written for the left side and mirrored by BothSides. The pose changes only the
 * right arm.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A pink baby elephant with big floppy ears and a curled-up trunk.</summary>
internal sealed class ElephantPainter() : CharacterPainter("Elephant", new SKColor(0xF0, 0x8C, 0xB0), new SKColor(0x6E, 0x24, 0x44))
{
    private static readonly SKColor Skin = new(0xF6, 0xA4, 0xC2);
    private static readonly SKColor Inner = new(0xFF, 0xD2, 0xE2);
    private static readonly SKColor Nails = new(0xFF, 0xF6, 0xF0);

    public override SKRect PortraitFrame => new(-240, -600, 240, -150);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () =>
        {
            // Covers x = -96 to -20; the mirrored run covers 20 to 96. The nails are in the same
            // delegate and so land on both feet.
            using var leg = new SKPath();
            leg.AddRoundRect(new SKRect(-96, -90, -20, -12), 26, 26);
            Part(canvas, leg, Skin);
            using var nails = Ink.Fill(Nails);
            canvas.DrawOval(-76, -20, 9, 6, nails);
            canvas.DrawOval(-56, -18, 9, 6, nails);
            canvas.DrawOval(-36, -20, 9, 6, nails);
        });
        // Reaches down to y = -58 while the legs start at -90, so it overlaps their tops and joins
        // them to the figure.
        Oval(canvas, 0, -168, 118, 110, Skin);
        Arm(canvas, new SKPoint(-92, -214), 22f, 96f, 48f, Skin, Skin);
        Arm(canvas, new SKPoint(92, -214), RightArmAngle(pose), 96f, 48f, Skin, Skin);

        BothSides(canvas, () =>
        {
            using var ear = Ink.Svg("M -96,-452 C -230,-520 -292,-344 -214,-272 C -170,-236 -126,-270 -96,-318 Z");
            Part(canvas, ear, Skin);
            using var inner = Ink.Svg("M -104,-428 C -206,-480 -254,-352 -200,-300 C -168,-272 -132,-298 -108,-336 Z");
            Ink.FillPath(canvas, inner, Inner);
        });
        Oval(canvas, 0, -392, 124, 112, Skin);
        // The hairs begin at the head's top edge, y = -504 in the middle, and are open curves, so
        // they are only stroked.
        using (var tuft = Ink.Svg("M -10,-502 Q -24,-534 -8,-548 M 2,-504 Q 2,-540 20,-548 M 12,-500 Q 30,-524 44,-522"))
        {
            Ink.StrokePath(canvas, tuft, Outline, 6f);
        }

        // Starts between the eyes at y = -372 and curls down to about -242, past the head's lowest
        // point at -280.
        using (var trunk = Ink.Svg("M -30,-372 C -36,-300 -26,-252 16,-242 C 52,-234 76,-254 78,-282 C 80,-300 58,-304 54,-286 C 52,-272 40,-268 28,-272 C 10,-280 12,-318 30,-372 Z"))
        {
            Part(canvas, trunk, Skin);
            // These lines are not clipped to the trunk, so their ends must be kept within its
            // sides by hand.
            using var rings = Ink.Svg("M -22,-326 Q -4,-320 14,-328 M -18,-298 Q -2,-292 12,-302 M -6,-270 Q 6,-262 16,-272");
            Ink.StrokePath(canvas, rings, ColorMath.Darken(Skin, 0.3f), 3.5f);
        }

        Face.Eye(canvas, -56, -410, 15, 20);
        Face.Eye(canvas, 56, -410, 15, 20);
        Face.Blush(canvas, -92, -356, 22, 12);
        Face.Blush(canvas, 92, -356, 22, 12);
        // Only one corner of the mouth is drawn, to the left of the trunk, so it is not mirrored.
        using var smile = Ink.Svg("M -72,-330 Q -58,-318 -44,-326");
        Ink.StrokePath(canvas, smile, Outline, 4.5f);
    }
}
