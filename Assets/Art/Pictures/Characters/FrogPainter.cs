/*
 * Paints the frog from back to front: legs, body, arms, a head that includes the eye bumps, then
 * spots, eyes, mouth and cheeks. The merged head path is filled, used to clip the spots and
 * stroked again before the face goes on. The pose only turns the right arm.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A squat green frog with bulging eyes and a wide grin.</summary>
internal sealed class FrogPainter() : CharacterPainter("Frog", new SKColor(0x5C, 0xBF, 0x3C), new SKColor(0x1E, 0x4A, 0x16))
{
    private static readonly SKColor Skin = new(0x66, 0xC8, 0x42);
    private static readonly SKColor Spot = new(0x3E, 0x9A, 0x2C);
    private static readonly SKColor Belly = new(0xEA, 0xF6, 0xB0);

    /// <summary>
    /// The same 420 square as the base class's, moved down by 90 because this head tops out at y =
    /// -476.
    /// </summary>
    public override SKRect PortraitFrame => new(-210, -520, 210, -100);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () =>
        {
            Oval(canvas, -128, -78, 62, 52, Skin);
            Part(canvas, "M -120,-24 Q -150,-38 -186,-26 Q -200,-10 -188,-2 L -170,-6 L -160,4 L -144,-6 L -128,2 L -110,-8 Q -100,-20 -120,-24 Z", Skin);
        });
        using (var body = Ink.Svg("M -138,-66 C -150,-186 -100,-256 0,-258 C 100,-256 150,-186 138,-66 C 128,-28 70,-18 0,-18 C -70,-18 -128,-28 -138,-66 Z"))
        {
            Part(canvas, body, Skin);
            using var belly = Ink.Oval(0, -104, 84, 82);
            Inside(canvas, body, belly, Belly);
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        Arm(canvas, new SKPoint(-86, -196), 14f, 88f, 38f, Skin, Skin);
        // Uses its own angles: at rest 14 matches the left arm, where RightArmAngle would give 28,
        // and waving is 150.
        Arm(canvas, new SKPoint(86, -196), pose.Waving ? 150f : 14f, 88f, 38f, Skin, Skin);

        using var head = new SKPath();
        head.AddOval(new SKRect(-160, -418, 160, -232));
        head.AddCircle(-82, -420, 56);
        head.AddCircle(82, -420, 56);
        // Merges the oval and both circles into one contour, so no stroke runs between the eyes
        // and the head. A null result falls back to the unmerged path.
        using var outline = head.Simplify() ?? head;
        Part(canvas, outline, Skin);
        // Each spot is a circle made of two half arcs around its M point. The first has radius 18
        // at x = -150, where the head ends near -154, so the clip trims its outer side.
        Inside(canvas, outline, "M -150,-300 m -18,0 a 18,18 0 1,0 36,0 a 18,18 0 1,0 -36,0 M 140,-280 m -12,0 a 12,12 0 1,0 24,0 a 12,12 0 1,0 -24,0 M 10,-380 m -14,0 a 14,14 0 1,0 28,0 a 14,14 0 1,0 -28,0", Spot);
        Ink.StrokePath(canvas, outline, Outline, Ink.OutlineWidth);
        Face.IrisEye(canvas, -82, -424, 38, new SKColor(0xE8, 0xB0, 0x1E), Outline);
        Face.IrisEye(canvas, 82, -424, 38, new SKColor(0xE8, 0xB0, 0x1E), Outline);
        // The y passed is that of the mouth's corners; with depth 52 the mouth opens down to -270.
        Face.Laugh(canvas, 0, -322, 124, 52, Outline);
        Face.Blush(canvas, -112, -318, 24, 13);
        Face.Blush(canvas, 112, -318, 24, 13);
        using var nostrils = Ink.Fill(Outline);
        canvas.DrawCircle(-14, -356, 4, nostrils);
        canvas.DrawCircle(14, -356, 4, nostrils);
    }
}
