/*
 * Paints an undersea picture on a canvas 1024 pixels square, from back to front so that nearer
 * things cover farther ones. PaintBehind lays down water, surface, light, rocks and sand, then
 * plants, treasure and animals; PaintInFront adds bubbles and starfish. Both take places and sizes
 * from the scene's seeded random source, so adding, dropping or reordering a draw changes what is
 * painted after it. Helpers such as Treasure and Fish build a shape from fixed offsets around a
 * given point.
 */
using PicturePuzzle.Art.Pictures.Characters;
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>The sea floor: light falling from the rippling surface, fish, bubbles, seaweed, coral and sand.</summary>
internal sealed class UnderwaterScenery : Scenery
{
    private const float Floor = 790;
    /// <summary>
    /// StageFor stands the character here and PaintInFront tests bubbles against the same height,
    /// so both must use this one value.
    /// </summary>
    private const float FeetY = 900;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.82f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var random = scene.Random;
        var time = scene.Plan.Time;
        var (surface, deep, sand) = Water(time);
        // The gradient runs on to 850, below the floor line at 790, so the sand painted later
        // hides its lower end.
        using (var water = Ink.Vertical(0, Floor + 60, surface, ColorMath.Mix(surface, deep, 0.5f), deep))
        using (var paint = new SKPaint { Shader = water })
        {
            canvas.DrawRect(0, 0, 1024, 1024, paint);
        }

        Surface(canvas, random, surface, time == TimeOfDay.Night);
        if (time != TimeOfDay.Night)
        {
            using var beam = Ink.Fill(new SKColor(0xFF, 0xFF, 0xF0, 0x2C));
            for (var i = 0; i < 5; i++)
            {
                var x = random.Range(0, 1000);
                // Each beam slants right and widens from 50 to 100 pixels: x = 100 gives 100 to
                // 150 at the top and 190 to 290 at the foot. Invariant formatting keeps a decimal
                // comma from some cultures out of the path text. The sand must come later, to
                // cover the feet at 820.
                using var ray = Ink.Svg(FormattableString.Invariant($"M {x},40 L {x + 50},40 L {x + 190},820 L {x + 90},820 Z"));
                canvas.DrawPath(ray, beam);
            }
        }

        Rocks(canvas, random, deep);
        using (var floor = Shapes.Wave(Floor, 14, 260, random.Range(0, 260)))
        {
            using var shader = Ink.Vertical(Floor - 14, 1024, ColorMath.Lighten(sand, 0.12f), sand);
            Ink.FillPath(canvas, floor, shader);
        }

        var free = scene.Plan.FreeX;
        for (var i = 0; i < 9; i++)
        {
            // Nine slots 124 pixels apart, each jittered by -30 to 40. A slot near the character
            // draws no further random values, so the character's place also affects everything
            // drawn after this loop.
            var x = (i * 124) + random.Range(-30, 40);
            if (!scene.NearCharacter(x, 110))
            {
                Seaweed(canvas, x, Floor + 30 + random.Range(0, 40), random.Range(180, 300), random.Range(0, 6.28f));
            }
        }

        // Points from the free spot towards the middle of the picture. With free = 700 it is -1:
        // the chest stands at 710, the pink coral at 850 on the outer side and the orange one at
        // 550. With free = 300 they stand at 290, 150 and 450.
        var inner = free > 512 ? -1 : 1;
        Treasure(canvas, free - (inner * 10), 880);
        Coral(canvas, free - (inner * 150), 930, new SKColor(0xFF, 0x6A, 0x8A));
        Coral(canvas, free + (inner * 150), 960, new SKColor(0xFF, 0xA0, 0x3C));
        var colours = new[] { new SKColor(0xFF, 0xB0, 0x20), new SKColor(0xFF, 0x5A, 0x6A), new SKColor(0x5A, 0xD0, 0xFF), new SKColor(0xB8, 0x7C, 0xFF) };
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(60, 964);
            var y = random.Range(120, 700);
            // Fish may pass above the character (y up to 360) but not beside it. A rejected fish
            // is not tried again, so nine is the upper limit.
            if (scene.NearCharacter(x, 170) && y > 360)
            {
                continue;
            }

