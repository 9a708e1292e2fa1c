/*
 * Paints the winter picture in two passes. The pass behind the character layers sky, peaks, a far
 * snowfield with small pines, a near snowfield and one of two foreground groups chosen by the
 * plan's variant; the pass in front scatters flakes but leaves the character clear. Layers run
 * from far to near, and each hides the lower edge of the one behind it, so their order matters.
 * Random values are drawn in code order, which means that a changed draw also moves what comes
 * after it.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A winter valley: snowy peaks, fir trees under snow, a snowman and falling flakes; northern lights at night.</summary>
internal sealed class SnowScenery : Scenery
{
    private const float Horizon = 560;
    /// <summary>
    /// Used for the stage and for the tests that keep stalks and flakes off the character, so
    /// changing it moves them together.
    /// </summary>
    private const float FeetY = 890;

    /// <summary>
    /// Both snow colours are stored unlit; pass them through Lit when painting, or the snow will
    /// ignore the time of day.
    /// </summary>
    private static readonly SKColor Snow = new(0xF8, 0xFB, 0xFF);
    private static readonly SKColor SnowShade = new(0xC4, 0xD8, 0xF2);

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        // Comes right after the backdrop so that lights, clouds and peaks lie over the glow. It
        // draws three random values, so a night scene places the rest differently.
        if (light.IsNight)
        {
            Aurora(canvas, random);
        }

        Sky.Lights(canvas, light, random, Horizon - 60, scene.Plan.FreeX + random.Range(-80, 80));
        Sky.Clouds(canvas, light, random, 2, 100, 260);
        Peaks(canvas, light, random);
        // The peaks end at y = 600; this snowfield, set at 590, is painted over their bases.
        using (var far = Terrain.HillPath(Horizon + 30, 30, 4, random))
        {
            using var shader = Ink.Vertical(Horizon, 760, light.Lit(Snow), light.Lit(SnowShade));
            Ink.FillPath(canvas, far, shader);
        }

        var needles = new SKColor(0x2E, 0x7A, 0x5A);
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(0, 1024);
            Plants.Pine(canvas, x, Horizon + 50 + random.Range(0, 30), random.Range(90, 140), ColorMath.Lighten(needles, 0.15f), light, true);
        }

        using (var near = Terrain.HillPath(730, 28, 3, random))
        {
            using var shader = Ink.Vertical(700, 1024, light.Lit(Snow), light.Lit(ColorMath.Mix(Snow, SnowShade, 0.6f)));
            Ink.FillPath(canvas, near, shader);
        }

        var free = scene.Plan.FreeX;
        // Direction from the free side towards the middle of the picture. With free at 700 it is
        // -1, so the large pine stands at 770, further out, and the snowman at 590, further in.
        var inner = free > 512 ? -1 : 1;
        // In the table of plans Snow has variants 0 and 2 by morning and day, which show the
        // snowman, and 1 and 3 by night and sunset, which show the cottage and sled. Within each
        // group the ground lines increase, so nearer things are painted later.
        if (scene.Plan.Variant % 2 == 0)
        {
            Plants.Pine(canvas, free - (inner * 70), 800, 420, needles, light, true);
            Snowman(canvas, light, free + (inner * 110), 930);
        }
        else
        {
            Plants.Pine(canvas, free + (inner * 150), 760, 260, needles, light, true);
            Buildings.Cottage(canvas, light, free - (inner * 20), 800, 270, new SKColor(0xB8, 0x74, 0x44), new SKColor(0x9A, 0x3A, 0x30), snowy: true);
            Sled(canvas, light, free + (inner * 60), 930);
        }
        using var drift = Ink.Fill(light.Lit(SnowShade.WithAlpha(0xA0)));
        var stalks = light.Lit(new SKColor(0x8A, 0x7A, 0x4A));
        for (var i = 0; i < 8; i++)
        {
            var x = random.Range(0, 1024);
            var y = random.Range(800, 1010);
            canvas.DrawOval(x, y, random.Range(50, 110), random.Range(6, 12), drift);
            // Drifts may lie under the character, stalks may not. Passing FeetY + 40 extends the
            // blocked box down to y = 940. The test uses the drift's x, and the stalks may then
            // shift up to 30 sideways.
            if (!scene.OnCharacter(x, y, FeetY + 40))
            {
                Plants.Grass(canvas, x + random.Range(-30, 30), y - 4, random.Range(24, 40), stalks);
            }
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var random = scene.Random;
        using var flake = Ink.Fill(SKColors.White.WithAlpha(0xE8));
        using var edge = Ink.Stroke(scene.Light.Lit(SnowShade), 1.5f);
        for (var i = 0; i < 90; i++)
        {
            var x = random.Range(0, 1024);
            var y = random.Range(0, 1024);
            var r = random.Range(3, 8);
            // The blocked box reaches 170 to either side and from y = 370 to 900. Position and
            // radius are drawn before the test, so a skipped flake uses up as many random values
            // as a painted one.
            if (scene.OnCharacter(x, y, FeetY))
            {
                continue;
            }

            scene.Canvas.DrawCircle(x, y, r, flake);
            // Below the horizon the white flakes fall against snow, where they need an outline to
            // be seen.
            if (y > Horizon)
            {
                scene.Canvas.DrawCircle(x, y, r, edge);
            }
        }
    }

    /// <summary>
    /// Lines up peaks from beyond the left edge to beyond the right. Each step is 0.55 to 0.8 of
    /// the width, so neighbours overlap and leave no gap at the base.
    /// </summary>
    private static void Peaks(SKCanvas canvas, SkyPalette light, SeededRandom random)
    {
        var rock = light.Lit(new SKColor(0x7C, 0x94, 0xC4));
        var x = random.Range(-120, 0);
        while (x < 1100)
        {
            var width = random.Range(260, 380);
            var height = random.Range(180, 280);
            var peak = new SKPoint(x + (width / 2f), Horizon + 20 - height);
            using var mountain = new SKPath();
            mountain.MoveTo(x, Horizon + 40);
            mountain.LineTo(peak);
            mountain.LineTo(x + width, Horizon + 40);
            mountain.Close();
            using (var shader = Ink.Vertical(peak.Y, Horizon + 40, ColorMath.Lighten(rock, 0.1f), ColorMath.Darken(rock, 0.1f)))
            {
                Ink.FillPath(canvas, mountain, shader);
            }

            // The cap's outer corners must lie on the slopes, which similar triangles give: the
            // full drop is height + 20. For width 300 and height 200 the cap is 76 deep and its
            // corners are 150 * 76 / 220, about 52, from the middle. The points between them form
            // the jagged lower edge.
            var cap = height * 0.38f;
            using var snow = new SKPath();
            snow.MoveTo(peak);
            snow.LineTo(peak.X + (width / 2f * cap / (height + 20)), peak.Y + cap);
            snow.LineTo(peak.X + (width * 0.12f), peak.Y + (cap * 0.8f));
            snow.LineTo(peak.X, peak.Y + cap);
            snow.LineTo(peak.X - (width * 0.12f), peak.Y + (cap * 0.8f));
            snow.LineTo(peak.X - (width / 2f * cap / (height + 20)), peak.Y + cap);
            snow.Close();
            Ink.FillPath(canvas, snow, light.Lit(Snow));
            x += width * random.Range(0.55f, 0.8f);
        }
    }

    /// <summary>
    /// Three blurred ribbons start near y = 170, 240 and 310 and get thinner downwards, 46, 38 and
    /// 30 wide. The jitter of 20 is less than half the spacing, so their starts keep that order.
    /// </summary>
    private static void Aurora(SKCanvas canvas, SeededRandom random)
    {
        var colours = new[] { new SKColor(0x5C, 0xFF, 0xA8), new SKColor(0x4C, 0xD8, 0xFF), new SKColor(0xC0, 0x7C, 0xFF) };
        for (var band = 0; band < 3; band++)
        {
            var y = 170 + (band * 70) + random.Range(-20, 20);
            using var ribbon = new SKPath();
            ribbon.MoveTo(-20, y);
            ribbon.CubicTo(250, y - 120, 600, y + 110, 1044, y - 60);
            using var paint = Ink.Stroke(ColorMath.Fade(colours[band], 0.5f), 46 - (band * 8));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            canvas.DrawPath(ribbon, paint);
        }
    }

    private static void Sled(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var line = light.Lit(new SKColor(0x4A, 0x16, 0x12));
        using (var runner = Ink.Stroke(light.Lit(new SKColor(0x5A, 0x64, 0x7A)), 7f))
        {
            // Invariant formatting is needed because a culture with decimal commas would write
            // 512.5 as 512,5, which path data reads as two numbers.
            using var rails = Ink.Svg(FormattableString.Invariant(
                $"M {x - 90},{groundY} L {x + 70},{groundY} Q {x + 100},{groundY} {x + 100},{groundY - 30} M {x - 60},{groundY} L {x - 60},{groundY - 26} M {x + 40},{groundY} L {x + 40},{groundY - 26}"));
            canvas.DrawPath(rails, runner);
        }

        // Painted after the runners; it overlaps the tops of the struts by 2, so no gap shows.
        using var seat = new SKPath();
        seat.AddRoundRect(new SKRect(x - 96, groundY - 46, x + 84, groundY - 24), 8, 8);
        Ink.Part(canvas, seat, light.Lit(new SKColor(0xE8, 0x3A, 0x32)), line, 4f);
    }

    /// <summary>
    /// Stacks three balls from the ground up. Each overlaps the one below, by 18 and then 10, and
    /// is painted later, so its outline closes the joint.
    /// </summary>
    private static void Snowman(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var line = light.Lit(new SKColor(0x5C, 0x74, 0xA0));
        using (var bottom = Ink.Circle(x, groundY - 62, 66))
        {
            Ink.Part(canvas, bottom, light.Lit(Snow), line, 5f);
        }

        using (var middle = Ink.Circle(x, groundY - 160, 50))
        {
            Ink.Part(canvas, middle, light.Lit(Snow), line, 5f);
        }

        using (var head = Ink.Circle(x, groundY - 238, 38))
        {
            Ink.Part(canvas, head, light.Lit(Snow), line, 5f);
        }

        var coal = light.Lit(new SKColor(0x2A, 0x2A, 0x34));
        using (var dots = Ink.Fill(coal))
        {
            canvas.DrawCircle(x - 13, groundY - 246, 5, dots);
            canvas.DrawCircle(x + 13, groundY - 246, 5, dots);
            canvas.DrawCircle(x, groundY - 170, 6, dots);
            canvas.DrawCircle(x, groundY - 142, 6, dots);
        }

        using (var carrot = Ink.Svg(FormattableString.Invariant($"M {x},{groundY - 240} L {x + 40},{groundY - 230} L {x},{groundY - 226} Z")))
        {
            Ink.FillPath(canvas, carrot, light.Lit(new SKColor(0xFF, 0x8A, 0x1E)));
        }

        // The band covers the joint between head and middle ball, and the second rectangle hangs
        // down to the right, clear of the buttons.
        using (var scarf = new SKPath())
        {
            scarf.AddRoundRect(new SKRect(x - 44, groundY - 212, x + 44, groundY - 194), 9, 9);
            scarf.AddRoundRect(new SKRect(x + 14, groundY - 206, x + 34, groundY - 150), 8, 8);
            Ink.Part(canvas, scarf, light.Lit(new SKColor(0x3C, 0x8C, 0xF0)), line, 3.5f);
        }

        using (var hat = new SKPath())
        {
            hat.AddRect(new SKRect(x - 44, groundY - 276, x + 44, groundY - 264));
            hat.AddRect(new SKRect(x - 28, groundY - 330, x + 28, groundY - 270));
            Ink.Part(canvas, hat, coal, ColorMath.Darken(coal, 0.5f), 3f);
        }

        // The arms start 46 from the centre, just inside the middle ball's edge, so they look
        // attached.
        using var arms = Ink.Stroke(light.Lit(new SKColor(0x7A, 0x4A, 0x2A)), 6f);
        canvas.DrawLine(x - 46, groundY - 170, x - 110, groundY - 220, arms);
        canvas.DrawLine(x - 90, groundY - 204, x - 108, groundY - 190, arms);
        canvas.DrawLine(x + 46, groundY - 170, x + 108, groundY - 214, arms);
    }
}
