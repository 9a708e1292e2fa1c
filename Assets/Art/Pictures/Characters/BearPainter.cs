/*
 * Paints the bear from back to front, so that later shapes cover the seams of earlier ones: feet,
 * body, arms, ears, head, then the face. Paint works in the base class's frame and gets its
 * outlined shapes, clipped details and mirroring from that class's helpers. The pose changes only
 * the right arm.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A round brown bear cub with a honey-coloured muzzle and tummy.</summary>
internal sealed class BearPainter() : CharacterPainter("Bear", new SKColor(0xA8, 0x68, 0x3C), new SKColor(0x4A, 0x26, 0x12))
{
    private static readonly SKColor Fur = new(0xA8, 0x68, 0x3C);
    private static readonly SKColor Honey = new(0xF0, 0xC8, 0x8C);
    private static readonly SKColor Paw = new(0x7A, 0x44, 0x22);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () =>
        {
            Oval(canvas, -54, -22, 48, 27, Fur);
            Oval(canvas, -54, -18, 26, 14, Honey);
        });
        using (var body = Ink.Svg("M -110,-122 C -118,-222 -76,-282 0,-284 C 76,-282 118,-222 110,-122 C 105,-46 60,-22 0,-22 C -60,-22 -105,-46 -110,-122 Z"))
        {
            Part(canvas, body, Fur);
            using var belly = Ink.Oval(0, -118, 64, 80);
            Inside(canvas, body, belly, Honey);
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        Arm(canvas, new SKPoint(-88, -226), 24f, 100f, 52f, Fur, Paw);
        // At rest the angle is 28, which Arm negates because the shoulder's x is positive: the tip
        // lands near (135, -138). Waving uses 145 and lifts it to about (145, -308).
        Arm(canvas, new SKPoint(88, -226), RightArmAngle(pose), 100f, 52f, Fur, Paw);

        // Ears come before the head, whose top edge is near y = -472 at x = -98 and so hides
        // roughly their lower half.
        BothSides(canvas, () =>
        {
            Oval(canvas, -98, -478, 46, 46, Fur);
            using var inner = Ink.Circle(-98, -476, 25);
            Ink.FillPath(canvas, inner, Honey);
        });
        Oval(canvas, 0, -388, 138, 120, Fur);
        Oval(canvas, 0, -334, 64, 47, Honey);
        using (var nose = Ink.Oval(0, -356, 25, 17))
        {
            Ink.FillPath(canvas, nose, Face.EyeColor);
        }

        using (var shine = Ink.Oval(-7, -362, 8, 4))
        {
            Ink.FillPath(canvas, shine, SKColors.White.WithAlpha(0xC0));
        }

        // Starts at y = -340, just inside the nose's lower edge at -339, so that no gap shows.
        using (var mouth = Ink.Svg("M 0,-340 L 0,-322 M -24,-322 Q -12,-308 0,-322 Q 12,-308 24,-322"))
        {
            Ink.StrokePath(canvas, mouth, Outline, 5f);
        }

        Face.Eye(canvas, -56, -408, 15, 19);
        Face.Eye(canvas, 56, -408, 15, 19);
        Face.Blush(canvas, -98, -356, 22, 12);
        Face.Blush(canvas, 98, -356, 22, 12);
    }
}
