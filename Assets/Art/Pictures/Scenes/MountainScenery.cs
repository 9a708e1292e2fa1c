/*
 * Paints an alpine view from back to front: sky, two mountain ranges, a lake, a row of firs, a
 * meadow, then boulders, one tall pine and flowers. Each layer hides the lower edge of the one
 * before, so the order of the calls matters. Range and Boulder build the rock shapes, while shared
 * helpers supply sky, plants and terrain. Everything is painted behind the character, with the
 * boulders and the pine on the side the plan leaves free.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>High mountains with snowy tops above a lake and a fir wood, and an alpine meadow in front.</summary>
internal sealed class MountainScenery : Scenery
{
    private const float Horizon = 560;
    private const float FeetY = 900;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        Sky.Lights(canvas, light, random, Horizon - 100, scene.Plan.FreeX + random.Range(-60, 60));
        Sky.Clouds(canvas, light, random, 3, 70, 230);
        if (light.Time is TimeOfDay.Day or TimeOfDay.Morning)
        {
            Sky.Birds(canvas, random, 4, new SKRect(150, 150, 880, 300), light.Lit(new SKColor(0x34, 0x34, 0x50)));
        }

        // The farther range comes first, with higher peaks and a colour blended towards the
        // horizon, so the darker one in front stands out from it.
        Range(canvas, light, random, 220, 300, ColorMath.Mix(light.Lit(new SKColor(0x8A, 0x9C, 0xD0)), light.Horizon, 0.35f));
        Range(canvas, light, random, 320, 240, light.Lit(new SKColor(0x6A, 0x7E, 0xB8)));
        using (var lake = new SKPath())
        {
            // The lake starts at y 600 and the mountains end at 610, so the water covers their
            // straight base line.
            lake.AddRect(new SKRect(0, Horizon + 40, 1024, 700));
            using var shader = Ink.Vertical(Horizon + 40, 700, light.Lit(new SKColor(0x5C, 0xA8, 0xE0)), light.Lit(new SKColor(0x9C, 0xD8, 0xF4)));
            Ink.FillPath(canvas, lake, shader);
            using var glint = Ink.Stroke(light.Lit(new SKColor(0xE8, 0xF8, 0xFF, 0xC0)), 3f);
            for (var i = 0; i < 10; i++)
            {
                var x = random.Range(0, 1024);
                var y = random.Range(Horizon + 60, 690);
                canvas.DrawLine(x - 30, y, x + 30, y, glint);
            }
        }

        var needles = new SKColor(0x2C, 0x7A, 0x4E);
        for (var x = -20f; x < 1044; x += random.Range(40, 70))
        {
            // Firs rooted between about 710 and 730 hide the lake's lower edge at 700, and the
            // meadow painted next covers their feet.
            Plants.Pine(canvas, x, 720 + random.Range(-10, 10), random.Range(110, 160), needles, light, false);
        }

        using (var meadow = Terrain.HillPath(730, 30, 3, random))
        {
            using var shader = Ink.Vertical(700, 1024, light.Lit(new SKColor(0x8E, 0xD0, 0x5C)), light.Lit(new SKColor(0x5A, 0xA8, 0x3C)));
            Ink.FillPath(canvas, meadow, shader);
        }

        var free = scene.Plan.FreeX;
        Boulder(canvas, light, free, 870, 110);
        // The small boulder lies towards the middle of the picture and the pine goes the other
        // way, so the group does not crowd the character.
        Boulder(canvas, light, free + (free > 512 ? -130 : 130), 900, 60);
        Plants.Pine(canvas, free + (free > 512 ? 90 : -90), 820, 360, needles, light, false);
        var colours = new[] { new SKColor(0x9A, 0x6A, 0xFF), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xFF, 0xD4, 0x3A) };
        for (var i = 0; i < 16; i++)
        {
            var x = random.Range(20, 1004);
            var y = random.Range(780, 1000);
            // A flower is kept unless it is both near the character and above y 930. Its size
            // rises from 10 at y 780 to 20 at y 1000.
            if (!(scene.NearCharacter(x, 150) && y < FeetY + 30))
            {
                Plants.Flower(canvas, x, y, 10 + ((y - 780) / 22f), random.Pick(colours), light);
            }
        }
    }

    /// <summary>
    /// Walks from left to right, laying overlapping mountains over one another until the start of
    /// the next one passes x 1100. The rock colour must arrive already lit, since only the snow is
    /// lit in here. The depth affects nothing but the size of the snow caps.
    /// </summary>
    private static void Range(SKCanvas canvas, SkyPalette light, SeededRandom random, float peakTop, float depth, SKColor rock)
    {
        var x = random.Range(-200, -60);
        while (x < 1100)
        {
            var width = random.Range(300, 440);
            var peak = new SKPoint(x + (width * random.Range(0.4f, 0.6f)), peakTop + random.Range(-40, 50));
            var foot = Horizon + 50;
            using var mountain = new SKPath();
            mountain.MoveTo(x, foot);
            // This shoulder just left of the summit bulges outside the straight line from foot to
            // peak, which breaks the plain triangle and leaves room for the snow's left edge.
            mountain.LineTo(peak.X - (width * 0.08f), peak.Y + 14);
            mountain.LineTo(peak);
            mountain.LineTo(x + width, foot);
            mountain.Close();
            using (var shader = Ink.Vertical(peak.Y, foot, ColorMath.Lighten(rock, 0.08f), ColorMath.Darken(rock, 0.12f)))
            {
                Ink.FillPath(canvas, mountain, shader);
            }

            using (var shadow = new SKPath())
            {
                // A darker translucent triangle over the right flank gives the mountain a lit and
                // a shaded side.
                shadow.MoveTo(peak);
                shadow.LineTo(x + width, foot);
                shadow.LineTo(peak.X + (width * 0.08f), foot);
                shadow.Close();
                Ink.FillPath(canvas, shadow, ColorMath.Fade(ColorMath.Darken(rock, 0.3f), 0.45f));
            }

            // The cap takes 30 percent of the depth but no more than 35 percent of the mountain's
            // height, so a low peak is not buried in snow. Depth 300 with a peak at 210 gives the
            // smaller of 90 and 140, so 90.
            var capDepth = MathF.Min(depth * 0.3f, (foot - peak.Y) * 0.35f);
            // Each slope is the sideways run per unit of descent, which keeps the snow's corners
            // on the flanks. A peak 200 from the left foot and 400 above it gives 0.5, so a cap of
            // 90 reaches 45 to the left.
            var leftSlope = (peak.X - x) / (foot - peak.Y);
            var rightSlope = (x + width - peak.X) / (foot - peak.Y);
            using var snow = new SKPath();
            snow.MoveTo(peak);
            snow.LineTo(peak.X + (rightSlope * capDepth), peak.Y + capDepth);
            // The points at 75, 100 and 70 percent of the cap's depth form its jagged lower edge.
            snow.LineTo(peak.X + (rightSlope * capDepth * 0.4f), peak.Y + (capDepth * 0.75f));
            snow.LineTo(peak.X, peak.Y + capDepth);
            snow.LineTo(peak.X - (leftSlope * capDepth * 0.4f), peak.Y + (capDepth * 0.7f));
            snow.LineTo(peak.X - (leftSlope * capDepth), peak.Y + capDepth);
            snow.Close();
            Ink.FillPath(canvas, snow, light.Lit(new SKColor(0xFA, 0xFC, 0xFF)));
            // Moving on by only half to three quarters of the width makes neighbours overlap, so
            // no gap opens between them.
            x += width * random.Range(0.5f, 0.75f);
        }
    }

    private static void Boulder(SKCanvas canvas, SkyPalette light, float x, float groundY, float size)
    {
        // The boulder rests flat on groundY and spans one size to each side, with its highest part
        // left of the middle, where the moss is laid over the outline.
        using var rock = Ink.Svg(FormattableString.Invariant(
            $"M {x - size},{groundY} Q {x - size},{groundY - (size * 0.8f)} {x - (size * 0.3f)},{groundY - size} Q {x + (size * 0.5f)},{groundY - (size * 1.1f)} {x + size},{groundY - (size * 0.3f)} L {x + size},{groundY} Z"));
        Ink.Part(canvas, rock, light.Lit(new SKColor(0xA8, 0xA8, 0xB8)), light.Lit(new SKColor(0x4A, 0x4A, 0x5A)), 4f);
        using var moss = Ink.Fill(light.Lit(new SKColor(0x7C, 0xC0, 0x4A)));
        canvas.DrawOval(x - (size * 0.2f), groundY - (size * 0.9f), size * 0.35f, size * 0.12f, moss);
    }
}
