/*
 * Paints a robot back to front from rounded boxes, with blurred paints for the parts that shine.
 * Legs and feet come first, then the body with its panel, heart and buttons, the arms, neck, ears
 * and antenna, and last the head with its screen face. Neighbouring parts overlap by a few units,
 * and the drawing order decides which one hides the join. The pose reaches only the right arm,
 * through RightArmAngle.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>A friendly silver robot with a glowing screen face, orange trim and a heart on its chest.</summary>
internal sealed class RobotPainter() : CharacterPainter("Robot", new SKColor(0x3C, 0xB4, 0xE6), new SKColor(0x22, 0x2E, 0x44))
{
    private static readonly SKColor Metal = new(0xC4, 0xD2, 0xE2);
    private static readonly SKColor Trim = new(0xFF, 0x8C, 0x32);
    private static readonly SKColor Screen = new(0x16, 0x24, 0x44);
    private static readonly SKColor Glow = new(0x5C, 0xF2, 0xFF);

    public override SKRect PortraitFrame => new(-200, -590, 200, -190);

    public override void Paint(SKCanvas canvas, CharacterPose pose)
    {
        BothSides(canvas, () =>
        {
            using var leg = new SKPath();
            // Spans y -70 to -30, tucking 10 units under the body, which ends at -60, and 10 under
            // the foot, which starts at -40.
            leg.AddRect(new SKRect(-62, -70, -34, -30));
            Part(canvas, leg, ColorMath.Darken(Metal, 0.2f));
            using var foot = new SKPath();
            foot.AddRoundRect(new SKRect(-96, -40, -6, -8), 14, 14);
            Part(canvas, foot, Trim);
        });
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(-104, -270, 104, -60), 42, 42);
            Part(canvas, body, Metal);
            using var panel = new SKPath();
            panel.AddRoundRect(new SKRect(-62, -232, 62, -110), 18, 18);
            Ink.Part(canvas, panel, ColorMath.Lighten(Metal, 0.4f), Outline, 4f);
            Part(canvas, "M 0,-150 C -40,-178 -40,-214 -16,-214 C -6,-214 0,-204 0,-198 C 0,-204 6,-214 16,-214 C 40,-214 40,-178 0,-150 Z", new SKColor(0xF2, 0x3E, 0x5A));
            // One path holds three separate circles, so Ink.Part spreads a single gradient over
            // the row: the highlight sits near x -12, and the outer buttons are shaded differently
            // from the middle one.
            using var buttons = new SKPath();
            buttons.AddCircle(-30, -88, 9);
            buttons.AddCircle(0, -88, 9);
            buttons.AddCircle(30, -88, 9);
            Ink.Part(canvas, buttons, new SKColor(0xFF, 0xD2, 0x3A), Outline, 3.5f);
        }

        Arm(canvas, new SKPoint(-94, -236), 30f, 104f, 34f, ColorMath.Darken(Metal, 0.12f), Trim);
        Arm(canvas, new SKPoint(94, -236), RightArmAngle(pose), 104f, 34f, ColorMath.Darken(Metal, 0.12f), Trim);

        using (var neck = new SKPath())
        {
            // Overlaps the body's top (y -270) and the head's bottom (y -292); the head is painted
            // later and hides the upper end.
            neck.AddRect(new SKRect(-30, -300, 30, -264));
            Part(canvas, neck, ColorMath.Darken(Metal, 0.2f));
        }

        BothSides(canvas, () =>
        {
            using var ear = new SKPath();
            ear.AddRoundRect(new SKRect(-164, -430, -120, -350), 14, 14);
            Part(canvas, ear, Trim);
        });
        using (var antenna = Ink.Stroke(Outline, 7f))
        {
            // Starts 2 units inside the head's top edge at -496 and ends inside the ball, whose
            // bottom is at -542, so both ends are covered by later shapes.
            canvas.DrawLine(0, -494, 0, -548, antenna);
        }

        using (var glow = Ink.Fill(ColorMath.Fade(new SKColor(0xFF, 0x50, 0x50), 0.45f)))
        {
            // Normal blur softens the disc on both sides of its edge, leaving a red halo of which
            // the ball, drawn next, covers the centre.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            canvas.DrawCircle(0, -560, 28, glow);
        }

        using (var ball = Ink.Circle(0, -560, 18))
        {
            Ink.Part(canvas, ball, new SKColor(0xFF, 0x4A, 0x4A), Outline, 5f);
        }

        using var head = new SKPath();
        head.AddRoundRect(new SKRect(-136, -496, 136, -292), 62, 62);
        Part(canvas, head, Metal);
        using var screen = new SKPath();
        screen.AddRoundRect(new SKRect(-106, -466, 106, -322), 42, 42);
        // FillPath does not dispose the shader it is given, so it is released here.
        using (var shader = Ink.Vertical(-466, -322, ColorMath.Lighten(Screen, 0.15f), Screen))
        {
            Ink.FillPath(canvas, screen, shader);
        }

        Ink.StrokePath(canvas, screen, Outline, 5f);
        using (var light = Ink.Fill(Glow))
        {
            // Solid blur keeps the eyes fully filled and adds glow only outside their edge, unlike
            // the Normal blur behind the antenna ball.
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 6);
            canvas.DrawRoundRect(new SKRect(-66, -430, -34, -380), 16, 16, light);
            canvas.DrawRoundRect(new SKRect(34, -430, 66, -380), 16, 16, light);
        }

        using (var smile = Ink.Stroke(Glow, 8f))
        {
            smile.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 4);
            using var mouth = Ink.Svg("M -36,-358 Q 0,-332 36,-358");
            canvas.DrawPath(mouth, smile);
        }

        Face.Blush(canvas, -80, -362, 18, 10);
        Face.Blush(canvas, 80, -362, 18, 10);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(0x50), 6f);
        // Angles run clockwise from the right-hand side, so 200 to 250 degrees lies on the upper
        // left, matching the highlight side used by Ink.Shade.
        canvas.DrawArc(new SKRect(-96, -456, 96, -330), 200, 50, false, shine);
    }
}
