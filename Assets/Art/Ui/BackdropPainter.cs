/*
 * Paints the layers of a background straight onto the caller's canvas: gradient fills, light rays,
 * wave bands, clouds and jigsaw seams. The methods keep no state and don't call each other, so the
 * caller decides the stacking by the order of its calls, later layers covering earlier ones. Sizes
 * and positions are in canvas units, and the paths and paints made here are disposed before each
 * method returns.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The soft pieces that full-screen backgrounds are built from.</summary>
internal static class BackdropPainter
{
    public static void LinearFill(SKCanvas canvas, SKSize size, SKColor top, SKColor bottom)
    {
        // Once a shader is set, the paint's own colour contributes only its alpha, so opaque white
        // lets the gradient through unchanged.
        using var paint = CartoonPainter.Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Height), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, size.Width, size.Height), paint);
    }

    public static void RadialFill(SKCanvas canvas, SKSize size, SKPoint centre, SKColor inner, SKColor outer)
    {
        using var paint = CartoonPainter.Fill(SKColors.White);
        // At 1920 × 1080 the radius is 1440; beyond it Clamp holds the outer colour.
        var radius = MathF.Max(size.Width, size.Height) * 0.75f;
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, size.Width, size.Height), paint);
    }

    /// <summary>Alternating light wedges from a centre, fading out towards the edges.</summary>
    public static void Sunburst(SKCanvas canvas, SKPoint centre, float radius, int rays, SKColor light)
    {
        using var wedges = new SKPath();
        // Light and gap are equally wide: 12 rays give wedges of 15 degrees, one starting every 30
        // degrees.
        var step = 360f / (rays * 2);
        var oval = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        for (var i = 0; i < rays; i++)
        {
            wedges.MoveTo(centre);
            wedges.ArcTo(oval, i * step * 2, step, false);
            wedges.Close();
        }

        using var paint = CartoonPainter.Fill(SKColors.White);
        // The outer stop is the same colour at zero alpha, so the rays thin out without shifting
        // towards another hue.
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [light, light.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawPath(wedges, paint);
    }

    /// <summary>A wavy band from <paramref name="top"/> to the bottom edge, with a lighter lip along its crest.</summary>
    public static void WaveBand(SKCanvas canvas, SKSize size, float top, float amplitude, float waves, float phase, SKColor color)
    {
        using var band = new SKPath();
        // The outline starts and closes 10 units below the bottom edge, which keeps the base of
        // the band outside the picture.
        band.MoveTo(0, size.Height + 10);
        const int Steps = 96;
        for (var i = 0; i <= Steps; i++)
        {
            var x = size.Width * i / Steps;
            // y grows downwards, so crests reach top - amplitude, where the gradient of the fill
            // begins. The phase is in radians; with two waves, one full wave takes 48 of the 96
            // steps.
            var y = top + (amplitude * MathF.Sin((i / (float)Steps * waves * 2 * MathF.PI) + phase));
            band.LineTo(x, y);
        }

        band.LineTo(size.Width, size.Height + 10);
        band.Close();
        // The drawing order makes the border. At a height of 1000 the lip reaches 6 units either
        // side of the crest line, the edge is 4 thick and centred 8 lower, and the body, also 8
        // lower and drawn last, hides the rest, leaving about 12 units of lip and 2 of edge on a
        // level stretch.
        using (var lip = CartoonPainter.Stroke(UiPalette.Lighter(color, 0.45f), size.Height * 0.012f))
        {
            canvas.DrawPath(band, lip);
        }

        using (var edge = CartoonPainter.Stroke(UiPalette.Darker(color, 0.25f), size.Height * 0.004f))
        {
            using var below = CartoonPainter.Moved(band, 0, size.Height * 0.008f);
            canvas.DrawPath(below, edge);
        }

        using var fill = CartoonPainter.Fill(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top - amplitude), new SKPoint(0, size.Height), [color, UiPalette.Darker(color, 0.18f)], SKShaderTileMode.Clamp);
        using var body = CartoonPainter.Moved(band, 0, size.Height * 0.008f);
        canvas.DrawPath(body, fill);
    }

    /// <summary>A puffy cloud: a flat base with round bumps, white on top and a little blue underneath.</summary>
    public static void Cloud(SKCanvas canvas, SKPoint centre, float scale, byte opacity = 255)
    {
        using var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(centre.X - (130 * scale), centre.Y - (20 * scale), centre.X + (130 * scale), centre.Y + (45 * scale)), 32 * scale, 32 * scale);
        cloud.AddCircle(centre.X - (70 * scale), centre.Y - (5 * scale), 50 * scale);
        cloud.AddCircle(centre.X + (10 * scale), centre.Y - (35 * scale), 72 * scale);
        cloud.AddCircle(centre.X + (80 * scale), centre.Y, 46 * scale);
        // Simplify merges the overlapping shapes into one outline and can return null; the
        // fallback is a copy, so that the two using declarations never dispose the same path.
        using var shape = cloud.Simplify() ?? new SKPath(cloud);
        using (var shadow = CartoonPainter.Fill(new SKColor(0x6F, 0xA8, 0xD8, (byte)(opacity * 0.35f))))
        {
            using var below = CartoonPainter.Moved(shape, 0, 10 * scale);
            canvas.DrawPath(below, shadow);
        }

        var b = shape.Bounds;
        using var fill = CartoonPainter.Fill(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [SKColors.White.WithAlpha(opacity), new SKColor(0xE2, 0xF1, 0xFF, opacity)], SKShaderTileMode.Clamp);
        canvas.DrawPath(shape, fill);
    }

    /// <summary>Faint jigsaw seams over the whole area, a nod to what the game is about.</summary>
    public static void JigsawPattern(SKCanvas canvas, SKSize size, float cell, SKColor line)
    {
        using var seams = new SKPath();
        var columns = (int)MathF.Ceiling(size.Width / cell);
        var rows = (int)MathF.Ceiling(size.Height / cell);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Each cell adds only its right and bottom sides, so a seam between two cells is
                // drawn once. The knob direction alternates like a chessboard, and the bottom side
                // takes the opposite sign to the right one.
                var x = column * cell;
                var y = row * cell;
                var knob = (row + column) % 2 == 0 ? JigsawPath.Out : JigsawPath.In;
                seams.MoveTo(x + cell, y);
                JigsawPath.AddSide(seams, new SKPoint(x + cell, y), new SKPoint(x + cell, y + cell), knob);
                seams.MoveTo(x, y + cell);
                JigsawPath.AddSide(seams, new SKPoint(x, y + cell), new SKPoint(x + cell, y + cell), -knob);
            }
        }

        // Stroking all seams as one path keeps a translucent line even where seams meet, which
        // separate strokes would darken.
        using var pen = CartoonPainter.Stroke(line, cell * 0.035f);
        canvas.DrawPath(seams, pen);
    }
}
