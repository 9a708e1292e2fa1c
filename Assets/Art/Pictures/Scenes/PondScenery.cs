/*
 * Paints the pond picture in two passes around the character, from far to near: sky, hills, trees,
 * water, pads, bank and reeds behind it, then dragonflies and a fringe of grass in front. Each
 * step covers part of the one before, so the order of calls decides what is visible. Positions
 * come from the scene's random source, taken in code order, so adding or moving a draw also
 * changes what is placed later. Most colours pass through the scene's light to match the time of
 * day.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A lily pond: water mirroring the sky, lily pads with blossoms, reeds and dragonflies, and a grassy bank.</summary>
internal sealed class PondScenery : Scenery
{
    private const float Horizon = 540;
    private const float WaterTop = 610;
    private const float Bank = 830;
    private const float FeetY = 920;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.8f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        Sky.Lights(canvas, light, random, Horizon - 40, scene.Plan.FreeX + random.Range(-60, 60));
        Sky.Clouds(canvas, light, random, 3, 90, 300);
        Terrain.Hills(canvas, Horizon, 40, 3, random, light.Lit(new SKColor(0x94, 0xCC, 0x70)), light.Lit(new SKColor(0x6C, 0xB0, 0x50)));
        // Trees stand about 160 apart with their feet at 600 to 620; the ground that starts at 600
        // is painted after them and overlaps those feet.
        for (var i = 0; i < 7; i++)
        {
            Plants.RoundTree(canvas, (i * 160) + random.Range(-40, 40), Horizon + 60 + random.Range(0, 20), random.Range(120, 170), new SKColor(0x4E, 0xA8, 0x48), light);
        }

        Terrain.Ground(canvas, Horizon + 60, light.Lit(new SKColor(0x5E, 0xB0, 0x44)), light.Lit(new SKColor(0x7C, 0xC0, 0x54)));
        // The far shore is a curve whose middle reaches y = 607, close to WaterTop, where the
        // gradient starts. The sides run past the canvas and the lower edge lies below Bank, which
        // keeps the rim stroke from showing there.
        using (var water = Ink.Svg("M -20,640 C 200,596 820,596 1044,640 L 1044,860 L -20,860 Z"))
        {
            using var shader = Ink.Vertical(WaterTop, Bank, light.Lit(new SKColor(0x7E, 0xCC, 0xF0)), light.Lit(new SKColor(0x3A, 0x9C, 0xD8)));
            Ink.FillPath(canvas, water, shader);
            using var rim = Ink.Stroke(light.Lit(new SKColor(0x3E, 0x8A, 0x3A)), 6f);
            canvas.DrawPath(water, rim);
        }

        using (var ripple = Ink.Stroke(light.Lit(new SKColor(0xD8, 0xF4, 0xFF, 0xB0)), 3f))
        {
            // Ripples grow towards the viewer: at y = 650 the radii are 32 by 5.25, at y = 800
            // they are 62 by 9.
            for (var i = 0; i < 12; i++)
            {
                var x = random.Range(40, 984);
                var y = random.Range(650, 800);
                canvas.DrawOval(x, y, 30 + ((y - 640) / 5f), 5 + ((y - 640) / 40f), ripple);
            }
        }

        // Pads follow the same perspective, from size 35 at y = 660 to 72.5 at y = 810.
        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(40, 984);
            var y = random.Range(660, 810);
            LilyPad(canvas, light, x, y, 30 + ((y - 640) / 4f), random.Range(0, 360), random.Chance(0.45f));
        }

        using (var bank = Shapes.Wave(Bank, 12, 240, random.Range(0, 240)))
        {
            using var shader = Ink.Vertical(Bank, 1024, light.Lit(new SKColor(0x6C, 0xC0, 0x48)), light.Lit(new SKColor(0x48, 0x9C, 0x36)));
            Ink.FillPath(canvas, bank, shader);
        }

        // Both clumps go on the FreeX side of the picture. The pairs 900 and 124, 720 and 304 each
        // add up to 1024, so the two layouts are mirror images.
        var free = scene.Plan.FreeX;
        Reeds(canvas, light, free > 512 ? 900 : 124, 880, random);
        Reeds(canvas, light, free > 512 ? 720 : 304, 860, random);
    }

    public override void PaintInFront(SceneContext scene)
    {
        var random = scene.Random;
        var light = scene.Light;
        for (var i = 0; i < 3; i++)
        {
            Dragonfly(scene.Canvas, light, random.Range(80, 944), random.Range(380, 580), random.Range(-20, 20));
        }

        var grass = light.Lit(new SKColor(0x36, 0x8E, 0x30));
        // The random step of 40 to 80 gives an uneven row of 13 to 26 tufts rooted at the bottom
        // edge. Its lower bound must stay above zero or the loop would not end.
        for (var x = 10f; x < 1024; x += random.Range(40, 80))
        {
            Plants.Grass(scene.Canvas, x, 1024 - random.Range(0, 30), random.Range(34, 60), grass);
        }
    }

    /// <summary>
    /// Draws a flattened disc with a 40 degree notch: the arc sweeps 320 degrees from turn + 20,
    /// and the line to the centre cuts the wedge, which therefore points along turn.
    /// </summary>
    private static void LilyPad(SKCanvas canvas, SkyPalette light, float x, float y, float size, float turn, bool blossom)
    {
        using var pad = new SKPath();
        pad.AddArc(new SKRect(x - size, y - (size * 0.42f), x + size, y + (size * 0.42f)), turn + 20, 320);
        pad.LineTo(x, y);
        pad.Close();
        Ink.Part(canvas, pad, light.Lit(new SKColor(0x4C, 0xB8, 0x4A)), light.Lit(new SKColor(0x1E, 0x5E, 0x22)), 3.5f);
        if (!blossom)
        {
            return;
        }

        var petal = light.Lit(new SKColor(0xFF, 0x9C, 0xC8));
        var line = light.Lit(new SKColor(0xB0, 0x3A, 0x70));
        // Negative angles point up because y grows downwards. With size 40, the -90 petal ends 34
        // above the pad's centre, and the -30 petal about 21 to the right and 19 up.
        foreach (var angle in new[] { -150f, -120f, -90f, -60f, -30f })
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            using var leaf = Shapes.Leaf(new SKPoint(x, y - 4), new SKPoint(x + (cos * size * 0.6f), y - 4 + (sin * size * 0.75f)), size * 0.16f);
            Ink.Part(canvas, leaf, petal, line, 2.5f);
        }

        // Painted last so that it hides the point where the petals meet.
        using var heart = Ink.Fill(light.Lit(new SKColor(0xFF, 0xD8, 0x40)));
        canvas.DrawCircle(x, y - 8, size * 0.1f, heart);
    }

    /// <summary>
    /// Five stems are spread from 36 left to 36 right of x, each leaning up to 20 either way, with
    /// two leaves bending out from the foot.
    /// </summary>
    private static void Reeds(SKCanvas canvas, SkyPalette light, float x, float groundY, SeededRandom random)
    {
        using var stem = Ink.Stroke(light.Lit(new SKColor(0x4A, 0x8E, 0x2E)), 6f);
        using var head = Ink.Fill(light.Lit(new SKColor(0x8A, 0x52, 0x2A)));
        for (var i = 0; i < 5; i++)
        {
            var footX = x + (i * 18) - 36;
            var height = random.Range(180, 280);
            var topX = footX + random.Range(-20, 20);
            canvas.DrawLine(footX, groundY, topX, groundY - height, stem);
            // Stems 0, 2 and 4 carry a head. It starts 16 below the stem's end, so a thin tip
            // sticks out above it.
            if (i % 2 == 0)
            {
                canvas.DrawRoundRect(new SKRect(topX - 9, groundY - height + 16, topX + 9, groundY - height + 70), 9, 9, head);
            }
        }

        using var blade = Ink.Fill(light.Lit(new SKColor(0x5C, 0xA8, 0x3A)));
        using var leaf = Shapes.Leaf(new SKPoint(x, groundY), new SKPoint(x - 70, groundY - 180), 12, 20);
        canvas.DrawPath(leaf, blade);
        using var other = Shapes.Leaf(new SKPoint(x + 10, groundY), new SKPoint(x + 80, groundY - 150), 12, -20);
        canvas.DrawPath(other, blade);
    }

    /// <summary>
    /// Drawn around the origin, then moved and tilted by the canvas; Restore ends that transform so
    /// later drawing is unaffected. The wings skip Lit and keep one translucent colour in each
    /// light.
    /// </summary>
    private static void Dragonfly(SKCanvas canvas, SkyPalette light, float x, float y, float tilt)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(tilt);
        using (var wings = Ink.Fill(new SKColor(0xE0, 0xF8, 0xFF, 0xA8)))
        {
            canvas.DrawOval(-16, -18, 24, 9, wings);
            canvas.DrawOval(16, -18, 24, 9, wings);
            canvas.DrawOval(-14, -4, 20, 7, wings);
            canvas.DrawOval(14, -4, 20, 7, wings);
        }

        using var body = Ink.Stroke(light.Lit(new SKColor(0x2A, 0x8C, 0xE8)), 7f);
        canvas.DrawLine(0, -24, 0, 34, body);
        using var head = Ink.Fill(light.Lit(new SKColor(0x1E, 0x6A, 0xC0)));
        canvas.DrawCircle(0, -26, 7, head);
        canvas.Restore();
    }
}
