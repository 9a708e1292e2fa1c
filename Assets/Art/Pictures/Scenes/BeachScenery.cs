/*
 * Paints the beach on a canvas 1024 units square, in two passes that share one SceneContext.
 * PaintBehind works from far to near (sky, sea, boat, sand, then palm and props), and later layers
 * cover the rough edges of earlier ones, so the order of the calls is part of the picture.
 * PaintInFront then scatters stars and shells on the near sand. The helpers take their random
 * values from the scene's one generator, so adding, dropping or moving a draw changes what later
 * draws get. The big props are placed around FreeX, and colours go through light.Lit to suit the
 * time of day.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Scenes;

/// <summary>A sandy shore: the sea to the horizon, a palm tree, a sandcastle and shells.</summary>
internal sealed class BeachScenery : Scenery
{
    private const float Horizon = 520;
    private const float Shore = 700;
    /// <summary>
    /// Lies 180 below Shore, well down the sand; the limits 900 and 930 in PaintInFront are set
    /// against this height.
    /// </summary>
    private const float FeetY = 880;

    public override Stage StageFor(LevelPlan plan) => new(plan.CharacterX, FeetY, 0.84f, plan.Mirrored);

    public override void PaintBehind(SceneContext scene)
    {
        var canvas = scene.Canvas;
        var light = scene.Light;
        var random = scene.Random;
        // Drawn once and handed to both Sky.Lights and Sea, so that the glitter on the water lies
        // under the light in the sky.
        var sunX = scene.Plan.FreeX + random.Range(-40, 40);
        Sky.Backdrop(canvas, light, Horizon + 10);
        Sky.Lights(canvas, light, random, Horizon, sunX);
        Sky.Clouds(canvas, light, random, 3, 80, 300);
        if (!light.IsNight)
        {
            Sky.Birds(canvas, random, 4, new SKRect(100, 140, 920, 320), light.Lit(new SKColor(0x40, 0x40, 0x60)));
        }

        Sea(canvas, light, random, sunX);
        // 1024 - FreeX mirrors the position, which puts the boat across the picture from the palm:
        // with FreeX 250 it floats somewhere between 654 and 894.
        Boat(canvas, light, 1024 - scene.Plan.FreeX + random.Range(-120, 120), Horizon + 28, random.Range(0.7f, 1f));
        Sand(canvas, light, random);
        // The foot stands 60 further out than FreeX and the trunk leans back inwards. FreeX 774
        // gives a foot at 834 and a crown at 744; FreeX 250 gives 190 and 280.
        Palm(canvas, light, scene.Plan.FreeX + (scene.Plan.FreeX > 512 ? 60 : -60), 800, scene.Plan.FreeX > 512);
        using (var mound = Ink.Fill(light.Lit(new SKColor(0xE0, 0xB4, 0x6E))))
        {
            // Uses the same x and y as the palm and must move with it. Painted after the trunk, it
            // buries the flat foot, which is 52 wide, under a heap 120 wide.
            canvas.DrawOval(scene.Plan.FreeX + (scene.Plan.FreeX > 512 ? 60 : -60), 800, 60, 12, mound);
        }
        // Shifts the prop from FreeX towards the middle, away from the trunk: FreeX 774 gives -1,
        // so the castle stands at 684 or the umbrella at 674.
        var toCentre = scene.Plan.FreeX > 512 ? -1 : 1;
        if (scene.Plan.Variant % 2 == 0)
        {
            Sandcastle(canvas, light, scene.Plan.FreeX + (toCentre * 90), 930);
        }
        else
        {
            Umbrella(canvas, light, scene.Plan.FreeX + (toCentre * 100), 900);
        }
    }

    public override void PaintInFront(SceneContext scene)
    {
        var light = scene.Light;
        var random = scene.Random;
        var colours = new[] { new SKColor(0xFF, 0x8A, 0x5C), new SKColor(0xFF, 0xC4, 0xD0), new SKColor(0xFF, 0xE8, 0xC8) };
        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(30, 994);
            var y = random.Range(900, 1000);
            // Leaves out what would lie close to the feet, but lets it through from 930 down,
            // where it is clearly nearer the viewer. A skipped item is not tried again, so seven
            // is the upper limit. The skip also uses fewer random values, so the items after it
            // change too.
            if (scene.NearCharacter(x, 140) && y < 930)
            {
                continue;
            }

            if (random.Chance(0.45f))
            {
                using var star = Shapes.Star(x, y, 26, 11, 5, random.Range(0, 1));
                Ink.Part(scene.Canvas, star, light.Lit(new SKColor(0xFF, 0x7A, 0x3A)), light.Lit(new SKColor(0x9A, 0x3A, 0x1A)), 3.5f);
            }
            else
            {
                Shell(scene.Canvas, light, x, y, random.Range(16, 24), random.Pick(colours));
            }
        }
    }

    private static void Sea(SKCanvas canvas, SkyPalette light, SeededRandom random, float sunX)
    {
        using (var sea = new SKPath())
        {
            // Runs 20 past Shore so that water, not sky, shows in the dips of the sand's wavy
            // edge, which Sand paints over it.
            sea.AddRect(new SKRect(0, Horizon, 1024, Shore + 20));
            using var shader = Ink.Vertical(Horizon, Shore, light.Lit(new SKColor(0x16, 0x6C, 0xB8)), light.Lit(new SKColor(0x2C, 0xB8, 0xD8)), light.Lit(new SKColor(0x5C, 0xDC, 0xD8)));
            Ink.FillPath(canvas, sea, shader);
        }

        // The glitter takes nine random values in this case alone, so with equal draws before it
        // the foam below still falls differently at sunset or night than at other times.
        if (light.Time is TimeOfDay.Sunset or TimeOfDay.Night)
        {
            using var glitter = Ink.Fill(ColorMath.Fade(light.Glow, 0.55f));
            for (var row = 0; row < 9; row++)
            {
                var y = Horizon + 12 + (row * 18);
                // The bars widen towards the viewer: half the width is 30 in the first row and 110
                // in the ninth, each give or take 10. The last bar ends at 682, still above Shore.
                var half = 30 + (row * 10) + random.Range(-10, 10);
                canvas.DrawRoundRect(new SKRect(sunX - half, y, sunX + half, y + 6), 3, 3, glitter);
            }
        }

        using var foam = Ink.Stroke(ColorMath.Fade(light.Lit(SKColors.White), 0.75f), 4f);
        for (var i = 0; i < 26; i++)
        {
            var y = random.Range(Horizon + 20, Shore - 20);
            var x = random.Range(0, 1024);
            // Waves grow as they come nearer, for depth: w is 16.5 at y 540 and 34 at y 680.
            var w = 14 + ((y - Horizon) / 8f);
            using var wave = new SKPath();
            wave.MoveTo(x - w, y);
            wave.QuadTo(x, y - (w * 0.3f), x + w, y);
            canvas.DrawPath(wave, foam);
        }
    }

    private static void Sand(SKCanvas canvas, SkyPalette light, SeededRandom random)
    {
        // A white shape that starts 14 higher than the sand painted over it, so what stays visible
        // is a thin line of surf. The two waves differ in length and offset, which makes the line
        // vary in thickness.
        using (var wet = Shapes.Wave(Shore - 6, 10, 180, random.Range(0, 180)))
        {
            Ink.FillPath(canvas, wet, ColorMath.Fade(light.Lit(SKColors.White), 0.9f));
        }

        using (var sand = Shapes.Wave(Shore + 8, 9, 220, random.Range(0, 220)))
        {
            using var shader = Ink.Vertical(Shore, 1024, light.Lit(new SKColor(0xE8, 0xC2, 0x7C)), light.Lit(new SKColor(0xF8, 0xDC, 0x9E)), light.Lit(new SKColor(0xF0, 0xC8, 0x82)));
            Ink.FillPath(canvas, sand, shader);
        }

        using var grain = Ink.Fill(light.Lit(new SKColor(0xD8, 0xA8, 0x64, 0x90)));
        for (var i = 0; i < 60; i++)
        {
            // Starts 30 below Shore to keep the grains off the surf and the water.
            canvas.DrawCircle(random.Range(0, 1024), random.Range(Shore + 30, 1024), random.Range(1.5f, 3.5f), grain);
        }
    }

    /// <summary>
    /// Draws trunk, fronds and coconuts in that order, each over the last, so the crown hides the
    /// cut top of the trunk. The point top joins them: moving it moves the whole crown.
    /// </summary>
    private static void Palm(SKCanvas canvas, SkyPalette light, float x, float groundY, bool leanLeft)
    {
        var lean = leanLeft ? -1f : 1f;
        var top = new SKPoint(x + (lean * 90), groundY - 470);
        var bark = light.Lit(new SKColor(0xB0, 0x78, 0x46));
        var dark = light.Lit(new SKColor(0x5A, 0x36, 0x1A));
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x - 26, groundY);
            // Goes up the left side and down the right, from 52 wide at the foot to 24 at the top.
            // Both control points shift by just 10 of the 90 units of lean, so the trunk rises
            // almost straight and bends late.
            trunk.QuadTo(x + (lean * 10) - 20, groundY - 260, top.X - 12, top.Y);
            trunk.LineTo(top.X + 12, top.Y);
            trunk.QuadTo(x + (lean * 10) + 20, groundY - 260, x + 26, groundY);
            trunk.Close();
            Ink.Part(canvas, trunk, bark, dark, 5f);
            canvas.Save();
            canvas.ClipPath(trunk, SKClipOperation.Intersect, true);
            using var rings = Ink.Stroke(ColorMath.Darken(bark, 0.25f), 4f);
            // Squaring t follows that late bend: half way up, a ring has moved a quarter of the
            // lean, 22.5 of 90. The rings reach 30 to each side, more than the trunk's half width,
            // so the clip above has to be in force.
            for (var t = 0.08f; t < 0.95f; t += 0.09f)
            {
                var px = x + ((top.X - x) * t * t);
                var py = groundY + ((top.Y - groundY) * t);
                canvas.DrawLine(px - 30, py + 6, px + 30, py - 6, rings);
            }

            canvas.Restore();
        }

        var leaves = light.Lit(new SKColor(0x3C, 0xB0, 0x48));
        var rib = light.Lit(new SKColor(0x1A, 0x5A, 0x22));
        // Degrees, counted anticlockwise from the right because the sine is subtracted from y.
        // Fronds listed later overlap earlier ones.
        foreach (var angle in new[] { 200f, 175f, 150f, 118f, 62f, 30f, 5f, -20f })
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var reach = 220f;
            // The cosine term makes sideways fronds droop: at 5 degrees the tip is about 219
            // across and 109 below the crown, while at 62 degrees it is 103 across and 50 above
            // it.
            var tip = new SKPoint(top.X + (cos * reach), top.Y - (sin * reach * 0.55f) + (MathF.Abs(cos) * 120f));
            var arch = new SKPoint(top.X + (cos * reach * 0.55f), top.Y - (sin * reach * 0.5f) - 40f);
            using var frond = new SKPath();
            frond.MoveTo(top);
            // The upper edge bends 26 above the arch point and the lower edge 30 below it, so the
            // spine, drawn through the arch point itself, stays between them.
            frond.QuadTo(arch.X, arch.Y - 26, tip.X, tip.Y);
            frond.QuadTo(arch.X, arch.Y + 30, top.X, top.Y + 10);
            frond.Close();
            Ink.Part(canvas, frond, leaves, rib, 4f);
            using var spine = new SKPath();
            spine.MoveTo(top);
            spine.QuadTo(arch.X, arch.Y, tip.X, tip.Y);
            Ink.StrokePath(canvas, spine, rib, 3f);
        }

        using var coconut = Ink.Circle(0, 0, 20);
        foreach (var offset in new[] { -24f, 4f, 30f })
        {
            canvas.Save();
            // One circle around the origin serves for three nuts, moved by the canvas. The outer
            // ones hang slightly lower: 26.8 and 28 below the crown against 22.8 for the middle
            // one.
            canvas.Translate(top.X + offset, top.Y + 22 + (MathF.Abs(offset) * 0.2f));
            Ink.Part(canvas, coconut, light.Lit(new SKColor(0x7A, 0x4A, 0x22)), dark, 4f);
            canvas.Restore();
        }
    }

    private static void Sandcastle(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var sand = light.Lit(new SKColor(0xE6, 0xB4, 0x64));
        var line = light.Lit(new SKColor(0x8A, 0x5A, 0x24));
        using (var pole = Ink.Stroke(line, 4f))
        {
            // Drawn before the castle, whose keep has its top at the same height and covers the
            // end of the pole.
            canvas.DrawLine(x, groundY - 210, x, groundY - 280, pole);
        }

        // Path data needs a point as the decimal mark. Under a culture that writes a comma, 46.5
        // would read as two numbers and break the shape, hence Invariant wherever values are put
        // into a path.
        using (var flag = Ink.Svg(FormattableString.Invariant($"M {x},{groundY - 280} L {x + 46},{groundY - 266} L {x},{groundY - 250} Z")))
        {
            Ink.Part(canvas, flag, light.Lit(new SKColor(0xFF, 0x44, 0x5A)), line, 3f);
        }

        using var castle = new SKPath();
        castle.AddRect(new SKRect(x - 90, groundY - 120, x + 90, groundY));
        castle.AddRect(new SKRect(x - 110, groundY - 170, x - 60, groundY));
        castle.AddRect(new SKRect(x + 60, groundY - 170, x + 110, groundY));
        castle.AddRect(new SKRect(x - 32, groundY - 210, x + 32, groundY - 100));
        foreach (var left in new[] { x - 110, x - 82, x + 60, x + 88, x - 32, x - 4, x + 20 })
        {
            // Picks the tower a battlement stands on: more than 40 from the centre means a side
            // tower, 170 high, otherwise the keep, 210 high. With x 684, a left of 574 gets 170
            // and a left of 652 gets 210.
            var top = left < x - 40 || left > x + 40 ? groundY - 170 : groundY - 210;
            // Reaches 1 into the tower, so the shapes overlap and can be joined.
            castle.AddRect(new SKRect(left, top - 16, left + 14, top + 1));
        }

        // Joins the overlapping rectangles into one outline; stroked as they are, they would show
        // seams inside the castle. Simplify gives null when it fails, and then the unjoined path
        // is used.
        using var simple = castle.Simplify() ?? castle;
        Ink.Part(canvas, simple, sand, line, 4f);
        // The arch's control point is at 66, but the curve rises only half way to it from 40, so
        // the door is 53 high.
        using var door = Ink.Svg(FormattableString.Invariant($"M {x - 22},{groundY} L {x - 22},{groundY - 40} Q {x},{groundY - 66} {x + 22},{groundY - 40} L {x + 22},{groundY} Z"));
        Ink.FillPath(canvas, door, light.Lit(new SKColor(0x9A, 0x66, 0x2E)));
        using var window = Ink.Fill(light.Lit(new SKColor(0x9A, 0x66, 0x2E)));
        canvas.DrawRoundRect(new SKRect(x - 94, groundY - 140, x - 76, groundY - 116), 8, 8, window);
        canvas.DrawRoundRect(new SKRect(x + 76, groundY - 140, x + 94, groundY - 116), 8, 8, window);
    }

    /// <summary>A striped beach umbrella over a towel, with a beach ball beside it.</summary>
    private static void Umbrella(SKCanvas canvas, SkyPalette light, float x, float groundY)
    {
        var line = light.Lit(new SKColor(0x4A, 0x22, 0x22));
        using (var towel = Ink.Svg(FormattableString.Invariant(
            $"M {x - 150},{groundY + 40} L {x + 110},{groundY + 40} L {x + 150},{groundY - 10} L {x - 110},{groundY - 10} Z")))
        {
            Ink.Part(canvas, towel, light.Lit(new SKColor(0x3C, 0xB4, 0xE8)), line, 3.5f);
            canvas.Save();
            // The stripes are plain rectangles 400 wide, so the clip gives them the towel's
            // slanted ends.
            canvas.ClipPath(towel, SKClipOperation.Intersect, true);
            using var stripe = Ink.Fill(light.Lit(new SKColor(0xFF, 0xF4, 0xD8)));
            canvas.DrawRect(x - 200, groundY + 2, 400, 12, stripe);
            canvas.DrawRect(x - 200, groundY + 22, 400, 8, stripe);
            canvas.Restore();
        }

        using (var pole = Ink.Stroke(line, 7f))
        {
            canvas.DrawLine(x + 20, groundY + 10, x - 20, groundY - 300, pole);
        }

        // Sits just above the tilted pole's upper end, 2 to its left. The canopy is painted after
        // the pole and hides that end.
        var top = new SKPoint(x - 22, groundY - 316);
        // The hem runs back from right to left in three scallops about 127 wide, with their
        // corners at 190, 63, -63 and -190 from the centre.
        using var canopy = Ink.Svg(FormattableString.Invariant(
            $"M {top.X - 190},{top.Y + 80} Q {top.X - 170},{top.Y - 30} {top.X},{top.Y - 36} Q {top.X + 170},{top.Y - 30} {top.X + 190},{top.Y + 80} Q {top.X + 127},{top.Y + 50} {top.X + 63},{top.Y + 80} Q {top.X},{top.Y + 50} {top.X - 63},{top.Y + 80} Q {top.X - 127},{top.Y + 50} {top.X - 190},{top.Y + 80} Z"));
        Ink.Part(canvas, canopy, light.Lit(new SKColor(0xF2, 0x3E, 0x4A)), line, 4f);
        canvas.Save();
        canvas.ClipPath(canopy, SKClipOperation.Intersect, true);
        using (var white = Ink.Fill(light.Lit(new SKColor(0xFF, 0xFA, 0xF0))))
        {
            foreach (var edge in new[] { -127f, 0f })
            {
                // Each white panel fans out from above the top to 10 below the hem, so the clip is
                // what gives it the curve of the canopy.
                using var panel = Ink.Svg(FormattableString.Invariant(
                    $"M {top.X},{top.Y - 40} L {top.X + edge - 10},{top.Y + 90} L {top.X + edge + 70},{top.Y + 90} Z"));
                canvas.DrawPath(panel, white);
            }
        }

        canvas.Restore();
        // The panels cover the inner half of the outline, so it is drawn again once the clip is
        // gone; the ball below needs the same.
        Ink.StrokePath(canvas, canopy, line, 4f);
        var ballX = x + 150;
        using var ball = Ink.Circle(ballX, groundY + 10, 34);
        Ink.Part(canvas, ball, light.Lit(SKColors.White), line, 3.5f);
        canvas.Save();
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var red = Ink.Fill(light.Lit(new SKColor(0xF2, 0x3E, 0x4A))))
        using (var blue = Ink.Fill(light.Lit(new SKColor(0x3C, 0x8C, 0xE8))))
        {
            // Each oval reaches 40 from the centre of a ball of radius 34, so the clip leaves a
            // curved band at each side.
            canvas.DrawOval(ballX - 26, groundY + 10, 14, 40, red);
            canvas.DrawOval(ballX + 26, groundY + 10, 14, 40, blue);
        }

        canvas.Restore();
        Ink.StrokePath(canvas, ball, line, 3.5f);
    }

    /// <summary>
    /// Drawn around an origin on the waterline, below which the hull dips 8 units. Scaling the
    /// canvas thins the lines too: a stroke of 3 becomes 2.1 at size 0.7.
    /// </summary>
    private static void Boat(SKCanvas canvas, SkyPalette light, float x, float waterY, float size)
    {
        canvas.Save();
        canvas.Translate(x, waterY);
        canvas.Scale(size);
        var line = light.Lit(new SKColor(0x30, 0x24, 0x30));
        using (var hull = Ink.Svg("M -60,-16 L 60,-16 Q 50,6 36,8 L -40,8 Q -54,4 -60,-16 Z"))
        {
            Ink.Part(canvas, hull, light.Lit(new SKColor(0xE0, 0x4A, 0x3A)), line, 3f);
        }

        using (var mast = Ink.Stroke(line, 3f))
        {
            canvas.DrawLine(0, -16, 0, -110, mast);
        }

        // Two closed shapes in one path, each 4 away from the mast, which therefore shows between
        // them.
        using var sail = Ink.Svg("M 4,-106 Q 40,-60 50,-22 L 4,-22 Z M -4,-96 Q -30,-56 -40,-24 L -4,-24 Z");
        Ink.Part(canvas, sail, light.Lit(new SKColor(0xFF, 0xFA, 0xF0)), line, 3f);
        canvas.Restore();
    }

    /// <summary>
    /// The ridges fan out from the point at the bottom and stop just inside the rim. For size 20
    /// the rim's top is 16 above y, half way between the shoulders at 6 and the control point at
    /// 26, and the middle ridge ends at 15.
    /// </summary>
    private static void Shell(SKCanvas canvas, SkyPalette light, float x, float y, float size, SKColor colour)
    {
        using var shell = Ink.Svg(FormattableString.Invariant(
            $"M {x},{y + (size * 0.5f)} L {x - size},{y - (size * 0.3f)} Q {x},{y - (size * 1.3f)} {x + size},{y - (size * 0.3f)} Z"));
        Ink.Part(canvas, shell, light.Lit(colour), light.Lit(ColorMath.Darken(colour, 0.5f)), 3f);
        using var ridges = Ink.Stroke(light.Lit(ColorMath.Darken(colour, 0.35f)), 2f);
        canvas.DrawLine(x, y + (size * 0.5f), x, y - (size * 0.75f), ridges);
        canvas.DrawLine(x, y + (size * 0.5f), x - (size * 0.55f), y - (size * 0.55f), ridges);
        canvas.DrawLine(x, y + (size * 0.5f), x + (size * 0.55f), y - (size * 0.55f), ridges);
    }
}
