/*
 * Paints the moon picture in a single pass behind the character; nothing is added in front, since
 * the inherited empty method stays in place. Look picks five colours from the time of day, and
 * these replace the scene's light that other places use. Sky objects come first, then the ground
 * that covers the lower sky, then craters, and last a rocket or a saucer with a flag, depending on
 * the variant. These last props use no random values, so they can change without disturbing the
 * rest.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A small moon out in space: stars, a ringed planet, a rocket and a cratered ground.</summary>
internal sealed class SpaceScenery : Scenery
{
    private const float Horizon = 720;
    private const float FeetY = 900;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var random = scene.Random;
        var look = Look(scene.Plan.Time);
        using (var space = Ink.Vertical(0, Horizon, look.Top, look.Bottom))
        using (var paint = new SKPaint { Shader = space })
        {
            // Fills the whole canvas although the gradient ends at the horizon; the ground later
            // covers the lower part.
            canvas.DrawRect(0, 0, 1024, 1024, paint);
        }

        using (var nebula = Ink.Fill(ColorMath.Fade(look.Nebula, 0.35f)))
        {
            nebula.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 60);
            canvas.DrawOval(random.Range(250, 750), random.Range(200, 420), 300, 110, nebula);
        }

        Sky.Stars(canvas, random, 110, Horizon);
        var free = scene.Plan.FreeX;
        // Mirrors FreeX about the middle, putting the ringed planet on the opposite side from the
        // small blue one. With free at 700 the planet lands between 264 and 384 and the blue one
        // between 660 and 740, so they stay apart.
        var planetX = 1024 - free + random.Range(-60, 60);
        Planet(canvas, planetX, 170, 90, look.Planet);
        Earthlike(canvas, free + random.Range(-40, 40), 130, 48);
        ShootingStar(canvas, random.Range(150, 850), random.Range(320, 460));
        using (var ground = Terrain.HillPath(Horizon, 26, 3, random))
        {
            using var shader = Ink.Vertical(Horizon - 30, 1024, look.Ground, ColorMath.Darken(look.Ground, 0.25f));
            Ink.FillPath(canvas, ground, shader);
        }

        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(20, 1004);
            var y = random.Range(760, 1000);
            // Leaves out craters around the character's feet, within 150 of its middle and between
            // y = 800 and 930. Seven is therefore the upper limit, not a fixed count.
            if (scene.NearCharacter(x, 150) && y < FeetY + 30 && y > 800)
            {
                continue;
            }

            // Nearer craters are larger: 34 at y = 760 and 82 at y = 1000.
            Crater(canvas, x, y, 30 + ((y - 740) / 5f), look.Ground);
        }

        // In the table of plans, night and sunset have even variants and get the rocket; day and
        // morning have odd ones and get the saucer. The rocket moves 40 away from the middle, the
        // flag 110 towards it.
        if (scene.Plan.Variant % 2 == 0)
        {
            Rocket(canvas, free + (free > 512 ? 40 : -40), 880);
        }
        else
        {
            Saucer(canvas, free, 560);
            Flag(canvas, free + (free > 512 ? -110 : 110), 900);
        }
    }

    /// <summary>
    /// Day has no arm of its own and takes the last one, as would a time added later.
    /// </summary>
    private static (SKColor Top, SKColor Bottom, SKColor Nebula, SKColor Planet, SKColor Ground) Look(TimeOfDay time) => time switch
    {
        TimeOfDay.Morning => (new(0x10, 0x20, 0x50), new(0x2A, 0x5A, 0x8A), new(0x40, 0xE0, 0xC0), new(0xFF, 0x9A, 0x5A), new(0xC4, 0xD4, 0x78)),
        TimeOfDay.Sunset => (new(0x24, 0x10, 0x48), new(0x7A, 0x2A, 0x6A), new(0xFF, 0x5A, 0x9A), new(0x6A, 0xC8, 0xFF), new(0xD8, 0x6A, 0x40)),
        TimeOfDay.Night => (new(0x06, 0x08, 0x24), new(0x20, 0x18, 0x5A), new(0x8A, 0x5A, 0xFF), new(0x6A, 0xD8, 0xC8), new(0xE0, 0x9A, 0xB0)),
        _ => (new(0x0A, 0x12, 0x3C), new(0x2C, 0x2E, 0x7A), new(0x6A, 0x8A, 0xFF), new(0xE8, 0x9A, 0xF0), new(0xC0, 0xC0, 0xCC)),
    };

    /// <summary>
    /// Makes the ring pass around the ball by painting in three steps: the upper half of the ring,
    /// the ball over it, then the lower half on top. The whole group is turned 14 degrees about the
    /// ball's centre.
    /// </summary>
    private static void Planet(SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        var line = ColorMath.Darken(colour, 0.55f);
        using var ringPaint = Ink.Stroke(ColorMath.Lighten(colour, 0.35f), 12f);
        var ring = new SKRect(x - (radius * 1.7f), y - (radius * 0.42f), x + (radius * 1.7f), y + (radius * 0.42f));
        canvas.Save();
        canvas.RotateDegrees(-14, x, y);
        canvas.DrawArc(ring, 180, 180, false, ringPaint);
        using (var ball = Ink.Circle(x, y, radius))
        {
            Ink.Part(canvas, ball, colour, line, 5f);
            // The bands are straight lines that reach past the round edge, so they are clipped to
            // the ball. The clip has to be lifted before the front of the ring, which extends to
            // 1.7 times the radius.
            canvas.Save();
            canvas.ClipPath(ball, SKClipOperation.Intersect, true);
            using var band = Ink.Stroke(ColorMath.Darken(colour, 0.15f), 14f);
            canvas.DrawLine(x - radius, y - (radius * 0.3f), x + radius, y - (radius * 0.3f), band);
            canvas.DrawLine(x - radius, y + (radius * 0.35f), x + radius, y + (radius * 0.35f), band);
            canvas.Restore();
        }

        canvas.DrawArc(ring, 0, 180, false, ringPaint);
        canvas.Restore();
    }

    /// <summary>
    /// At these factors both patches of land fit inside the disc; the clip takes effect once they
    /// are made larger or moved outwards.
    /// </summary>
    private static void Earthlike(SKCanvas canvas, float x, float y, float radius)
    {
        using var ball = Ink.Circle(x, y, radius);
        Ink.Part(canvas, ball, new SKColor(0x3C, 0x8C, 0xF0), new SKColor(0x12, 0x2E, 0x6A), 4f);
        canvas.Save();
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using var land = Ink.Fill(new SKColor(0x5C, 0xC8, 0x5A));
        canvas.DrawOval(x - (radius * 0.35f), y - (radius * 0.2f), radius * 0.4f, radius * 0.55f, land);
        canvas.DrawOval(x + (radius * 0.45f), y + (radius * 0.4f), radius * 0.35f, radius * 0.25f, land);
        canvas.Restore();
    }

    private static void ShootingStar(SKCanvas canvas, float x, float y)
    {
        // A vertical gradient fades the slanted tail because it covers the same 60 units of height
        // as the line. Change both together, or the fade will no longer match the tail's length.
        using var tail = Ink.Vertical(y - 60, y, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0xD0));
        using var streak = new SKPaint { IsAntialias = true, Shader = tail, StrokeWidth = 5, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(x - 150, y - 60, x, y, streak);
        using var head = Ink.Fill(SKColors.White);
        Sky.Sparkle(canvas, x, y, 14, head);
    }

    /// <summary>
    /// The hole is smaller than the rim and sits slightly lower, which leaves a wider edge at the
    /// back. For width 50 the rim shows 6 above the hole and 2 below.
    /// </summary>
    private static void Crater(SKCanvas canvas, float x, float y, float width, SKColor ground)
    {
        using var rim = Ink.Fill(ColorMath.Lighten(ground, 0.2f));
        canvas.DrawOval(x, y, width, width * 0.3f, rim);
        using var hole = Ink.Fill(ColorMath.Darken(ground, 0.22f));
        canvas.DrawOval(x, y + (width * 0.04f), width * 0.8f, width * 0.22f, hole);
    }

    /// <summary>A friendly flying saucer hovering over the ground, shining its beam down.</summary>
    private static void Saucer(SKCanvas canvas, float x, float y)
    {
        var line = new SKColor(0x22, 0x24, 0x3A);
        // The beam widens from 100 to 260 while it fades. With y at 560 it ends at 890, on the
        // ground. It is painted first so that the hull covers its upper end.
        using (var beam = Ink.Vertical(y, y + 330, new SKColor(0xB0, 0xFF, 0xC8, 0x90), new SKColor(0xB0, 0xFF, 0xC8, 0x10)))
        {
            using var cone = Ink.Svg(FormattableString.Invariant($"M {x - 50},{y} L {x + 50},{y} L {x + 130},{y + 330} L {x - 130},{y + 330} Z"));
            Ink.FillPath(canvas, cone, beam);
        }

        using (var dome = Ink.Svg(FormattableString.Invariant($"M {x - 70},{y - 20} Q {x - 66},{y - 110} {x},{y - 112} Q {x + 66},{y - 110} {x + 70},{y - 20} Z")))
        {
            using var glass = Ink.Radial(new SKPoint(x - 20, y - 80), 100, new SKColor(0xD8, 0xFF, 0xF4), new SKColor(0x6A, 0xD0, 0xE0));
            Ink.FillPath(canvas, dome, glass);
            Ink.StrokePath(canvas, dome, line, 5f);
        }

        // Painted after the dome to hide its flat base; the lamps then go on top.
        using var hull = Ink.Oval(x, y - 10, 170, 44);
        Ink.Part(canvas, hull, new SKColor(0xC8, 0xD0, 0xE0), line, 5f);
        using var lights = Ink.Fill(new SKColor(0xFF, 0xD8, 0x40));
        foreach (var offset in new[] { -110f, -55f, 0f, 55f, 110f })
        {
            canvas.DrawCircle(x + offset, y - 4, 10, lights);
        }
    }

    private static void Flag(SKCanvas canvas, float x, float groundY)
    {
        var line = new SKColor(0x22, 0x24, 0x3A);
        using (var pole = Ink.Stroke(line, 7f))
        {
            canvas.DrawLine(x, groundY, x, groundY - 230, pole);
        }

        // The upper and lower edges both bow upwards, which makes the cloth look as if it waves.
        // Its left edge lies on the pole, just below the top.
        using var flag = Ink.Svg(FormattableString.Invariant(
            $"M {x},{groundY - 226} Q {x + 50},{groundY - 246} {x + 110},{groundY - 222} L {x + 110},{groundY - 150} Q {x + 50},{groundY - 174} {x},{groundY - 154} Z"));
        Ink.Part(canvas, flag, new SKColor(0xFF, 0xC8, 0x30), line, 4f);
        using var star = Shapes.Star(x + 55, groundY - 188, 22, 9, 5);
        Ink.FillPath(canvas, star, new SKColor(0xF0, 0x44, 0x4A));
    }

    /// <summary>
    /// Builds the rocket upwards from groundY to a tip 420 above it. The fins come first so that
    /// the body covers their inner edges.
    /// </summary>
    private static void Rocket(SKCanvas canvas, float x, float groundY)
    {
        var line = new SKColor(0x22, 0x24, 0x3A);
        var red = new SKColor(0xF0, 0x44, 0x4A);
        using (var fins = Ink.Svg(FormattableString.Invariant(
            $"M {x - 56},{groundY - 120} L {x - 110},{groundY - 20} L {x - 110},{groundY} L {x - 40},{groundY - 40} Z M {x + 56},{groundY - 120} L {x + 110},{groundY - 20} L {x + 110},{groundY} L {x + 40},{groundY - 40} Z")))
        {
            Ink.Part(canvas, fins, red, line, 5f);
        }

        using (var body = Ink.Svg(FormattableString.Invariant(
            $"M {x},{groundY - 420} C {x + 80},{groundY - 340} {x + 74},{groundY - 160} {x + 52},{groundY - 40} L {x - 52},{groundY - 40} C {x - 74},{groundY - 160} {x - 80},{groundY - 340} {x},{groundY - 420} Z")))
        {
            Ink.Part(canvas, body, new SKColor(0xF4, 0xF6, 0xFF), line, 5f);
            canvas.Save();
            // The red nose and the band near the base are plain rectangles wider than the body;
            // the clip gives them its curved sides. Without the Restore below, the legs would
            // vanish, as they lie wholly under the body.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using var nose = Ink.Fill(red);
            canvas.DrawRect(x - 90, groundY - 430, 180, 90, nose);
            canvas.DrawRect(x - 90, groundY - 90, 180, 50, nose);
            canvas.Restore();
            // The red areas cover the inner half of the first outline, so it is drawn again.
            Ink.StrokePath(canvas, body, line, 5f);
        }

        using (var window = Ink.Circle(x, groundY - 250, 30))
        {
            using var glass = Ink.Radial(new SKPoint(x - 10, groundY - 260), 40, new SKColor(0xB8, 0xF0, 0xFF), new SKColor(0x3C, 0x9C, 0xE0));
            Ink.FillPath(canvas, window, glass);
            // Two strokes on one circle make the frame: the dark line, 3 wide, leaves 3 of the
            // grey showing on each side.
            Ink.StrokePath(canvas, window, new SKColor(0x8A, 0x90, 0xA8), 9f);
            Ink.StrokePath(canvas, window, line, 3f);
        }

        using var legs = Ink.Stroke(line, 8f);
        canvas.DrawLine(x - 30, groundY - 40, x - 40, groundY, legs);
        canvas.DrawLine(x + 30, groundY - 40, x + 40, groundY, legs);
    }
}
