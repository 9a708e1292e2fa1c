/*
 * Paints the cat from back to front: tail, feet, body, arms, ears, head, then the face and
 * whiskers. Tail, body and head follow one pattern: the path is filled, serves as the clip for
 * stripes and patches, and is stroked again at the end. The pose reaches only the right arm, and
 * the colours that differ from the theme are fixed here.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A blue-grey tabby cat with green eyes and a curly tail.</summary>
internal sealed class CatPainter() : CharacterPainter("Cat", new SKColor(0x7C, 0x8C, 0xB4), new SKColor(0x2C, 0x33, 0x52))
{
    private static readonly SKColor Fur = new(0x8A, 0x9A, 0xC2);
    private static readonly SKColor Stripe = new(0x5A, 0x68, 0x94);
    private static readonly SKColor White = new(0xFA, 0xF8, 0xFF);
    private static readonly SKColor Pink = new(0xFF, 0x9E, 0xB4);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        // The tail goes first because its root, near x = 70, has to tuck under the body and the
        // right foot.
        using (var tail = Ink.Svg("M 70,-62 C 185,-52 215,-150 180,-235 C 160,-290 195,-345 238,-338 C 262,-334 266,-304 244,-298 C 218,-302 200,-282 214,-238 C 252,-140 222,-18 70,-30 Z"))
        {
            Part(canvas, tail, Fur);
            // The stripe shapes are drawn wider than the tail and cut to it by Inside, so their
            // ends follow its curve. Changing the tail's path needs no exact rework of them.
            Inside(canvas, tail, "M 150,-280 L 300,-280 L 300,-360 L 150,-360 Z", Stripe);
            Inside(canvas, tail, "M 150,-150 L 260,-170 L 260,-150 L 150,-130 Z", Stripe);
            Ink.StrokePath(canvas, tail, Outline, Ink.OutlineWidth);
        }

        BothSides(canvas, () => Oval(canvas, -48, -20, 42, 24, White));
        using (var body = Ink.Svg("M -96,-122 C -106,-214 -70,-274 0,-276 C 70,-274 106,-214 96,-122 C 91,-48 52,-22 0,-22 C -52,-22 -91,-48 -96,-122 Z"))
        {
            Part(canvas, body, Fur);
            using var belly = Ink.Oval(0, -116, 56, 78);
            Inside(canvas, body, belly, White);
            // Both sides are written out in one path. The stripes start at x = -110 and 110,
            // beyond the body's edge, and the clip trims them flush.
            Inside(canvas, body, "M -110,-200 Q -80,-190 -62,-176 Q -84,-172 -110,-180 Z M -110,-150 Q -80,-140 -64,-126 Q -86,-122 -110,-130 Z M 110,-200 Q 80,-190 62,-176 Q 84,-172 110,-180 Z M 110,-150 Q 80,-140 64,-126 Q 86,-122 110,-130 Z", Stripe);
            Ink.StrokePath(canvas, body, Outline, Ink.OutlineWidth);
        }

        Arm(canvas, new SKPoint(-78, -220), 24f, 96f, 40f, Fur, White);
        Arm(canvas, new SKPoint(78, -220), RightArmAngle(pose), 96f, 40f, Fur, White);

        BothSides(canvas, () =>
        {
            using var ear = Ink.Svg("M -132,-420 Q -138,-520 -112,-560 Q -62,-530 -36,-480 Z");
            Part(canvas, ear, Fur);
            using var inner = Ink.Svg("M -116,-440 Q -120,-505 -106,-530 Q -74,-510 -58,-480 Z");
            Ink.FillPath(canvas, inner, Pink);
        });
        using var head = Ink.Oval(0, -386, 142, 112);
        Part(canvas, head, Fur);
        Inside(canvas, head, "M -22,-500 L -14,-440 L -6,-500 Z M 6,-500 L 14,-440 L 22,-500 Z M -150,-400 L -110,-392 L -150,-380 Z M 150,-400 L 110,-392 L 150,-380 Z", Stripe);
        // The two ovals overlap between x = -4 and 4; Simplify merges them into one shape without
        // inner edges. It can return null, and then the unmerged path is used.
        using (var muzzle = new SKPath())
        {
            muzzle.AddOval(new SKRect(-70, -372, 4, -306));
            muzzle.AddOval(new SKRect(-4, -372, 70, -306));
            using var simple = muzzle.Simplify() ?? muzzle;
            Inside(canvas, head, simple, White);
        }

        // Needed after the details: the stripes at the sides run over the head's edge, and the
        // clip still lets them cover the inner half of a stroke there.
        Ink.StrokePath(canvas, head, Outline, Ink.OutlineWidth);
        Face.IrisEye(canvas, -58, -400, 30, new SKColor(0x5C, 0xC4, 0x52), Outline);
        Face.IrisEye(canvas, 58, -400, 30, new SKColor(0x5C, 0xC4, 0x52), Outline);
        using (var nose = Ink.Svg("M -15,-360 Q 0,-368 15,-360 Q 8,-346 0,-344 Q -8,-346 -15,-360 Z"))
        {
            Ink.FillPath(canvas, nose, Pink);
        }

        using (var mouth = Ink.Svg("M 0,-345 L 0,-334 M -20,-330 Q -10,-320 0,-334 Q 10,-320 20,-330"))
        {
            Ink.StrokePath(canvas, mouth, Outline, 4.5f);
        }

        // Four separate open lines, which is why they are stroked and not filled. They start at
        // the muzzle's sides, x = -70 and 70, and end at 150, past the head's edge, so they must
        // follow the head and its outline.
        using var whiskers = Ink.Svg("M -70,-346 L -150,-356 M -70,-334 L -150,-326 M 70,-346 L 150,-356 M 70,-334 L 150,-326");
        Ink.StrokePath(canvas, whiskers, Outline, 3.5f);
        Face.Blush(canvas, -100, -346, 20, 11);
        Face.Blush(canvas, 100, -346, 20, 11);
    }
}
