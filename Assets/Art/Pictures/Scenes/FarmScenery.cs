/*
 * Draws a farm in two passes over a canvas 1024 wide. PaintBehind works from the sky through
 * striped fields, a silo or windmill, the barn, the yard, a fence and hay bales, each layer
 * covering the feet of what lies behind it. PaintInFront then adds sunflowers and grass along the
 * bottom edge. Big props are placed from the plan's FreeX, and a test against 512 tells which side
 * that is, so offsets can be mirrored. The private helpers draw one prop each from a base point
 * and pass raw colours through the light before use.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A farm: striped fields on the hills, a red barn with a silo, hay bales, a fence and sunflowers.</summary>
internal sealed class FarmScenery : Scenery
{
    private const float Horizon = 560;
    private const float FeetY = 900;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.82f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        // Draws are taken from this generator in sequence, so adding, removing or reordering one
        // changes the later random choices in the picture.
        var random = scene.Random;
        Sky.Backdrop(canvas, light, Horizon);
        // Subtracting from 1024 mirrors FreeX, which puts the light on the character's side,
        // opposite the barn: a FreeX of 800 gives 224, moved by up to 60 either way.
        Sky.Lights(canvas, light, random, Horizon - 60, 1024 - scene.Plan.FreeX + random.Range(-60, 60));
        Sky.Clouds(canvas, light, random, 3, 80, 260);
        Fields(canvas, light, random);
        var free = scene.Plan.FreeX;
        // Even variants get a silo beside the barn, odd ones a windmill at the opposite edge. Only
        // the windmill branch takes a random draw, so the yard's shape after it depends on the
        // branch as well.
        if (scene.Plan.Variant % 2 == 0)
        {
            // The silo goes 130 outwards and is painted before the barn, which therefore hides the
            // part of it that overlaps.
            Silo(canvas, light, free + (free > 512 ? 130 : -130), 760);
        }
        else
        {
            canvas.Save();
            canvas.Translate(free > 512 ? 110 : 914, 650);
            // Scaling after the move keeps the mill's foot at y 650 while shrinking it around that
            // point: the hub, 300 above the ground at full size, ends up 180 above it, at y 470.
            canvas.Scale(0.6f);
            Windmill(canvas, light, 0, 0, random.Range(0, 45));
            canvas.Restore();
        }
        Barn(canvas, light, free - (free > 512 ? 20 : -20), 780);
        // The yard begins around y 770, above the barn's base at 780, so painting it after the
        // barn sinks the building into the grass.
        using (var yard = Terrain.HillPath(770, 16, 3, random))
        {
            using var shader = Ink.Vertical(750, 1024, light.Lit(new SKColor(0x8C, 0xCC, 0x52)), light.Lit(new SKColor(0x62, 0xAE, 0x3E)));
            Ink.FillPath(canvas, yard, shader);
        }

        Buildings.Fence(canvas, light, 0, 1024, 830, 78, new SKColor(0xE8, 0xC0, 0x8A));
        // Both bales sit on the centre side of FreeX. The larger one comes first because the
        // smaller stands lower and overlaps it.
        HayBale(canvas, light, free + (free > 512 ? -150 : 150), 930, 70);
        HayBale(canvas, light, free + (free > 512 ? -40 : 40), 950, 56);
    }

    public override void PaintInFront(SceneContext scene)
    {
        var random = scene.Random;
        var free = scene.Plan.FreeX;
        // This is the direction from FreeX towards the middle of the picture: -1 when the free
        // side is on the right, 1 when it is on the left.
        var inner = free > 512 ? -1 : 1;
        // A ground of 1030 lies below the bottom edge at 1024, so the stem's cut end stays out of
        // sight.
        Sunflower(scene.Canvas, scene.Light, free + (inner * 210), 1030, random.Range(200, 240));
        Sunflower(scene.Canvas, scene.Light, free - (inner * 150), 1030, random.Range(150, 190));

        var grass = scene.Light.Lit(new SKColor(0x4A, 0x9A, 0x34));
        for (var x = 10f; x < 1024; x += random.Range(50, 90))
        {
            Plants.Grass(scene.Canvas, x, 1024 - random.Range(0, 30), random.Range(30, 50), grass);
        }
    }

    private static void Fields(SKCanvas canvas, SkyPalette light, SeededRandom random)
    {
        var crops = new[] { new SKColor(0xE8, 0xD0, 0x5A), new SKColor(0x7C, 0xC4, 0x4E), new SKColor(0xC8, 0x94, 0x52), new SKColor(0xA4, 0xD8, 0x62) };
        // The lower limit of 800 matches the bottom of the stripes below; change them together.
        using var hills = Terrain.HillPath(Horizon, 40, 3, random, 800);
        canvas.Save();
        canvas.ClipPath(hills, SKClipOperation.Intersect, true);
        // Starting at -200 allows for the slant: the first stripe's lower left corner is 120
        // further right, at -80, still outside the picture.
        var x = -200f;
        // The first crop is random, then the index moves on by one and wraps, so neighbouring
        // stripes differ in colour.
        var index = random.Next(crops.Length);
        while (x < 1224)
        {
            var width = random.Range(160, 260);
            // Each stripe is a parallelogram that starts 60 above the horizon to reach the crests
            // and leans 120 to the right by y 800. The clip trims it to the hills.
            using var field = Ink.Svg(FormattableString.Invariant(
                $"M {x},{Horizon - 60} L {x + width},{Horizon - 60} L {x + width + 120},800 L {x + 120},800 Z"));
            Ink.FillPath(canvas, field, light.Lit(crops[index % crops.Length]));
            using var rows = Ink.Stroke(light.Lit(ColorMath.Darken(crops[index % crops.Length], 0.15f)), 3f);
            for (var y = Horizon; y < 800; y += 22)
            {
                // The fraction of the way down the stripe, from y 500 to 800, shifts each row to
                // follow the slanted sides: at y 560 it is 0.2, a shift of 24.
                var t = (y - (Horizon - 60)) / (800 - (Horizon - 60));
                canvas.DrawLine(x + (120 * t), y, x + width + (120 * t), y, rows);
            }

            x += width;
            index++;
        }

        // The clip has to go before the outline is drawn, or the outer half of the hedge's stroke
        // would be cut away.
        canvas.Restore();
        using var hedge = Ink.Stroke(light.Lit(new SKColor(0x3E, 0x8A, 0x34)), 8f);
        canvas.DrawPath(hills, hedge);
    }

    private static void Barn(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var red = light.Lit(new SKColor(0xD8, 0x3A, 0x32));
        var white = light.Lit(new SKColor(0xFF, 0xF8, 0xF0));
        var line = light.Lit(new SKColor(0x4A, 0x16, 0x12));
        using (var barn = Ink.Svg(FormattableString.Invariant(
            $"M {x - 150},{groundY} L {x - 150},{groundY - 180} L {x - 110},{groundY - 270} L {x},{groundY - 320} L {x + 110},{groundY - 270} L {x + 150},{groundY - 180} L {x + 150},{groundY} Z")))
        {
            Ink.Part(canvas, barn, red, line, 5f);
        }

        using (var roof = Ink.Stroke(white, 12f))
        {
            // The trim runs slightly outside the wall outline, 10 wider at the eaves and 6 higher
            // at the ridge, so it reads as an overhanging roof edge.
            using var edge = Ink.Svg(FormattableString.Invariant(
                $"M {x - 160},{groundY - 176} L {x - 114},{groundY - 272} L {x},{groundY - 326} L {x + 114},{groundY - 272} L {x + 160},{groundY - 176}"));
            canvas.DrawPath(edge, roof);
        }

        using var door = new SKPath();
        door.AddRect(new SKRect(x - 60, groundY - 130, x + 60, groundY));
        // The red has already been through the light, so it is only darkened here; lighting it
        // again would tint the door twice.
        Ink.Part(canvas, door, ColorMath.Darken(red, 0.15f), line, 4f);
        using var trim = Ink.Stroke(white, 9f);
        canvas.DrawRect(new SKRect(x - 60, groundY - 130, x + 60, groundY), trim);
        canvas.DrawLine(x - 60, groundY - 130, x + 60, groundY, trim);
        canvas.DrawLine(x + 60, groundY - 130, x - 60, groundY, trim);
        Buildings.Window(canvas, light, new SKRect(x - 26, groundY - 250, x + 26, groundY - 196));
    }

    private static void Silo(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var line = light.Lit(new SKColor(0x3A, 0x3A, 0x4A));
        using var tower = new SKPath();
        tower.AddRect(new SKRect(x - 50, groundY - 300, x + 50, groundY));
        Ink.Part(canvas, tower, light.Lit(new SKColor(0xC8, 0xD0, 0xDC)), line, 4f);
        using var bands = Ink.Stroke(light.Lit(new SKColor(0x9A, 0xA4, 0xB4)), 3f);
        for (var y = groundY - 260; y < groundY; y += 50)
        {
            // Stopping 2 short of each wall keeps the bands inside the inner half of the tower's 4
            // wide outline.
            canvas.DrawLine(x - 48, y, x + 48, y, bands);
        }

        using var dome = new SKPath();
        // The arc starts at the left and sweeps clockwise over the top. Its oval is centred on the
        // tower's upper edge at groundY - 300, so closing it lays the flat side exactly there.
        dome.AddArc(new SKRect(x - 50, groundY - 350, x + 50, groundY - 250), 180, 180);
        dome.Close();
        Ink.Part(canvas, dome, light.Lit(new SKColor(0x5C, 0x8C, 0xD8)), line, 4f);
    }

    private static void Windmill(SKCanvas canvas, SkyPalette light, float x, float groundY, float turn)
    {
        var line = light.Lit(new SKColor(0x3A, 0x2A, 0x2A));
        using (var tower = Ink.Svg(FormattableString.Invariant(
            $"M {x - 60},{groundY} L {x - 34},{groundY - 300} L {x + 34},{groundY - 300} L {x + 60},{groundY} Z")))
        {
            Ink.Part(canvas, tower, light.Lit(new SKColor(0xF4, 0xEC, 0xDC)), line, 4f);
        }

        using (var door = new SKPath())
        {
            door.AddRoundRect(new SKRect(x - 18, groundY - 60, x + 18, groundY), 14, 14);
            Ink.Part(canvas, door, light.Lit(new SKColor(0x3C, 0x8C, 0xE0)), line, 3.5f);
        }

        // The curve reaches only halfway to its control point, so the cap peaks at groundY - 333,
        // not at - 370.
        using (var cap = Ink.Svg(FormattableString.Invariant(
            $"M {x - 46},{groundY - 296} Q {x},{groundY - 370} {x + 46},{groundY - 296} Z")))
        {
            Ink.Part(canvas, cap, light.Lit(new SKColor(0x3C, 0x8C, 0xE0)), line, 4f);
        }

        var hub = new SKPoint(x, groundY - 300);
        canvas.Save();
        // This turn applies to all four blades. Each blade adds its own quarter turn inside a
        // nested save, and without that inner restore the angles would pile up.
        canvas.RotateDegrees(turn, hub.X, hub.Y);
        for (var i = 0; i < 4; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 90, hub.X, hub.Y);
            using var blade = new SKPath();
            blade.AddRect(new SKRect(hub.X + 6, hub.Y - 200, hub.X + 42, hub.Y - 30));
            Ink.Part(canvas, blade, light.Lit(new SKColor(0xFF, 0xFA, 0xF0)), line, 3.5f);
            using var lattice = Ink.Stroke(ColorMath.Fade(line, 0.6f), 2f);
            for (var y = hub.Y - 180; y < hub.Y - 30; y += 30)
            {
                canvas.DrawLine(hub.X + 6, y, hub.X + 42, y, lattice);
            }

            using var spar = Ink.Stroke(line, 5f);
            canvas.DrawLine(hub.X, hub.Y, hub.X, hub.Y - 205, spar);
            canvas.Restore();
        }

        canvas.Restore();
        // The hub is painted after the rotation is undone and covers the spars' inner ends.
        using var centre = Ink.Circle(hub.X, hub.Y, 12);
        Ink.Part(canvas, centre, light.Lit(new SKColor(0xE8, 0x3A, 0x32)), line, 3f);
    }

    private static void HayBale(SKCanvas canvas, SkyPalette light, float x, float groundY, float radius)
    {
        var straw = light.Lit(new SKColor(0xF0, 0xC8, 0x50));
        var line = light.Lit(new SKColor(0x8A, 0x62, 0x1A));
        using var bale = new SKPath();
        // Here x is not the middle: the body runs from 1.4 radii left to 0.6 right, where the
        // round face is centred. A radius of 70 gives a body from x - 98 to x + 42, 112 high, with
        // the face reaching x + 73.5.
        bale.AddRoundRect(new SKRect(x - (radius * 1.4f), groundY - (radius * 1.6f), x + (radius * 0.6f), groundY), radius * 0.3f, radius * 0.3f);
        Ink.Part(canvas, bale, straw, line, 4f);
        using var face = Ink.Oval(x + (radius * 0.6f), groundY - (radius * 0.8f), radius * 0.45f, radius * 0.8f);
        Ink.Part(canvas, face, ColorMath.Lighten(straw, 0.2f), line, 4f);
        using var swirl = Ink.Oval(x + (radius * 0.6f), groundY - (radius * 0.8f), radius * 0.2f, radius * 0.4f);
        Ink.StrokePath(canvas, swirl, line, 2.5f);
    }

    private static void Sunflower(SKCanvas canvas, SkyPalette light, float x, float groundY, float height)
    {
        var top = new SKPoint(x, groundY - height);
        using (var stem = Ink.Stroke(light.Lit(new SKColor(0x3E, 0x8E, 0x2E)), 12f))
        {
            canvas.DrawLine(x, groundY, top.X, top.Y, stem);
        }

        using (var leaf = Shapes.Leaf(new SKPoint(x, groundY - (height * 0.45f)), new SKPoint(x + 70, groundY - (height * 0.6f)), 20, -10))
        {
            Ink.FillPath(canvas, leaf, light.Lit(new SKColor(0x4C, 0xA8, 0x3A)));
        }

        var petal = light.Lit(new SKColor(0xFF, 0xC8, 0x1E));
        var line = light.Lit(new SKColor(0xA0, 0x6A, 0x0A));
        for (var i = 0; i < 14; i++)
        {
            // Fourteen petals share the full circle, about 25.7 degrees apart. They start at the
            // centre of the head, and the disc drawn last hides where they meet.
            var angle = i * MathF.PI * 2f / 14f;
            var (sin, cos) = MathF.SinCos(angle);
            using var leafPetal = Shapes.Leaf(top, new SKPoint(top.X + (cos * 62), top.Y + (sin * 62)), 12);
            Ink.Part(canvas, leafPetal, petal, line, 2.5f);
        }

        using var centre = Ink.Circle(top.X, top.Y, 28);
        Ink.Part(canvas, centre, light.Lit(new SKColor(0x7A, 0x46, 0x1E)), line, 3f);
    }
}
