/*
 * Paints a forest clearing in two passes, with autumn swapping the green palette for orange, red
 * and ochre. PaintBehind goes from sky to background trees, meadow, sunbeams, floor and trail,
 * then sets a large fruit tree on the free side, a bare-trunked tree at the opposite edge, and
 * mushrooms with a log or a stump between them. PaintInFront lays ferns along the bottom and then
 * adds falling leaves in autumn, or fireflies at sunset and night in the other seasons. Both
 * passes take their choices from the scene's random generator, so the order of the draws shapes
 * the result.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A forest clearing: tall trunks, a leafy canopy, sunbeams, mushrooms and ferns; in autumn the leaves fall.</summary>
internal sealed class ForestScenery : Scenery
{
    private const float Horizon = 600;
    private const float FeetY = 900;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        var autumn = scene.Plan.Season == Season.Autumn;
        var leaves = autumn ? new SKColor(0xF0, 0x8A, 0x2A) : new SKColor(0x3E, 0xA8, 0x44);
        var otherLeaves = autumn ? new SKColor(0xE0, 0x4E, 0x2E) : new SKColor(0x5C, 0xC0, 0x4A);
        Sky.Backdrop(canvas, light, Horizon);
        // The position is kept because the sunbeams further down must fan out from the same point
        // as the light in the sky.
        var sunX = 512 + random.Range(-80, 80);
        Sky.Lights(canvas, light, random, Horizon - 80, sunX);
        Sky.Clouds(canvas, light, random, 2, 110, 230);

        for (var i = 0; i < 9; i++)
        {
            var x = (i * 125) + random.Range(-30, 30);
            // Blending in the horizon colour makes this row look distant compared with the trees
            // painted later.
            var colour = ColorMath.Mix(i % 2 == 0 ? leaves : otherLeaves, light.Horizon, 0.35f);
            // The chance is drawn before the season is checked, so autumn uses up the same number
            // of draws as the other seasons. Swapping the operands would skip that draw in autumn
            // and shift the random values that follow.
            if (random.Chance(0.5f) && !autumn)
            {
                Plants.Pine(canvas, x, Horizon + 40, random.Range(200, 260), ColorMath.Mix(new SKColor(0x2E, 0x80, 0x4A), light.Horizon, 0.35f), light, false);
            }
            else
            {
                Plants.RoundTree(canvas, x, Horizon + 40, random.Range(190, 250), colour, light);
            }
        }

        var meadow = autumn ? new SKColor(0xC8, 0xB8, 0x4C) : new SKColor(0x7C, 0xB8, 0x4C);
        // The trees stand at y 640 and this meadow starts around 630, so painting it afterwards
        // hides their feet.
        Terrain.Hills(canvas, Horizon + 30, 12, 3, random, light.Lit(meadow), light.Lit(ColorMath.Darken(meadow, 0.2f)));
        // Beams need a high or rising sun. They come before the floor, which covers their lower
        // ends, and they use four draws, so the layout after them also depends on the time of day.
        if (light.Time is TimeOfDay.Day or TimeOfDay.Morning)
        {
            Sunbeams(canvas, random, sunX);
        }

        Floor(canvas, light, random, autumn);
        var free = scene.Plan.FreeX;
        var fruit = autumn ? new SKColor(0xC8, 0x36, 0x22) : new SKColor(0xEE, 0x3A, 0x3A);
        // With the free side on the right this tree stands at -5, the left edge, and otherwise at
        // 1029. Its trunk reaches 55 either way, so about 50 of it shows.
        EdgeTree(canvas, light, free > 512 ? -5 : 1029, ColorMath.Darken(leaves, 0.08f));
        BigTree(canvas, light, free > 512 ? 930 : 94, leaves, fruit);
        // Multiplying by this sign moves the smaller props from FreeX towards the middle,
        // whichever side is free.
        var inner = free > 512 ? -1 : 1;
        Plants.Mushroom(canvas, free + (inner * 200), 905, 60, new SKColor(0xE8, 0x2E, 0x2E), light);
        Plants.Mushroom(canvas, free + (inner * 130), 930, 40, new SKColor(0xE8, 0x2E, 0x2E), light);
        if (random.Chance(0.5f))
        {
            Log(canvas, light, free + (inner * 175), 800);
        }
        else
        {
            Stump(canvas, light, free + (inner * 260), 820);
            Plants.Bush(canvas, free + (inner * 150), 800, 120, otherLeaves, light);
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var random = scene.Random;
        var light = scene.Light;
        var fern = light.Lit(scene.Plan.Season == Season.Autumn ? new SKColor(0xB0, 0x8A, 0x2A) : new SKColor(0x2E, 0x96, 0x3A));
        for (var x = 0f; x < 1024; x += random.Range(110, 170))
        {
            // Roots at 1034 are below the picture, so the point where the fronds meet is not seen.
            Fern(scene.Canvas, x, 1034, random.Range(90, 130), fern);
        }

        if (scene.Plan.Season == Season.Autumn)
        {
            var colours = new[] { new SKColor(0xF2, 0x8A, 0x2A), new SKColor(0xE2, 0x4A, 0x2A), new SKColor(0xF6, 0xC0, 0x3A) };
            for (var i = 0; i < 16; i++)
            {
                var x = random.Range(0, 1024);
                var y = random.Range(80, 760);
                // A leaf that would start on the character is dropped, not moved, so 16 is an
                // upper limit. The test looks at the starting point only; the leaf extends 30 from
                // there.
                if (scene.OnCharacter(x, y, FeetY))
                {
                    continue;
                }

                var angle = random.Range(0, MathF.PI * 2);
                var (sin, cos) = MathF.SinCos(angle);
                using var leaf = Shapes.Leaf(new SKPoint(x, y), new SKPoint(x + (cos * 30), y + (sin * 30)), 10);
                Ink.FillPath(scene.Canvas, leaf, light.Lit(random.Pick(colours)));
            }
        }
        else
        {
            // The glow colour is not passed through the light, so the night palette does not dim
            // it.
            using var firefly = Ink.Fill(new SKColor(0xFF, 0xFF, 0xB0, 0xC0));
            // The solid blur style keeps the disc itself full and adds a soft halo around it.
            firefly.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 4);
            // Outside night and sunset the count is zero and the loop draws nothing.
            var count = light.Time is TimeOfDay.Night or TimeOfDay.Sunset ? 18 : 0;
            for (var i = 0; i < count; i++)
            {
                scene.Canvas.DrawCircle(random.Range(0, 1024), random.Range(500, 950), random.Range(3, 6), firefly);
            }
        }
    }

    /// <summary>Soft rays fanning down from the sun through the leaves.</summary>
    private static void Sunbeams(SKCanvas canvas, SeededRandom random, float sunX)
    {
        // An alpha of 0x26 is about 15 percent, so one ray is faint and the picture brightens
        // where rays overlap.
        using var beam = Ink.Fill(new SKColor(0xFF, 0xFA, 0xD0, 0x26));
        for (var i = 0; i < 4; i++)
        {
            var spread = random.Range(-420, 420);
            // Each ray widens from 20 at y 150 to 140 at y 1000, with its lower end moved sideways
            // by the spread: a sun at 500 and a spread of -100 give a foot from 330 to 470.
            using var ray = Ink.Svg(FormattableString.Invariant(
                $"M {sunX - 10},150 L {sunX + 10},150 L {sunX + spread + 70},1000 L {sunX + spread - 70},1000 Z"));
            canvas.DrawPath(ray, beam);
        }
    }

    private static void Floor(SKCanvas canvas, SkyPalette light, SeededRandom random, bool autumn)
    {
        using var floor = Terrain.HillPath(760, 14, 3, random);
        var top = autumn ? new SKColor(0xE8, 0xA8, 0x44) : new SKColor(0x6A, 0xB0, 0x3E);
        var bottom = autumn ? new SKColor(0xC8, 0x74, 0x2C) : new SKColor(0x4A, 0x8E, 0x2E);
        using var shader = Ink.Vertical(750, 1024, light.Lit(top), light.Lit(bottom));
        Ink.FillPath(canvas, floor, shader);
        // The trail has fixed coordinates and starts at y 760, the height given to the floor's
        // crest; move both together.
        using var trail = Ink.Svg("M 300,1024 C 380,900 560,830 500,760 L 560,760 C 640,830 700,900 760,1024 Z");
        using var dirt = Ink.Vertical(760, 1024, light.Lit(new SKColor(0xC8, 0xA0, 0x70)), light.Lit(new SKColor(0xB0, 0x84, 0x56)));
        Ink.FillPath(canvas, trail, dirt);
    }

    /// <summary>A tall tree at the picture's edge whose crown spreads across the top corner.</summary>
    private static void BigTree(SKCanvas canvas, SkyPalette light, float x, SKColor leaves, SKColor fruitColour)
    {
        var bark = light.Lit(new SKColor(0x8A, 0x56, 0x32));
        var line = light.Lit(new SKColor(0x3E, 0x22, 0x12));
        // The trunk ends flat at y 300. The crown is painted later and reaches down to 480 in the
        // middle, which hides that edge.
        using (var trunk = Ink.Svg(FormattableString.Invariant(
            $"M {x - 70},940 Q {x - 40},700 {x - 48},300 L {x + 48},300 Q {x + 40},700 {x + 70},940 Q {x},920 {x - 70},940 Z")))
        {
            Ink.Part(canvas, trunk, bark, line, 5f);
            using var grooves = Ink.Stroke(ColorMath.Darken(bark, 0.3f), 4f);
            canvas.DrawLine(x - 16, 880, x - 10, 420, grooves);
            canvas.DrawLine(x + 20, 860, x + 14, 520, grooves);
        }

        using (var hole = Ink.Oval(x, 560, 18, 26))
        {
            Ink.FillPath(canvas, hole, ColorMath.Darken(bark, 0.6f));
        }

        using var crown = new SKPath();
        crown.AddCircle(x, 200, 210);
        crown.AddCircle(x - 150, 300, 140);
        crown.AddCircle(x + 150, 310, 140);
        crown.AddCircle(x, 360, 120);
        // Merging the circles leaves one outer contour, so the stroke does not draw their edges
        // inside the foliage. If merging yields null, the unmerged path is used.
        using var simple = crown.Simplify() ?? crown;
        Ink.Part(canvas, simple, light.Lit(leaves), light.Lit(ColorMath.Darken(leaves, 0.55f)), 5f);
        using var clumps = Ink.Stroke(light.Lit(ColorMath.Darken(leaves, 0.22f)), 5f);
        foreach (var (cx, cy, r) in new[] { (x - 90f, 240f, 46f), (x + 80f, 320f, 40f), (x - 10f, 140f, 44f), (x + 120f, 170f, 36f), (x - 160f, 330f, 34f) })
        {
            // Angles run clockwise from the right, so 205 plus a sweep of 130 ends at 335: an arch
            // centred on the top of each clump.
            canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 205, 130, false, clumps);
        }

        using var fruit = Ink.Fill(light.Lit(fruitColour));
        foreach (var (cx, cy) in new[] { (x - 60f, 300f), (x + 40f, 230f), (x + 150f, 330f), (x - 130f, 200f), (x + 10f, 370f) })
        {
            canvas.DrawCircle(cx, cy, 11, fruit);
        }
    }

    /// <summary>A trunk at the picture's edge, its crown reaching over the top corner.</summary>
    private static void EdgeTree(SKCanvas canvas, SkyPalette light, float x, SKColor leaves)
    {
        using (var trunk = new SKPath())
        {
            trunk.AddRect(new SKRect(x - 55, 100, x + 55, 860));
            Ink.Part(canvas, trunk, light.Lit(new SKColor(0x7A, 0x4C, 0x2C)), light.Lit(new SKColor(0x3E, 0x22, 0x12)), 5f);
        }

        using var crown = new SKPath();
        crown.AddCircle(x, 40, 170);
        // The second ball leans towards the middle of the picture: a trunk at -5 puts it at 115,
        // one at 1029 puts it at 909.
        crown.AddCircle(x + (x < 512 ? 120 : -120), 120, 100);
        using var simple = crown.Simplify() ?? crown;
        Ink.Part(canvas, simple, light.Lit(leaves), light.Lit(ColorMath.Darken(leaves, 0.55f)), 5f);
    }

    private static void Stump(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var line = light.Lit(new SKColor(0x4A, 0x2A, 0x14));
        using var stump = Ink.Svg(FormattableString.Invariant(
            $"M {x - 70},{groundY} Q {x - 50},{groundY - 20} {x - 48},{groundY - 90} L {x + 48},{groundY - 90} Q {x + 50},{groundY - 20} {x + 70},{groundY} Z"));
        Ink.Part(canvas, stump, light.Lit(new SKColor(0x9A, 0x62, 0x38)), line, 4f);
        // The oval's half width of 48 equals that of the stump's upper edge, so the cut face
        // closes the shape exactly.
        using var top = Ink.Oval(x, groundY - 90, 48, 16);
        Ink.Part(canvas, top, light.Lit(new SKColor(0xE8, 0xC4, 0x8A)), line, 4f);
        using var ring = Ink.Oval(x, groundY - 90, 24, 8);
        Ink.StrokePath(canvas, ring, line, 2.5f);
    }

    private static void Log(SKCanvas canvas, SkyPalette light, float x, float y)
    {
        var bark = light.Lit(new SKColor(0x9A, 0x62, 0x38));
        var line = light.Lit(new SKColor(0x4A, 0x2A, 0x14));
        using var log = new SKPath();
        log.AddRoundRect(new SKRect(x - 110, y - 44, x + 110, y), 22, 22);
        Ink.Part(canvas, log, bark, line, 4f);
        // Here y is the log's underside. The end face is centred 22 above it with a half height of
        // 22, matching the body's thickness of 44.
        using var end = Ink.Oval(x + 96, y - 22, 18, 22);
        Ink.Part(canvas, end, light.Lit(new SKColor(0xE8, 0xC4, 0x8A)), line, 4f);
        using var ring = Ink.Oval(x + 96, y - 22, 8, 10);
        Ink.StrokePath(canvas, ring, line, 2.5f);
    }

    private static void Fern(SKCanvas canvas, float x, float groundY, float size, SKColor colour)
    {
        // Since y grows downwards, negative angles point up: -90 is straight up, and the others
        // spread evenly to both sides.
        foreach (var angle in new[] { -150f, -120f, -90f, -60f, -30f })
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // The last argument takes its sign from the cosine, so left and right fronds bend as
            // mirror images and the middle one stays practically straight. For size 100 at -30
            // degrees the tip is 86.6 right and 50 up, with a bend of about -13. The colour must
            // arrive already lit, as no palette is passed in.
            using var frond = Shapes.Leaf(new SKPoint(x, groundY), new SKPoint(x + (cos * size), groundY + (sin * size)), size * 0.16f, -cos * size * 0.15f);
            Ink.FillPath(canvas, frond, colour);
        }
    }
}
