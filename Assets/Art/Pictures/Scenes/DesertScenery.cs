/*
 * Paints the desert on a canvas 1024 units square. PaintBehind stacks it from far to near: sky,
 * then mesas or pyramids, then three dunes with cacti set between them, so that each dune covers
 * the feet of what stands behind it. PaintInFront adds loose stones on the near sand. Both passes
 * take random values from the scene's generator in drawing order, so an added or moved draw
 * changes what follows. Changing a dune's height means checking the feet of the things around it.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>Sand dunes under a wide sky, red rock mesas, cacti and pebbles.</summary>
internal sealed class DesertScenery : Scenery
{
    private const float Horizon = 600;
    private const float FeetY = 890;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        Sky.Lights(canvas, light, random, Horizon - 50, scene.Plan.FreeX + random.Range(-60, 60));
        // The clouds are left out at night, and the random values they would use with them, so the
        // land differs from that of a day scene.
        if (!light.IsNight)
        {
            Sky.Clouds(canvas, light, random, 2, 100, 220);
        }

        if (scene.Plan.Variant % 2 == 0)
        {
            Mesas(canvas, light, random);
        }
        else
        {
            // Mirrored from FreeX, around which the light in the sky is placed, so the pyramids do
            // not stand in front of it.
            Pyramids(canvas, light, 1024 - scene.Plan.FreeX);
        }
        // Its base line is 20 above the foot of the mesas and pyramids, which end at 640, so their
        // flat bottoms sink into the sand.
        Dune(canvas, light, random, Horizon + 20, 40, new SKColor(0xF2, 0xB8, 0x6A), new SKColor(0xE8, 0xA0, 0x56));
        Dune(canvas, light, random, 720, 50, new SKColor(0xF6, 0xCA, 0x7E), new SKColor(0xEC, 0xAE, 0x60));
        var free = scene.Plan.FreeX;
        // Set before the nearest dune, which is painted next but one and rises around its foot.
        // The positions 840 and 184 mirror each other, as do 700 and 324 below.
        Cactus(canvas, light, free > 512 ? 840 : 184, 850, 1f);
        Cactus(canvas, light, random.Range(60, 960), 700, 0.45f);
        Dune(canvas, light, random, 840, 24, new SKColor(0xFA, 0xD8, 0x94), new SKColor(0xF0, 0xBC, 0x72));
        // Painted after the last dune, because at 960 it stands on that dune's face.
        Cactus(canvas, light, free > 512 ? 700 : 324, 960, 0.55f);
    }

    public override void PaintInFront(SceneContext scene)
    {
        var random = scene.Random;
        var light = scene.Light;
        for (var i = 0; i < 6; i++)
        {
            var x = random.Range(20, 1004);
            var y = random.Range(930, 1010);
            // Keeps stones from touching the feet at 890, but allows them from 950 down. A skipped
            // stone is not replaced, so there may be fewer than six.
            if (scene.NearCharacter(x, 130) && y < 950)
            {
                continue;
            }

            using var stone = Ink.Oval(x, y, random.Range(16, 30), random.Range(10, 16));
            Ink.Part(scene.Canvas, stone, light.Lit(new SKColor(0xC0, 0x86, 0x5A)), light.Lit(new SKColor(0x6A, 0x3E, 0x22)), 3.5f);
        }
    }

    private static void Mesas(SKCanvas canvas, SkyPalette light, SeededRandom random)
    {
        var rock = light.Lit(new SKColor(0xD8, 0x6A, 0x48));
        var x = random.Range(-100, 100);
        while (x < 1024)
        {
            var width = random.Range(160, 260);
            var height = random.Range(90, 170);
            // Height is measured from 10 above the foot line, so a height of 100 puts the top at
            // 530 and the foot at 640.
            var top = Horizon + 30 - height;
            // The outline is given in parts of the width: at 200 wide, the shoulders are at 28 and
            // 172 and the flat top runs from 40 to 160.
            using var mesa = Ink.Svg(FormattableString.Invariant(
                $"M {x},{Horizon + 40} L {x + (width * 0.14f)},{top + 10} L {x + (width * 0.2f)},{top} L {x + (width * 0.8f)},{top} L {x + (width * 0.86f)},{top + 10} L {x + width},{Horizon + 40} Z"));
            var colour = ColorMath.Mix(rock, light.Horizon, 0.25f);
            using (var shader = Ink.Vertical(top, Horizon + 40, ColorMath.Lighten(colour, 0.1f), ColorMath.Darken(colour, 0.1f)))
            {
                Ink.FillPath(canvas, mesa, shader);
            }

            using var strata = Ink.Stroke(ColorMath.Darken(colour, 0.15f), 4f);
            canvas.Save();
            canvas.ClipPath(mesa, SKClipOperation.Intersect, true);
            // The bands run the full width of the foot, so the clip is needed to end them at the
            // sloping sides.
            canvas.DrawLine(x, top + (height * 0.35f), x + width, top + (height * 0.35f), strata);
            canvas.DrawLine(x, top + (height * 0.65f), x + width, top + (height * 0.65f), strata);
            canvas.Restore();
            x += width + random.Range(60, 200);
        }
    }

    private static void Pyramids(SKCanvas canvas, SkyPalette light, float x)
    {
        var sunny = light.Lit(new SKColor(0xF0, 0xC0, 0x70));
        var shaded = light.Lit(new SKColor(0xC8, 0x8C, 0x4C));
        // The largest comes last, so it stands in front of the two smaller ones.
        foreach (var (offset, size) in new[] { (-170f, 150f), (150f, 120f), (0f, 210f) })
        {
            var foot = Horizon + 40;
            var apex = new SKPoint(x + offset, foot - size);
            using var lit = new SKPath();
            lit.MoveTo(apex);
            lit.LineTo(apex.X - (size * 1.1f), foot);
            // The edge between the faces meets the ground off centre, which turns the pyramid
            // slightly. At size 210 the base reaches 231 to each side and the edge lands 52.5
            // right of the apex.
            lit.LineTo(apex.X + (size * 0.25f), foot);
            lit.Close();
            Ink.FillPath(canvas, lit, ColorMath.Mix(sunny, light.Horizon, 0.2f));
            using var shade = new SKPath();
            shade.MoveTo(apex);
            shade.LineTo(apex.X + (size * 0.25f), foot);
            shade.LineTo(apex.X + (size * 1.1f), foot);
            shade.Close();
            Ink.FillPath(canvas, shade, ColorMath.Mix(shaded, light.Horizon, 0.2f));
            using var steps = Ink.Stroke(ColorMath.Fade(ColorMath.Darken(shaded, 0.2f), 0.5f), 2.5f);
            // Four lines, at a fifth to four fifths of the height. Their half width grows at the
            // same 1.1 rate as the sides, so they end on the slopes without a clip.
            for (var t = 0.2f; t < 1f; t += 0.2f)
            {
                var y = apex.Y + (size * t);
                canvas.DrawLine(apex.X - (size * 1.1f * t), y, apex.X + (size * 1.1f * t), y, steps);
            }
        }
    }

    private static void Dune(SKCanvas canvas, SkyPalette light, SeededRandom random, float baseY, float amplitude, SKColor top, SKColor bottom)
    {
        using var dune = Terrain.HillPath(baseY, amplitude, 2, random);
        // The gradient begins one amplitude above the base line, so the crests get the top colour.
        using var shader = Ink.Vertical(baseY - amplitude, 1024, light.Lit(top), light.Lit(bottom));
        Ink.FillPath(canvas, dune, shader);
        using var ripple = Ink.Stroke(light.Lit(ColorMath.Darken(bottom, 0.08f)), 3f);
        for (var i = 0; i < 4; i++)
        {
            var x = random.Range(0, 1024);
            // Ripples start 30 below the base line to keep them off the crest: on the dune at 840
            // they fall between 870 and 930.
            var y = baseY + random.Range(30, 90);
            using var line = new SKPath();
            line.MoveTo(x - 60, y);
            line.QuadTo(x, y - 10, x + 60, y);
            canvas.DrawPath(line, ripple);
        }
    }

    /// <summary>A saguaro with two raised arms.</summary>
    private static void Cactus(SKCanvas canvas, SkyPalette light, float x, float groundY, float size)
    {
        // Drawn upwards from an origin at the foot, so x and groundY say where it stands. The
        // scale acts on the lines too: an outline of 5 becomes 2.25 at size 0.45.
        canvas.Save();
        canvas.Translate(x, groundY);
        canvas.Scale(size);
        var green = light.Lit(new SKColor(0x4C, 0xAE, 0x5A));
        var line = light.Lit(new SKColor(0x1E, 0x50, 0x2A));
        using var cactus = new SKPath();
        // A radius of half the width makes the ends full half circles, for the trunk as for the
        // arms.
        cactus.AddRoundRect(new SKRect(-34, -330, 34, 0), 34, 34);
        cactus.AddRoundRect(new SKRect(-110, -250, -80, -130), 15, 15);
        // Runs on to -20, inside the trunk that starts at -34, so that arm and trunk overlap and
        // can be joined; the right arm does the same.
        cactus.AddRoundRect(new SKRect(-110, -160, -20, -130), 15, 15);
        cactus.AddRoundRect(new SKRect(80, -290, 110, -160), 15, 15);
        cactus.AddRoundRect(new SKRect(20, -190, 110, -160), 15, 15);
        // Joins the five shapes into one, so the outline does not cross the cactus where they
        // overlap. When Simplify fails and gives null, the unjoined path is drawn instead.
        using var simple = cactus.Simplify() ?? cactus;
        Ink.Part(canvas, simple, green, line, 5f);
        using var ribs = Ink.Stroke(ColorMath.Darken(green, 0.2f), 3f);
        canvas.DrawLine(-12, -300, -12, -10, ribs);
        canvas.DrawLine(12, -300, 12, -10, ribs);
        using var flower = Ink.Fill(light.Lit(new SKColor(0xFF, 0x6A, 0x9A)));
        canvas.DrawCircle(0, -334, 12, flower);
        canvas.Restore();
    }
}
