/*
 * Draws plants whose sizes are all fractions of one height, width or size argument, rising from a
 * ground point with y growing downwards. Each method paints from back to front, stems and trunks
 * first, so that crowns and petals hide where they join. Shapes made of several circles are merged
 * before outlining. Colours are passed through the palette's Lit, except in Grass, which takes no
 * palette and paints the colour as given.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Trees, bushes, flowers and grass, all growing upwards from the point they are given.</summary>
internal static class Plants
{
    public static readonly SKColor Bark = new(0x7A, 0x4A, 0x2A);

    /// <summary>A round-crowned tree whose trunk stands on (x, groundY).</summary>
    public static void RoundTree(SKCanvas canvas, float x, float groundY, float height, SKColor leaves, SkyPalette light)
    {
        // This is half the trunk's width at the ground. At height 100 the trunk is 22 wide at the
        // foot, narrows to about 10, and ends 55 above the ground, hidden inside the crown.
        var trunkWidth = height * 0.11f;
        var outline = light.Lit(ColorMath.Darken(leaves, 0.55f));
        using (var trunk = Ink.Svg(FormattableString.Invariant(
            $"M {x - trunkWidth},{groundY} Q {x - (trunkWidth * 0.5f)},{groundY - (height * 0.3f)} {x - (trunkWidth * 0.45f)},{groundY - (height * 0.55f)} L {x + (trunkWidth * 0.45f)},{groundY - (height * 0.55f)} Q {x + (trunkWidth * 0.5f)},{groundY - (height * 0.3f)} {x + trunkWidth},{groundY} Z")))
        {
            Ink.Part(canvas, trunk, light.Lit(Bark), light.Lit(ColorMath.Darken(Bark, 0.5f)), 5f);
        }

        var r = height * 0.3f;
        var cy = groundY - (height * 0.68f);
        // Four overlapping circles make the crown. At height 100 it reaches from about 32 to 108
        // above the ground, so the tree stands slightly taller than the height given.
        using var crown = new SKPath();
        crown.AddCircle(x, cy - (r * 0.35f), r);
        crown.AddCircle(x - (r * 0.75f), cy + (r * 0.2f), r * 0.78f);
        crown.AddCircle(x + (r * 0.78f), cy + (r * 0.15f), r * 0.8f);
        crown.AddCircle(x, cy + (r * 0.4f), r * 0.8f);
        // Merging removes the inner arcs, so the outline follows only the outer edge of the crown;
        // if Simplify returns null, the separate circles are outlined.
        using var simple = crown.Simplify() ?? crown;
        Ink.Part(canvas, simple, light.Lit(leaves), outline, 5f);
        using var shine = Ink.Fill(ColorMath.Fade(ColorMath.Lighten(light.Lit(leaves), 0.35f), 0.7f));
        canvas.DrawCircle(x - (r * 0.35f), cy - (r * 0.65f), r * 0.22f, shine);
        canvas.DrawCircle(x + (r * 0.4f), cy - (r * 0.2f), r * 0.14f, shine);
    }

    /// <summary>A fir tree in stacked tiers, optionally with snow on every tier.</summary>
    public static void Pine(SKCanvas canvas, float x, float groundY, float height, SKColor needles, SkyPalette light, bool snowy)
    {
        // Used as the half-width of the lowest tier, which at height 100 therefore spans 84.
        var width = height * 0.42f;
        using (var trunk = new SKPath())
        {
            trunk.AddRect(new SKRect(x - (width * 0.1f), groundY - (height * 0.18f), x + (width * 0.1f), groundY));
            Ink.FillPath(canvas, trunk, light.Lit(Bark));
        }

        var outline = light.Lit(ColorMath.Darken(needles, 0.5f));
        const int Tiers = 3;
        // Works from the lowest tier up, so each tier overlaps the one before. At height 100 the
        // bottoms are 12, 36 and 60 above the ground, the tops 54, 78 and 102, and the half-widths
        // about 42, 32 and 22.
        for (var tier = 0; tier < Tiers; tier++)
        {
            var bottom = groundY - (height * 0.12f) - (tier * height * 0.24f);
            var top = bottom - (height * 0.42f);
            var half = width * (1f - (tier * 0.24f));
            using var layer = Ink.Svg(FormattableString.Invariant(
                $"M {x},{top} Q {x + (half * 0.5f)},{bottom - (height * 0.2f)} {x + half},{bottom} Q {x},{bottom + (height * 0.05f)} {x - half},{bottom} Q {x - (half * 0.5f)},{bottom - (height * 0.2f)} {x},{top} Z"));
            Ink.Part(canvas, layer, light.Lit(needles), outline, 4f);
            if (snowy)
            {
                // Follows the tier's tip and hangs down 26% of the height at the sides. The next
                // tier is painted over the middle of it, so on the lower tiers snow shows mainly
                // at the sides.
                using var snow = Ink.Svg(FormattableString.Invariant(
                    $"M {x},{top} Q {x + (half * 0.35f)},{top + (height * 0.16f)} {x + (half * 0.55f)},{top + (height * 0.26f)} Q {x + (half * 0.2f)},{top + (height * 0.22f)} {x},{top + (height * 0.27f)} Q {x - (half * 0.2f)},{top + (height * 0.22f)} {x - (half * 0.55f)},{top + (height * 0.26f)} Q {x - (half * 0.35f)},{top + (height * 0.16f)} {x},{top} Z"));
                Ink.FillPath(canvas, snow, light.Lit(new SKColor(0xF6, 0xFA, 0xFF)));
            }
        }
    }

    /// <summary>
    /// Three circles form the leaves, and a rectangle fills the gaps between them near the ground.
    /// With width 100, r is 25, the top is about 61 above groundY, and the left circle dips 7.5
    /// below it.
    /// </summary>
    public static void Bush(SKCanvas canvas, float x, float groundY, float width, SKColor leaves, SkyPalette light)
    {
        var r = width / 4f;
        using var bush = new SKPath();
        bush.AddCircle(x - (r * 1.2f), groundY - (r * 0.7f), r);
        bush.AddCircle(x, groundY - (r * 1.2f), r * 1.25f);
        bush.AddCircle(x + (r * 1.2f), groundY - (r * 0.75f), r * 0.95f);
        bush.AddRect(new SKRect(x - (r * 1.9f), groundY - (r * 0.7f), x + (r * 1.9f), groundY));
        using var simple = bush.Simplify() ?? bush;
        Ink.Part(canvas, simple, light.Lit(leaves), light.Lit(ColorMath.Darken(leaves, 0.5f)), 4f);
    }

    /// <summary>A daisy-like flower on a stem; (x, groundY) is where the stem meets the ground.</summary>
    public static void Flower(SKCanvas canvas, float x, float groundY, float size, SKColor petals, SkyPalette light)
    {
        // At size 10 the flower's centre is 22 above the ground and the petals reach nearly 10
        // further.
        var headY = groundY - (size * 2.2f);
        using (var stem = Ink.Stroke(light.Lit(new SKColor(0x3E, 0x9A, 0x3A)), size * 0.22f))
        {
            canvas.DrawLine(x, groundY, x, headY, stem);
            using var leaf = Ink.Svg(FormattableString.Invariant(
                $"M {x},{groundY - (size * 0.8f)} Q {x + (size * 0.9f)},{groundY - (size * 1.5f)} {x + (size * 1.1f)},{groundY - (size * 1.2f)} Q {x + (size * 0.7f)},{groundY - (size * 0.7f)} {x},{groundY - (size * 0.8f)} Z"));
            Ink.FillPath(canvas, leaf, light.Lit(new SKColor(0x4C, 0xB0, 0x44)));
        }

        using var petal = Ink.Fill(light.Lit(petals));
        for (var i = 0; i < 6; i++)
        {
            // Petals are 60 degrees apart, starting on the right. At size 10 their centres are 5.5
            // from the middle with radius 4.2, so neighbours overlap and a small hole of radius
            // 1.3 remains, which the centre disc of 3.8 covers.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 3f);
            canvas.DrawCircle(x + (cos * size * 0.55f), headY + (sin * size * 0.55f), size * 0.42f, petal);
        }

        using var centre = Ink.Fill(light.Lit(new SKColor(0xFF, 0xC8, 0x2E)));
        canvas.DrawCircle(x, headY, size * 0.38f, centre);
    }

    /// <summary>A tulip: a cup of three petals, clearly opening upwards.</summary>
    public static void Tulip(SKCanvas canvas, float x, float groundY, float size, SKColor petals, SkyPalette light)
    {
        var headY = groundY - (size * 2.4f);
        using (var stem = Ink.Stroke(light.Lit(new SKColor(0x3E, 0x9A, 0x3A)), size * 0.2f))
        {
            canvas.DrawLine(x, groundY, x, headY, stem);
        }

        // The top edge zigzags between three tips and two notches. The rounded base drops below
        // headY, covering the stem's end; at size 10 the middle tip is 32 above the ground.
        using var cup = Ink.Svg(FormattableString.Invariant(
            $"M {x - (size * 0.5f)},{headY - (size * 0.7f)} L {x - (size * 0.2f)},{headY - (size * 0.35f)} L {x},{headY - (size * 0.8f)} L {x + (size * 0.2f)},{headY - (size * 0.35f)} L {x + (size * 0.5f)},{headY - (size * 0.7f)} Q {x + (size * 0.55f)},{headY + (size * 0.3f)} {x},{headY + (size * 0.2f)} Q {x - (size * 0.55f)},{headY + (size * 0.3f)} {x - (size * 0.5f)},{headY - (size * 0.7f)} Z"));
        Ink.Part(canvas, cup, light.Lit(petals), light.Lit(ColorMath.Darken(petals, 0.45f)), 3f);
    }

    /// <summary>A tuft of pointed blades, tips up.</summary>
    public static void Grass(SKCanvas canvas, float x, float groundY, float height, SKColor color)
    {
        using var tuft = new SKPath();
        // Each entry holds the foot's sideways offset, the tip's lean and the blade's share of the
        // full height. At height 40 the feet are at -10, -3, 4 and 9 from x, and the tips are 28,
        // 40, 34 and 24 high.
        var blades = new[] { (-0.5f, -0.35f, 0.7f), (-0.15f, -0.1f, 1f), (0.2f, 0.25f, 0.85f), (0.45f, 0.55f, 0.6f) };
        foreach (var (foot, lean, tall) in blades)
        {
            var footX = x + (foot * height * 0.5f);
            tuft.MoveTo(footX - (height * 0.09f), groundY);
            tuft.QuadTo(footX, groundY - (height * tall * 0.5f), footX + (lean * height * 0.6f), groundY - (height * tall));
            tuft.QuadTo(footX + (height * 0.04f), groundY - (height * tall * 0.45f), footX + (height * 0.09f), groundY);
            tuft.Close();
        }

        // Filling the blades as one path paints overlapping feet once, so a translucent colour
        // stays even.
        Ink.FillPath(canvas, tuft, color);
    }

    /// <summary>
    /// The stalk and cap meet about 0.8 of the size above the ground, where their outlines overlap,
    /// and the cap is painted second to lie in front. At size 10 the cap is 14 wide and its top is
    /// 15 high, so size is a scale and not the full height.
    /// </summary>
    public static void Mushroom(SKCanvas canvas, float x, float groundY, float size, SKColor cap, SkyPalette light)
    {
        var outline = light.Lit(new SKColor(0x5A, 0x2A, 0x20));
        using (var stalk = Ink.Svg(FormattableString.Invariant(
            $"M {x - (size * 0.28f)},{groundY} Q {x - (size * 0.22f)},{groundY - (size * 0.5f)} {x - (size * 0.2f)},{groundY - (size * 0.8f)} L {x + (size * 0.2f)},{groundY - (size * 0.8f)} Q {x + (size * 0.22f)},{groundY - (size * 0.5f)} {x + (size * 0.28f)},{groundY} Z")))
        {
            Ink.Part(canvas, stalk, light.Lit(new SKColor(0xFA, 0xF0, 0xDC)), outline, 3.5f);
        }

        using var top = Ink.Svg(FormattableString.Invariant(
            $"M {x - (size * 0.7f)},{groundY - (size * 0.72f)} Q {x - (size * 0.65f)},{groundY - (size * 1.5f)} {x},{groundY - (size * 1.5f)} Q {x + (size * 0.65f)},{groundY - (size * 1.5f)} {x + (size * 0.7f)},{groundY - (size * 0.72f)} Q {x},{groundY - (size * 0.9f)} {x - (size * 0.7f)},{groundY - (size * 0.72f)} Z"));
        Ink.Part(canvas, top, light.Lit(cap), outline, 3.5f);
        // The spots are placed by hand within the cap's curve and have no outline, so changing the
        // cap's shape means checking their positions too.
        using var spot = Ink.Fill(light.Lit(new SKColor(0xFF, 0xFA, 0xF0)));
        canvas.DrawCircle(x - (size * 0.3f), groundY - (size * 1.15f), size * 0.12f, spot);
        canvas.DrawCircle(x + (size * 0.15f), groundY - (size * 1.3f), size * 0.1f, spot);
        canvas.DrawCircle(x + (size * 0.4f), groundY - (size * 0.98f), size * 0.08f, spot);
    }
}
