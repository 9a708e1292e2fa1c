/*
 * Draws cottages, windows, fences and lamps as vector shapes standing on a given ground line, with
 * y growing downwards. Most colours pass through the palette's Lit, while lamplight, lit glass and
 * smoke use fixed colours chosen from the palette's time. Cottage derives its proportions from its
 * width and calls Window twice; the other methods stand alone. Within each method the order of
 * drawing matters, since later shapes hide the joins of earlier ones.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Houses and the things around them; windows glow after dark.</summary>
internal static class Buildings
{
    private static readonly SKColor Line = new(0x3A, 0x2A, 0x2A);

    /// <summary>A cottage standing on (x, groundY) with a pointed roof, chimney, door and windows.</summary>
    public static void Cottage(SKCanvas canvas, SkyPalette light, float x, float groundY, float width, SKColor wall, SKColor roof, bool snowy = false)
    {
        var height = width * 0.62f;
        var line = light.Lit(Line);
        var left = x - (width / 2f);
        var wallTop = groundY - height;
        using (var chimney = new SKPath())
        {
            // Its foot is set below the roof's slope so that the roof, painted later, hides it. At
            // width 100 the foot is 10 above the wall top, while the roof is about 20 to 30 above
            // it there.
            chimney.AddRect(new SKRect(x + (width * 0.18f), wallTop - (width * 0.42f), x + (width * 0.3f), wallTop - (width * 0.1f)));
            Ink.Part(canvas, chimney, light.Lit(new SKColor(0xB0, 0x5A, 0x44)), line, 4f);
        }

        using (var walls = new SKPath())
        {
            walls.AddRect(new SKRect(left, wallTop, left + width, groundY));
            Ink.Part(canvas, walls, light.Lit(wall), line, 4f);
        }

        // Invariant formatting is needed because a culture with decimal commas would write 12,5,
        // which path data reads as two numbers.
        using (var top = Ink.Svg(FormattableString.Invariant(
            $"M {left - (width * 0.08f)},{wallTop + 4} L {x},{wallTop - (width * 0.46f)} L {left + (width * 1.08f)},{wallTop + 4} Z")))
        {
            Ink.Part(canvas, top, light.Lit(roof), line, 4f);
            if (snowy)
            {
                var apex = wallTop - (width * 0.46f);
                // Overhangs the roof by a further 4% of the width at each side and peaks 10 units
                // higher, so it wraps the roof's edges; the curved lower edge leaves roof showing
                // beneath.
                using var snow = Ink.Svg(FormattableString.Invariant(
                    $"M {left - (width * 0.12f)},{wallTop + 8} L {x},{apex - 10} L {left + (width * 1.12f)},{wallTop + 8} Q {left + (width * 0.95f)},{wallTop - 10} {left + (width * 0.8f)},{wallTop - (width * 0.08f)} Q {x},{apex + (width * 0.16f)} {left + (width * 0.2f)},{wallTop - (width * 0.08f)} Q {left + (width * 0.05f)},{wallTop - 10} {left - (width * 0.12f)},{wallTop + 8} Z"));
                Ink.Part(canvas, snow, light.Lit(new SKColor(0xFA, 0xFC, 0xFF)), light.Lit(new SKColor(0x8A, 0xA4, 0xC8)), 3f);
            }
        }

        var door = new SKRect(x - (width * 0.1f), groundY - (height * 0.55f), x + (width * 0.1f), groundY);
        using (var doorPath = new SKPath())
        {
            doorPath.AddRoundRect(door, width * 0.1f, width * 0.1f);
            // The corner radius equals half the door's width, which makes a round arch. This
            // rectangle squares off the lower corners again, and Simplify removes the line where
            // the two shapes meet.
            doorPath.AddRect(new SKRect(door.Left, door.MidY, door.Right, door.Bottom));
            using var simple = doorPath.Simplify() ?? doorPath;
            Ink.Part(canvas, simple, light.Lit(new SKColor(0x8A, 0x52, 0x2E)), line, 3.5f);
        }

        Window(canvas, light, new SKRect(left + (width * 0.1f), wallTop + (height * 0.22f), left + (width * 0.3f), wallTop + (height * 0.52f)));
        Window(canvas, light, new SKRect(left + (width * 0.7f), wallTop + (height * 0.22f), left + (width * 0.9f), wallTop + (height * 0.52f)));
        if (light.IsNight)
        {
            // Two puffs above the chimney, the second higher, larger and further right; at width
            // 100 their radii are 5 and 7.
            using var smoke = Ink.Fill(new SKColor(0xC8, 0xD0, 0xE8, 0x40));
            canvas.DrawCircle(x + (width * 0.26f), wallTop - (width * 0.5f), width * 0.05f, smoke);
            canvas.DrawCircle(x + (width * 0.3f), wallTop - (width * 0.6f), width * 0.07f, smoke);
        }
    }

    /// <summary>A four-paned window: sky-coloured by day, warmly lit at sunset and night.</summary>
    public static void Window(SKCanvas canvas, SkyPalette light, SKRect frame)
    {
        var lit = light.Time is TimeOfDay.Night or TimeOfDay.Sunset;
        if (lit)
        {
            // Goes beneath the pane, so only the part blurred beyond the frame shows. The blur
            // grows with the frame: a 20 wide window uses 8.
            using var glow = Ink.Fill(new SKColor(0xFF, 0xD8, 0x60, 0x70));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, frame.Width * 0.4f);
            canvas.DrawRect(frame, glow);
        }

        using var pane = new SKPath();
        pane.AddRect(frame);
        // Lit glass skips light.Lit, so the palette does not tint it; daytime glass does go
        // through it.
        var glass = lit ? new SKColor(0xFF, 0xD8, 0x5C) : light.Lit(new SKColor(0xA8, 0xDC, 0xFF));
        using (var shader = Ink.Vertical(frame.Top, frame.Bottom, ColorMath.Lighten(glass, 0.3f), glass))
        {
            Ink.FillPath(canvas, pane, shader);
        }

        var line = light.Lit(Line);
        Ink.StrokePath(canvas, pane, line, 3.5f);
        using var bars = Ink.Stroke(line, 2.5f);
        canvas.DrawLine(frame.MidX, frame.Top, frame.MidX, frame.Bottom, bars);
        canvas.DrawLine(frame.Left, frame.MidY, frame.Right, frame.MidY, bars);
    }

    /// <summary>A white picket fence along <paramref name="groundY"/> from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static void Fence(SKCanvas canvas, SkyPalette light, float left, float right, float groundY, float height, SKColor wood)
    {
        var line = light.Lit(ColorMath.Darken(wood, 0.6f));
        using var fence = new SKPath();
        fence.AddRect(new SKRect(left, groundY - (height * 0.75f), right, groundY - (height * 0.62f)));
        fence.AddRect(new SKRect(left, groundY - (height * 0.35f), right, groundY - (height * 0.22f)));
        // Pickets are 0.2 of the height wide, leaving gaps of 0.16: a height of 50 gives 10 wide
        // pickets, 18 apart from start to start.
        var step = height * 0.36f;
        for (var x = left + 4; x < right - 4; x += step)
        {
            var w = height * 0.2f;
            fence.MoveTo(x, groundY);
            fence.LineTo(x, groundY - height + w);
            fence.LineTo(x + (w / 2f), groundY - height);
            fence.LineTo(x + w, groundY - height + w);
            fence.LineTo(x + w, groundY);
            fence.Close();
        }

        using var simple = fence.Simplify() ?? fence;
        Ink.Part(canvas, simple, light.Lit(wood), line, 3f);
    }

    /// <summary>A street lamp; its lantern shines at sunset and night.</summary>
    public static void Lamp(SKCanvas canvas, SkyPalette light, float x, float groundY, float height)
    {
        var metal = light.Lit(new SKColor(0x2C, 0x34, 0x4A));
        using (var post = new SKPath())
        {
            post.AddRect(new SKRect(x - 6, groundY - height, x + 6, groundY));
            post.AddRoundRect(new SKRect(x - 16, groundY - 20, x + 16, groundY), 4, 4);
            Ink.FillPath(canvas, post, metal);
        }

        var top = groundY - height;
        var lit = light.Time is TimeOfDay.Night or TimeOfDay.Sunset;
        if (lit)
        {
            // Both colours share the same RGB and the second has zero alpha, so the light fades to
            // nothing exactly at the circle's radius of 130 and shows no rim.
            using var glow = Ink.Radial(new SKPoint(x, top - 26), 130, new SKColor(0xFF, 0xE0, 0x80, 0x90), new SKColor(0xFF, 0xE0, 0x80, 0));
            using var paint = new SKPaint { IsAntialias = true, Shader = glow };
            canvas.DrawCircle(x, top - 26, 130, paint);
        }

        using var lantern = Ink.Svg(FormattableString.Invariant(
            $"M {x - 18},{top} L {x - 24},{top - 44} L {x + 24},{top - 44} L {x + 18},{top} Z"));
        Ink.Part(canvas, lantern, lit ? new SKColor(0xFF, 0xE6, 0x8A) : light.Lit(new SKColor(0xE8, 0xF0, 0xF8)), metal, 4f);
        using var cap = Ink.Svg(FormattableString.Invariant(
            $"M {x - 32},{top - 44} L {x},{top - 66} L {x + 32},{top - 44} Z"));
        Ink.FillPath(canvas, cap, metal);
    }
}