            Fish(canvas, x, y, random.Range(0.8f, 1.5f), random.Chance(0.5f), random.Pick(colours));
        }

        if (time == TimeOfDay.Night)
        {
            for (var i = 0; i < 3; i++)
            {
                Jellyfish(canvas, random.Range(80, 944), random.Range(150, 500), random.Range(0.7f, 1.1f));
            }
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var random = scene.Random;
        using var ring = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 3f);
        using var shine = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
        for (var i = 0; i < 28; i++)
        {
            var x = random.Range(0, 1024);
            var y = random.Range(60, 860);
            // Bubbles grow as they rise: the factor is about 1.14 at y = 60 and 0.36 at y = 860,
            // giving radii of roughly 7 to 18 near the top and 2 to 6 near the sand. The radius is
            // drawn before the character test, so a skipped bubble uses as many random values as a
            // painted one.
            var r = random.Range(6, 16) * (1.2f - (y / 1024f));
            if (scene.OnCharacter(x, y, FeetY))
            {
                continue;
            }

            scene.Canvas.DrawCircle(x, y, r, ring);
            scene.Canvas.DrawCircle(x - (r * 0.35f), y - (r * 0.35f), r * 0.25f, shine);
        }

        // Starfish lie at 950 or lower, below the character's feet at 900, and are placed without
        // a character test.
        for (var i = 0; i < 4; i++)
        {
            var x = random.Range(30, 994);
            var y = random.Range(950, 1005);
            using var star = Shapes.Star(x, y, 24, 10, 5, random.Range(0, 1));
            Ink.Part(scene.Canvas, star, new SKColor(0xFF, 0x7A, 0x4A), new SKColor(0x8A, 0x2E, 0x1A), 3.5f);
        }
    }

    /// <summary>
    /// The last arm takes every time of day not named above it, so the switch has a result for any
    /// value.
    /// </summary>
    private static (SKColor Surface, SKColor Deep, SKColor Sand) Water(TimeOfDay time) => time switch
    {
        TimeOfDay.Morning => (new(0x9C, 0xF0, 0xD0), new(0x1E, 0x8A, 0x8A), new(0xE8, 0xD8, 0x9A)),
        TimeOfDay.Sunset => (new(0xB8, 0xC8, 0xF8), new(0x4A, 0x4A, 0xB0), new(0xE8, 0xB8, 0xA0)),
        TimeOfDay.Night => (new(0x2A, 0x6A, 0xC0), new(0x0C, 0x1A, 0x5A), new(0x9A, 0x8C, 0x9A)),
        _ => (new(0x8C, 0xEC, 0xFA), new(0x1A, 0x7A, 0xC8), new(0xF4, 0xDC, 0x9C)),
    };

    private static void Surface(SKCanvas canvas, SeededRandom random, SKColor colour, bool night)
    {
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(0, 0, 1024, 30));
            Ink.FillPath(canvas, band, ColorMath.Lighten(colour, night ? 0.2f : 0.55f));
        }

        // The wavy lower edge uses the same lightened colour as the flat band above it, so the two
        // read as one strip of surface; change both amounts together.
        using var ripples = Shapes.Wave(30, 9, 90, random.Range(0, 90), -40);
        Ink.FillPath(canvas, ripples, ColorMath.Lighten(colour, night ? 0.2f : 0.55f));
        using var glints = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x90), 4f);
        for (var i = 0; i < 14; i++)
        {
            var x = random.Range(0, 1024);
            var y = random.Range(60, 150);
            canvas.DrawLine(x - 24, y, x + 24, y, glints);
        }
    }

    private static void Rocks(SKCanvas canvas, SeededRandom random, SKColor deep)
    {
        using var rocks = Terrain.HillPath(Floor - 60, 60, 4, random);
        // Tinting the deep water colour makes the rocks follow the time of day and look distant.
        Ink.FillPath(canvas, rocks, ColorMath.Mix(deep, new SKColor(0x50, 0x60, 0x70), 0.35f));
    }

    private static void Treasure(SKCanvas canvas, float x, float groundY)
    {
        var line = new SKColor(0x3A, 0x1E, 0x0E);
        var wood = new SKColor(0xA8, 0x62, 0x2E);
        var gold = new SKColor(0xFF, 0xC8, 0x30);
        using (var glow = Ink.Fill(new SKColor(0xFF, 0xE8, 0x70, 0x60)))
        {
            // The blurred glow goes down first and is wider than the box (110 against 100 each
            // way), so its soft rim shows at the sides.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            canvas.DrawOval(x, groundY - 110, 110, 50, glow);
        }

        using (var coins = new SKPath())
        {
            coins.AddOval(new SKRect(x - 80, groundY - 140, x + 80, groundY - 80));
            Ink.Part(canvas, coins, gold, ColorMath.Darken(gold, 0.5f), 4f);
        }

        // A quadratic curve passes halfway between its ends and its control point, so the lid
        // peaks 205 above the ground, not 220.
        using (var lid = Ink.Svg(FormattableString.Invariant(
            $"M {x - 96},{groundY - 110} L {x - 80},{groundY - 190} Q {x},{groundY - 220} {x + 80},{groundY - 190} L {x + 96},{groundY - 110} Z")))
        {
            Ink.Part(canvas, lid, ColorMath.Darken(wood, 0.1f), line, 5f);
        }

        using var box = new SKPath();
        box.AddRoundRect(new SKRect(x - 100, groundY - 110, x + 100, groundY), 10, 10);
        Ink.Part(canvas, box, wood, line, 5f);
        using var bands = Ink.Stroke(gold, 12f);
        canvas.DrawLine(x - 60, groundY - 108, x - 60, groundY - 4, bands);
        canvas.DrawLine(x + 60, groundY - 108, x + 60, groundY - 4, bands);
        using var lockPlate = new SKPath();
        lockPlate.AddRoundRect(new SKRect(x - 16, groundY - 104, x + 16, groundY - 68), 6, 6);
        Ink.Part(canvas, lockPlate, gold, line, 3.5f);
    }

    /// <summary>
    /// Builds one closed outline: up the left side, across the tip and down the right side, swaying
    /// up to 22 pixels either way while the root stays fixed at x.
    /// </summary>
    private static void Seaweed(SKCanvas canvas, float x, float groundY, float height, float phase)
    {
        using var weed = new SKPath();
        var segments = 6;
        var step = height / segments;
        weed.MoveTo(x - 12, groundY);
        for (var i = 1; i <= segments; i++)
        {
            var sway = MathF.Sin(phase + (i * 0.9f)) * 22;
            // Tapers the half-width from 12 at the root to about 10.3 at i = 1 and 1.7 at i = 6.
            // The cast matters: whole-number division would give 0 at every step and no taper.
            var width = 12 * (1 - (i / (float)(segments + 1)));
            weed.LineTo(x + sway - width, groundY - (i * step));
        }

        for (var i = segments; i >= 1; i--)
        {
            // Sway and width must match the upward loop, or the two sides would drift apart or
            // cross.
            var sway = MathF.Sin(phase + (i * 0.9f)) * 22;
            var width = 12 * (1 - (i / (float)(segments + 1)));
            weed.LineTo(x + sway + width, groundY - (i * step));
        }

        weed.LineTo(x + 12, groundY);
        weed.Close();
        using var smooth = Ink.Fill(new SKColor(0x3C, 0xB0, 0x54));
        // Rounds the straight joints. The edge stroke below needs the same radius to follow the
        // filled shape.
        smooth.PathEffect = SKPathEffect.CreateCorner(20);
        canvas.DrawPath(weed, smooth);
        using var edge = Ink.Stroke(new SKColor(0x1A, 0x5A, 0x2A), 3f);
        edge.PathEffect = SKPathEffect.CreateCorner(20);
        canvas.DrawPath(weed, edge);
    }

    /// <summary>A branching coral growing up from (x, groundY).</summary>
    private static void Coral(SKCanvas canvas, float x, float groundY, SKColor colour)
    {
        using var branches = new SKPath();
        branches.MoveTo(x, groundY);
        branches.LineTo(x, groundY - 110);
        branches.MoveTo(x, groundY - 60);
        branches.LineTo(x - 50, groundY - 130);
        branches.MoveTo(x - 30, groundY - 90);
        branches.LineTo(x - 70, groundY - 100);
        branches.MoveTo(x, groundY - 50);
        branches.LineTo(x + 56, groundY - 120);
        branches.MoveTo(x + 30, groundY - 86);
        branches.LineTo(x + 66, groundY - 80);
        branches.MoveTo(x, groundY - 110);
        branches.LineTo(x + 16, groundY - 160);
        // The whole tree is stroked dark at 30 and then in colour at 20, leaving a 5-pixel rim.
        // Stroking branch by branch would put dark lines across the forks.
        using var edge = Ink.Stroke(ColorMath.Darken(colour, 0.5f), 30f);
        canvas.DrawPath(branches, edge);
        using var fill = Ink.Stroke(colour, 20f);
        canvas.DrawPath(branches, fill);
    }

    private static void Fish(SKCanvas canvas, float x, float y, float size, bool facingLeft, SKColor colour)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // The fish is modelled facing right around the origin; a negative x scale mirrors it. Line
        // widths scale too, so 3.5 becomes 5.25 at size 1.5.
        canvas.Scale(facingLeft ? -size : size, size);
        var line = ColorMath.Darken(colour, 0.55f);
        using (var tail = Ink.Svg("M -40,0 L -72,-26 Q -64,0 -72,26 Z"))
        {
            Ink.Part(canvas, tail, colour, line, 3.5f);
        }

        using (var fin = Ink.Svg("M -14,-26 Q 4,-46 22,-26 Z"))
        {
            Ink.Part(canvas, fin, colour, line, 3.5f);
        }

        using var body = Ink.Svg("M -46,0 Q -10,-40 40,-8 Q 50,0 40,8 Q -10,40 -46,0 Z");
        Ink.Part(canvas, body, colour, line, 3.5f);
        canvas.Save();
        // The stripe is longer than the body is tall and is cut to shape by this clip. The clip
        // has to be lifted before the outline is stroked again, or the outer half of that line
        // would be lost.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var stripe = Ink.Stroke(ColorMath.Lighten(colour, 0.6f), 8f))
        {
            canvas.DrawLine(-8, -30, -8, 30, stripe);
        }

        canvas.Restore();
        // Repeated because the stripe has painted over the outline where they cross.
        Ink.StrokePath(canvas, body, line, 3.5f);
        Face.Eye(canvas, 22, -4, 6, 7);
        canvas.Restore();
    }

    private static void Jellyfish(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size);
        using (var glow = Ink.Fill(new SKColor(0xFF, 0x8A, 0xE8, 0x50)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24);
            canvas.DrawCircle(0, 0, 60, glow);
        }

        using (var tentacles = Ink.Stroke(new SKColor(0xFF, 0xB0, 0xF0, 0xC0), 5f))
        {
            // The tentacles start at the hem of the bell and are painted before it, so its outline
            // covers their upper ends.
            foreach (var offset in new[] { -28f, -10f, 10f, 28f })
            {
                using var tentacle = new SKPath();
                tentacle.MoveTo(offset, 10);
                tentacle.CubicTo(offset - 14, 40, offset + 14, 70, offset, 100);
                canvas.DrawPath(tentacle, tentacles);
            }
        }

        using var bell = Ink.Svg("M -44,12 Q -48,-44 0,-46 Q 48,-44 44,12 Q 22,4 0,12 Q -22,4 -44,12 Z");
        // The bell is slightly see-through (alpha E0), which lets the glow behind it show.
        Ink.Part(canvas, bell, new SKColor(0xFF, 0x9C, 0xE8, 0xE0), new SKColor(0xB0, 0x3A, 0xA0), 3.5f);
        canvas.Restore();
    }
}
