/*
 * Paints the street on a canvas 1024 units square, split between two passes. PaintBehind lays down
 * sky, skyline, a row of houses, the pavement and the things standing on it; PaintInFront adds
 * kerb, road and sometimes a car, which therefore cover whatever reaches below the pavement.
 * Heights fit together by hand: houses end at 780 where the pavement starts, and the pavement ends
 * at Kerb. The first pass takes its random values from the scene's generator in drawing order, so
 * a new draw alters the houses after it, while the second pass takes none.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A town street: a far skyline, colourful houses with windows, a pavement, a lamp and a road.</summary>
internal sealed class CityScenery : Scenery
{
    private const float Horizon = 640;
    private const float Kerb = 930;
    /// <summary>
    /// On the pavement, 30 above Kerb, so the road painted in front does not cover the feet.
    /// </summary>
    private const float FeetY = 900;

    private static readonly SKColor[] Fronts =
    [
        new(0xF2, 0x7E, 0x6A), new(0xF6, 0xC8, 0x5A), new(0x6A, 0xB8, 0xE8), new(0x9A, 0xD0, 0x7A),
        new(0xC8, 0x8A, 0xE0), new(0xF4, 0xA4, 0x4C), new(0x5C, 0xCC, 0xC0),
    ];

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.8f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        Sky.Lights(canvas, light, random, Horizon - 120, scene.Plan.FreeX + random.Range(-80, 80));
        Sky.Clouds(canvas, light, random, 3, 80, 240);
        Skyline(canvas, light, random);
        // Starts at or left of the edge and goes on until x has passed 1024, so the row of houses
        // leaves no gap at either side.
        var x = random.Range(-60, 0);
        var first = random.Next(Fronts.Length);
        var index = 0;
        while (x < 1024)
        {
            var width = random.Range(150, 220);
            var height = random.Range(300, 470);
            // A house is 6 narrower than its plot. The roofs stick out 8 to each side and so close
            // the gap at the top. Colours are taken in turn from a random start, wrapping round:
            // 5, 6, 0, 1. Neighbours therefore differ, and a colour comes back only after seven
            // houses.
            Building(canvas, light, random, new SKRect(x, 780 - height, x + width - 6, 780), Fronts[(first + index) % Fronts.Length]);
            x += width;
            index++;
        }

        Street(canvas, light);
        var free = scene.Plan.FreeX;
        // 374 is 650 mirrored, as 164 is 860 below: both objects stand on the side of the picture
        // where FreeX lies.
        Buildings.Lamp(canvas, light, free > 512 ? 650 : 374, 905, 330);
        if (scene.Plan.Variant % 2 == 0)
        {
            Planter(canvas, light, free > 512 ? 860 : 164, 900);
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        using var road = new SKPath();
        road.AddRect(new SKRect(0, Kerb + 18, 1024, 1024));
        using (var asphalt = Ink.Vertical(Kerb, 1024, light.Lit(new SKColor(0x5A, 0x5E, 0x6E)), light.Lit(new SKColor(0x44, 0x48, 0x58))))
        {
            Ink.FillPath(canvas, road, asphalt);
        }

        using (var kerb = Ink.Fill(light.Lit(new SKColor(0xC8, 0xC8, 0xD0))))
        {
            canvas.DrawRect(0, Kerb, 1024, 18, kerb);
        }

        using (var stripes = Ink.Fill(light.Lit(new SKColor(0xFF, 0xE0, 0x60))))
        {
            // Dashes of 80 with gaps of 70. The seventh runs from 920 to 1000, the last to start
            // inside the picture.
            for (var x = 20f; x < 1024; x += 150)
            {
                canvas.DrawRoundRect(new SKRect(x, 990, x + 80, 1002), 5, 5, stripes);
            }
        }

        // Painted last, over the road markings. The odd variants tested for here are ones that got
        // no planter in PaintBehind.
        if (scene.Plan.Variant % 2 == 1)
        {
            Car(canvas, light, scene.Plan.FreeX, 1016, scene.Plan.FreeX > 512);
        }
    }

    private static void Skyline(SKCanvas canvas, SkyPalette light, SeededRandom random)
    {
        // Mixing in the horizon's colour makes the far buildings look hazy and keeps them behind
        // the bright houses.
        var colour = ColorMath.Mix(light.Lit(new SKColor(0x8C, 0x9C, 0xC4)), light.Horizon, 0.35f);
        using var skyline = new SKPath();
        var x = -20f;
        while (x < 1044)
        {
            var width = random.Range(50, 110);
            var top = random.Range(280, 460);
            skyline.AddRect(new SKRect(x, top, x + width, 700));
            if (random.Chance(0.25f))
            {
                skyline.AddRect(new SKRect(x + (width / 2f) - 3, top - 50, x + (width / 2f) + 3, top));
            }

            // Steps 6 less than the width, so neighbours overlap and no slit of sky shows. Being
            // one path in one colour, the overlaps do not show either.
            x += width - 6;
        }

        Ink.FillPath(canvas, skyline, colour);
    }

    /// <summary>
    /// Works from the wall outwards: walls, roof, windows, shop glass and awning, each able to
    /// cover the one before. Measures are taken from the front's edges, so any width or height
    /// PaintBehind draws will do.
    /// </summary>
    private static void Building(SKCanvas canvas, SkyPalette light, SeededRandom random, SKRect front, SKColor colour)
    {
        var line = light.Lit(new SKColor(0x3A, 0x30, 0x44));
        using (var walls = new SKPath())
        {
            walls.AddRect(front);
            Ink.Part(canvas, walls, light.Lit(colour), line, 4f);
        }

        using (var roof = new SKPath())
        {
            roof.AddRect(new SKRect(front.Left - 8, front.Top - 14, front.Right + 8, front.Top + 4));
            Ink.Part(canvas, roof, light.Lit(ColorMath.Darken(colour, 0.3f)), line, 4f);
        }

        // Each window takes the middle 56 per cent of its cell, with 22 per cent free at both
        // sides. A front 200 wide has three cells of 66.7 and windows about 37 wide.
        var columns = front.Width > 180 ? 3 : 2;
        var cell = front.Width / columns;
        // Higher houses get more floors: a height of 300 gives two rows and 470 gives four. A row
        // begins above Bottom - 150, so its window ends above Bottom - 94, and what dips below the
        // shop's top is hidden by the awning.
        for (var row = front.Top + 30; row < front.Bottom - 150; row += 85)
        {
            for (var column = 0; column < columns; column++)
            {
                var left = front.Left + (column * cell) + (cell * 0.22f);
                Buildings.Window(canvas, light, new SKRect(left, row, left + (cell * 0.56f), row + 56));
                // At night the test stops before the random draw, so later houses get other values
                // than they would by day.
                if (!light.IsNight && random.Chance(0.3f))
                {
                    using var box = Ink.Fill(light.Lit(new SKColor(0xFF, 0x6A, 0x8A)));
                    canvas.DrawRoundRect(new SKRect(left - 4, row + 56, left + (cell * 0.56f) + 4, row + 66), 4, 4, box);
                }
            }
        }

        var awning = light.Lit(random.Chance(0.5f) ? new SKColor(0xE8, 0x44, 0x44) : new SKColor(0x3C, 0x8C, 0xE0));
        var shopTop = front.Bottom - 130;
        using (var shop = new SKPath())
        {
            shop.AddRect(new SKRect(front.Left + 16, shopTop + 30, front.Right - 16, front.Bottom - 4));
            // The night colours are not passed through light.Lit, so lit windows stay bright while
            // the street darkens.
            using var glass = Ink.Vertical(shopTop, front.Bottom, light.IsNight ? new SKColor(0xFF, 0xE0, 0x80) : light.Lit(new SKColor(0xC8, 0xE8, 0xFF)), light.IsNight ? new SKColor(0xF0, 0xB0, 0x50) : light.Lit(new SKColor(0x90, 0xC0, 0xE8)));
            Ink.FillPath(canvas, shop, glass);
            Ink.StrokePath(canvas, shop, line, 3.5f);
        }

        using var canopy = new SKPath();
        canopy.MoveTo(front.Left + 6, shopTop);
        canopy.LineTo(front.Right - 6, shopTop);
        canopy.LineTo(front.Right - 6, shopTop + 36);
        var scallops = 5;
        var step = (front.Width - 12) / scallops;
        // Goes from right to left because the outline has just come down the right side; the first
        // scallop begins where the last line ended. A front 192 wide gives a step of (192 - 12) /
        // 5 = 36.
        for (var i = scallops; i > 0; i--)
        {
            var right = front.Left + 6 + (i * step);
            canopy.QuadTo(right - (step / 2f), shopTop + 56, right - step, shopTop + 36);
        }

        canopy.Close();
        Ink.Part(canvas, canopy, awning, line, 3.5f);
        canvas.Save();
        canvas.ClipPath(canopy, SKClipOperation.Intersect, true);
        using var stripe = Ink.Fill(light.Lit(new SKColor(0xFF, 0xFA, 0xF0)));
        for (var i = 0; i < scallops; i++)
        {
            // Colours the right half of each scallop. The stripes are 60 long and the scallops
            // hang only 46 deep, so the clip trims them to the curved edge.
            var left = front.Left + 6 + (i * step) + (step * 0.5f);
            canvas.DrawRect(left, shopTop, step * 0.5f, 60, stripe);
        }

        canvas.Restore();
        // The stripes have covered the inner half of the outline, so it is drawn once more.
        Ink.StrokePath(canvas, canopy, line, 3.5f);
    }

    private static void Street(SKCanvas canvas, SkyPalette light)
    {
        using var pavement = new SKPath();
        pavement.AddRect(new SKRect(0, 780, 1024, Kerb));
        using (var stone = Ink.Vertical(780, Kerb, light.Lit(new SKColor(0xD8, 0xCC, 0xC0)), light.Lit(new SKColor(0xB8, 0xAC, 0xA4))))
        {
            Ink.FillPath(canvas, pavement, stone);
        }

        using var joints = Ink.Stroke(light.Lit(new SKColor(0x9A, 0x90, 0x8A)), 2.5f);
        canvas.DrawLine(0, 840, 1024, 840, joints);
        for (var x = 0f; x < 1024; x += 96)
        {
            canvas.DrawLine(x, 780, x - 20, 840, joints);
            // The lower joints start 48 along, half a slab, so the two rows are staggered; the
            // slant suggests depth.
            canvas.DrawLine(x + 48, 840, x + 20, Kerb, joints);
        }
    }

    /// <summary>A small round car parked at the kerb, facing the picture's middle.</summary>
    private static void Car(SKCanvas canvas, SkyPalette light, float x, float groundY, bool facingLeft)
    {
        canvas.Save();
        canvas.Translate(x, groundY);
        // A negative x scale mirrors the car, which is drawn with its headlight on the right. At
        // FreeX 774 it faces left, with the headlight near 597.
        canvas.Scale(facingLeft ? -1.3f : 1.3f, 1.3f);
        var line = light.Lit(new SKColor(0x22, 0x24, 0x3A));
        var paint = light.Lit(new SKColor(0xFF, 0xC2, 0x2E));
        using (var cabin = Ink.Svg("M -90,-90 Q -70,-160 0,-162 Q 60,-160 90,-90 Z"))
        {
            Ink.Part(canvas, cabin, paint, line, 5f);
        }

        using (var windows = Ink.Svg("M -72,-96 Q -58,-146 -8,-148 L -8,-96 Z M 8,-96 L 8,-148 Q 52,-146 74,-96 Z"))
        {
            var glass = light.IsNight ? new SKColor(0xFF, 0xE0, 0x80) : light.Lit(new SKColor(0xC8, 0xEC, 0xFF));
            Ink.Part(canvas, windows, glass, line, 3.5f);
        }

        // Comes after cabin and windows, whose lower edges at -90 and -96 it hides behind its top
        // at -100.
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(-150, -100, 150, -26), 30, 30);
            Ink.Part(canvas, body, paint, line, 5f);
        }

        var lamp = light.Time is TimeOfDay.Night or TimeOfDay.Sunset ? new SKColor(0xFF, 0xF0, 0xA0) : light.Lit(new SKColor(0xFF, 0xF8, 0xE0));
        using (var headlight = Ink.Oval(136, -72, 12, 10))
        {
            Ink.Part(canvas, headlight, lamp, line, 3f);
        }

        using var wheel = Ink.Circle(0, 0, 30);
        foreach (var axle in new[] { -88f, 88f })
        {
            canvas.Save();
            canvas.Translate(axle, -26);
            Ink.Part(canvas, wheel, light.Lit(new SKColor(0x34, 0x36, 0x44)), line, 4f);
            using var hub = Ink.Fill(light.Lit(new SKColor(0xC8, 0xCC, 0xD8)));
            canvas.DrawCircle(0, 0, 12, hub);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private static void Planter(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        // The tree's base is set 20 below the pot's rim and the pot is painted afterwards, so the
        // tree seems to grow out of it.
        Plants.RoundTree(canvas, x, groundY - 60, 260, new SKColor(0x4C, 0xB4, 0x48), light);
        using var pot = Ink.Svg(FormattableString.Invariant(
            $"M {x - 60},{groundY - 80} L {x + 60},{groundY - 80} L {x + 46},{groundY} L {x - 46},{groundY} Z"));
        Ink.Part(canvas, pot, light.Lit(new SKColor(0xD8, 0x7A, 0x4A)), light.Lit(new SKColor(0x5A, 0x2A, 0x16)), 4f);
    }
}
