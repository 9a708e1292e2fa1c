/*
 * Paints the parts of a sky onto the caller's canvas, where y grows downwards. Backdrop fills the
 * whole square, so it has to come before anything else; the other methods draw over what is
 * already there. Lights looks at the palette's time and hands over to Sun, or to Stars and then
 * Moon. Positions and sizes come from the caller's SeededRandom, so adding, removing or reordering
 * a draw shifts whatever is later drawn from the same generator.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Sky backdrops: gradient, sun, moon, stars, clouds and birds.</summary>
internal static class Sky
{
    public const float Size = PicturePainter.Canvas;

    public static void Backdrop(SKCanvas canvas, SkyPalette palette, float horizon)
    {
        // The gradient ends at the horizon, and Clamp carries the horizon colour on below it, so
        // the full-size rectangle leaves no gap behind the land.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, horizon),
            [palette.Top, palette.Middle, palette.Horizon],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Size, Size, paint);
    }

    /// <summary>The sun or, at night, the moon with stars, placed to suit the time of day.</summary>
    public static void Lights(SKCanvas canvas, SkyPalette palette, SeededRandom random, float horizon, float x)
    {
        switch (palette.Time)
        {
            case TimeOfDay.Night:
                // Stars come first so that the moon covers those behind it. Swapping the two lines
                // would also give the moon another height, since both draw from the same
                // generator.
                Stars(canvas, random, 70, horizon - 60);
                Moon(canvas, x, 170 + random.Range(-30, 30), 62);
                break;
            case TimeOfDay.Sunset:
                // The centre lies 70 above the horizon and the radius is 105, so the disc reaches
                // 35 below it; land painted afterwards hides that part.
                Sun(canvas, x, horizon - 70, 105, palette, false);
                break;
            case TimeOfDay.Morning:
                Sun(canvas, x, horizon * 0.55f, 70, palette, false);
                break;
            default:
                // The centre lands between 125 and 175 whatever the horizon is.
                Sun(canvas, x, 150 + random.Range(-25, 25), 72, palette, true);
                break;
        }
    }

    public static void Sun(SKCanvas canvas, float x, float y, float radius, SkyPalette palette, bool rays)
    {
        var centre = new SKPoint(x, y);
        // The glow fades to the same colour at zero alpha exactly where its circle ends, so no
        // edge shows against the sky.
        using (var glow = Ink.Radial(centre, radius * 3.2f, ColorMath.Fade(palette.Glow, 0.55f), ColorMath.Fade(palette.Glow, 0f)))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawCircle(centre, radius * 3.2f, paint);
        }

        if (rays)
        {
            using var ray = Ink.Stroke(ColorMath.Fade(new SKColor(0xFF, 0xE0, 0x60), 0.9f), radius * 0.14f);
            for (var i = 0; i < 12; i++)
            {
                // Twelve rays stand 30 degrees apart. Each runs from 1.3 to 1.65 radii, which for
                // a radius of 72 is about 94 to 119 from the centre, leaving a gap around the
                // disc.
                var angle = i * MathF.PI / 6f;
                var (sin, cos) = MathF.SinCos(angle);
                canvas.DrawLine(x + (cos * radius * 1.3f), y + (sin * radius * 1.3f), x + (cos * radius * 1.65f), y + (sin * radius * 1.65f), ray);
            }
        }

        var core = palette.Time == TimeOfDay.Sunset ? new SKColor(0xFF, 0x8A, 0x3A) : new SKColor(0xFF, 0xD8, 0x3A);
        // The gradient is centred up and to the left of the disc, which makes the sun look like a
        // lit ball.
        using var disc = Ink.Radial(new SKPoint(x - (radius * 0.3f), y - (radius * 0.3f)), radius * 1.3f, new SKColor(0xFF, 0xF8, 0xC8), core);
        using var sun = new SKPaint { IsAntialias = true, Shader = disc };
        canvas.DrawCircle(centre, radius, sun);
    }

    public static void Moon(SKCanvas canvas, float x, float y, float radius)
    {
        var centre = new SKPoint(x, y);
        using (var glow = Ink.Radial(centre, radius * 3f, new SKColor(0xF8, 0xF4, 0xD0, 0x70), new SKColor(0xF8, 0xF4, 0xD0, 0)))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawCircle(centre, radius * 3f, paint);
        }

        using var disc = Ink.Circle(x, y, radius);
        using var face = Ink.Radial(new SKPoint(x - (radius * 0.3f), y - (radius * 0.3f)), radius * 1.4f, new SKColor(0xFF, 0xFD, 0xE8), new SKColor(0xE8, 0xE0, 0xB0));
        Ink.FillPath(canvas, disc, face);
        // The craters are partly transparent, so the shading of the face shows through; their
        // places and sizes scale with the radius.
        var crater = new SKColor(0xD6, 0xCC, 0x98, 0xB0);
        using var big = Ink.Circle(x + (radius * 0.3f), y + (radius * 0.1f), radius * 0.22f);
        Ink.FillPath(canvas, big, crater);
        using var small = Ink.Circle(x - (radius * 0.25f), y + (radius * 0.42f), radius * 0.13f);
        Ink.FillPath(canvas, small, crater);
        using var tiny = Ink.Circle(x - (radius * 0.1f), y - (radius * 0.4f), radius * 0.1f);
        Ink.FillPath(canvas, tiny, crater);
    }

    /// <summary>
    /// Each star takes five numbers from the generator, whether it becomes a dot or a sparkle, so
    /// 70 stars use 350. The bottom must not be 0, because the size calculation divides by it.
    /// </summary>
    public static void Stars(SKCanvas canvas, SeededRandom random, int count, float bottom)
    {
        using var dot = Ink.Fill(new SKColor(0xFF, 0xFC, 0xE8));
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0, Size);
            var y = random.Range(0, bottom);
            // Stars shrink towards the horizon: the factor is 1.2 at the top, 0.95 halfway down
            // and 0.7 at the bottom.
            var size = random.Range(1.5f, 4f) * (1.2f - (y / bottom * 0.5f));
            // One paint serves all the stars; only its alpha changes, from 150 upwards, which
            // varies their brightness.
            dot.Color = new SKColor(0xFF, 0xFC, 0xE8, (byte)random.Range(150, 255));
            if (random.Chance(0.18f))
            {
                Sparkle(canvas, x, y, size * 3.2f, dot);
            }
            else
            {
                canvas.DrawCircle(x, y, size, dot);
            }
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float radius, SKPaint paint)
    {
        // The waist sets how far the curves between the points are pulled in to the centre; a
        // smaller share gives thinner points.
        var waist = radius * 0.22f;
        using var star = new SKPath();
        star.MoveTo(x, y - radius);
        star.QuadTo(x + waist, y - waist, x + radius, y);
        star.QuadTo(x + waist, y + waist, x, y + radius);
        star.QuadTo(x - waist, y + waist, x - radius, y);
        star.QuadTo(x - waist, y - waist, x, y - radius);
        star.Close();
        canvas.DrawPath(star, paint);
    }

    public static void Clouds(SKCanvas canvas, SkyPalette palette, SeededRandom random, int count, float top, float bottom)
    {
        for (var i = 0; i < count; i++)
        {
            // Each cloud gets its own equal slot and stays in the middle 60 percent of it, so the
            // centres spread over the width instead of bunching. With 4 clouds, the first centre
            // lies between 5 and 20 percent of the width.
            var slot = Size / count;
            var x = (slot * i) + random.Range(slot * 0.2f, slot * 0.8f);
            Cloud(canvas, x, random.Range(top, bottom), random.Range(130, 230), palette);
        }
    }

    /// <summary>A puffy cloud with a flat, shaded underside, so it reads the right way up.</summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float width, SkyPalette palette)
    {
        // The base spans 1.9 + 2.1 = 4 of these units, so it is exactly the given width; the outer
        // puffs reach slightly further. A width of 200 gives a unit of 50.
        var r = width / 4f;
        using var cloud = new SKPath();
        cloud.AddCircle(x - (r * 1.2f), y, r * 0.85f);
        cloud.AddCircle(x - (r * 0.3f), y - (r * 0.55f), r * 1.15f);
        cloud.AddCircle(x + (r * 0.75f), y - (r * 0.3f), r * 0.95f);
        cloud.AddCircle(x + (r * 1.55f), y + (r * 0.1f), r * 0.65f);
        cloud.AddRoundRect(new SKRect(x - (r * 1.9f), y - (r * 0.2f), x + (r * 2.1f), y + (r * 0.75f)), r * 0.5f, r * 0.5f);
        // Merges the overlapping shapes into one outline; Simplify gives null when it fails, and
        // the unmerged path is used then.
        using var simple = cloud.Simplify() ?? cloud;
        var light = palette.Cloud;
        var shade = ColorMath.Mix(light, palette.Middle, 0.35f);
        // The gradient starts at the top of the highest puff, 0.55 + 1.15 = 1.7 units above y.
        using var shader = Ink.Vertical(y - (r * 1.7f), y + (r * 0.75f), ColorMath.Fade(light, 0.97f), ColorMath.Fade(light, 0.92f), ColorMath.Fade(shade, 0.92f));
        Ink.FillPath(canvas, simple, shader);
    }

    public static void Birds(SKCanvas canvas, SeededRandom random, int count, SKRect area, SKColor color)
    {
        using var pen = Ink.Stroke(color, 4.5f);
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            // This is the length of one wing, and x and y mark the body between them, so wings can
            // reach up to 24 outside the area.
            var span = random.Range(14, 24);
            using var bird = new SKPath();
            bird.MoveTo(x - span, y - (span * 0.35f));
            bird.QuadTo(x - (span * 0.5f), y - (span * 0.6f), x, y);
            bird.QuadTo(x + (span * 0.5f), y - (span * 0.6f), x + span, y - (span * 0.35f));
            canvas.DrawPath(bird, pen);
        }
    }
}
