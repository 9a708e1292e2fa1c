/*
 * Paints the fox from back to front: tail, feet, body, arms, ears, head, then the face. Tail,
 * body, ears and head are filled, receive details clipped to their own path, and are stroked once
 * more so that the line lies on top. Ear does this for one ear and is called with a left and a
 * right path. The pose changes only the right arm.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>An orange fox with a white-tipped brush of a tail.</summary>
internal sealed class FoxPainter() : CharacterPainter("Fox", new SKColor(0xF2, 0x7A, 0x2C), new SKColor(0x5A, 0x26, 0x10))
{
    private static readonly SKColor Fur = new(0xF2, 0x7A, 0x2C);
    private static readonly SKColor Cream = new(0xFF, 0xF4, 0xE4);
    private static readonly SKColor Socks = new(0x4A, 0x2A, 0x1E);

    /// <summary>
    /// A square of 470, larger than the base class's 420, to leave room for ear tips at y = -592
    /// and cheeks reaching x = -185 and 185.
    /// </summary>
    public override SKRect PortraitFrame => new(-235, -625, 235, -155);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        using (var tail = Ink.Svg("M 40,-70 C 160,-40 270,-110 280,-235 C 288,-330 225,-395 168,-372 C 205,-300 195,-200 70,-172 Z"))
        {
            Part(canvas, tail, Fur);
            // Extends past the tail's upper part on all outer sides; only its lower edge, a curve
            // from y = -300 to -250, shows as the colour border.
            Inside(canvas, tail, "M 150,-300 C 200,-290 260,-270 300,-250 L 300,-420 L 150,-420 Z", Cream);
            Ink.StrokePath(canvas, tail, Outline, Ink.OutlineWidth);
        }

        Oval(canvas, -50, -20, 44, 25, Socks);
        Oval(canvas, 50, -20, 44, 25, Socks);
        using (var body = Ink.Svg("M -98,-122 C -108,-215 -70,-275 0,-277 C 70,-275 108,-215 98,-122 C 93,-48 52,-22 0,-22 C -52,-22 -93,-48 -98,-122 Z"))
        {
            Part(canvas, body, Fur);
            using var belly = Ink.Oval(0, -118, 58, 80);
            Inside(canvas, body, belly, Cream);
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        Arm(canvas, new SKPoint(-80, -222), 26f, 98f, 42f, Fur, Socks);
        Arm(canvas, new SKPoint(80, -222), RightArmAngle(pose), 98f, 42f, Fur, Socks);

        Ear(canvas, "M -120,-438 Q -138,-548 -104,-592 Q -52,-548 -30,-480 Z", "M -104,-462 Q -114,-530 -100,-560 Q -66,-528 -54,-484 Z");
        Ear(canvas, "M 120,-438 Q 138,-548 104,-592 Q 52,-548 30,-480 Z", "M 104,-462 Q 114,-530 100,-560 Q 66,-528 54,-484 Z");

        using var round = Ink.Oval(0, -392, 130, 112);
        using var cheeks = Ink.Svg("M -118,-400 Q -158,-336 -185,-302 Q -120,-300 -60,-288 L 60,-288 Q 120,-300 185,-302 Q 158,-336 118,-400 Z");
        // Joining the oval and the cheek shape first gives the head a single contour, with no line
        // where they overlap. If Op fails it returns null, and the plain oval is used without
        // cheeks.
        using var head = round.Op(cheeks, SKPathOp.Union) ?? round;
        Part(canvas, head, Fur);
        // The cream rises at the sides and dips to y = -304 in the middle, where the nose is later
        // painted across the border.
        Inside(canvas, head, "M -200,-352 C -110,-364 -45,-346 0,-304 C 45,-346 110,-364 200,-352 L 200,-240 L -200,-240 Z", Cream);
        Ink.StrokePath(canvas, head, Outline, Ink.OutlineWidth);

        Face.Eye(canvas, -52, -394, 17, 22);
        Face.Eye(canvas, 52, -394, 17, 22);
        Face.Blush(canvas, -92, -338, 22, 12);
        Face.Blush(canvas, 92, -338, 22, 12);
        using (var nose = Ink.Svg("M -18,-320 Q 0,-334 18,-320 Q 12,-300 0,-296 Q -12,-300 -18,-320 Z"))
        {
            Ink.FillPath(canvas, nose, Face.EyeColor);
        }

        using var mouth = Ink.Svg("M -24,-282 Q -12,-270 0,-284 Q 12,-270 24,-282");
        Ink.StrokePath(canvas, mouth, Outline, 5f);
    }

    private void Ear(SKCanvas canvas, string outer, string inner)
    {
        using var ear = Ink.Svg(outer);
        Part(canvas, ear, Fur);
        // The band spans both ears' widths, so one string serves either call; whatever part of the
        // ear lies above y = -545 turns dark.
        Inside(canvas, ear, "M -160,-545 L 160,-545 L 160,-620 L -160,-620 Z", Socks);
        // Painted after the dark band because it reaches y = -560, 15 above the band's lower edge,
        // and must stay visible there.
        using var inside = Ink.Svg(inner);
        Ink.FillPath(canvas, inside, new SKColor(0xFF, 0xD9, 0xC0));
        Ink.StrokePath(canvas, ear, Outline, Ink.OutlineWidth);
    }
}
