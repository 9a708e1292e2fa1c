/*
 * Paints whole-canvas scenes back to front: a colour fill goes down first, then rays or a pattern,
 * then scattered decoration, and a wave band near the foot. Order is what gives depth, since a
 * later call covers an earlier one. Sizes and positions are fractions of the canvas, so a scene
 * keeps its layout at another resolution. The private helpers take their places and sizes from
 * Scatter by loop index and keep no state between calls.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The three menu backgrounds: a calm scene behind the play screen, livelier ones behind the choices.</summary>
internal static class BackgroundArt
{
    public static void Menu(SKCanvas canvas, SKSize size)
    {
        BackdropPainter.LinearFill(canvas, size, new SKColor(0x5C, 0xB8, 0xFF), new SKColor(0xC8, 0xEE, 0xFF));
        BackdropPainter.Sunburst(canvas, new SKPoint(size.Width / 2, size.Height * 0.32f), size.Width * 0.7f, 14, SKColors.White.WithAlpha(46));
        // The pieces go down before the clouds and hills, so both can pass in front of them.
        FloatingPieces(canvas, size);
        BackdropPainter.Cloud(canvas, new SKPoint(size.Width * 0.13f, size.Height * 0.17f), 1.1f);
        BackdropPainter.Cloud(canvas, new SKPoint(size.Width * 0.86f, size.Height * 0.13f), 1.3f);
        BackdropPainter.Cloud(canvas, new SKPoint(size.Width * 0.7f, size.Height * 0.36f), 0.7f, 220);
        BackdropPainter.Cloud(canvas, new SKPoint(size.Width * 0.27f, size.Height * 0.42f), 0.6f, 210);
        BackdropPainter.Cloud(canvas, new SKPoint(size.Width * 0.96f, size.Height * 0.5f), 0.55f, 200);
        BackdropPainter.WaveBand(canvas, size, size.Height * 0.7f, size.Height * 0.035f, 1.6f, 0.8f, new SKColor(0xA6, 0xE2, 0x7C));
        BackdropPainter.WaveBand(canvas, size, size.Height * 0.8f, size.Height * 0.03f, 1.1f, 2.6f, new SKColor(0x6C, 0xC4, 0x4A));
        // Flowers must follow both wave bands: their centres start at 0.86 of the height, below
        // the 0.8 given to the nearer band, which would otherwise paint over them.
        Flowers(canvas, size);
    }

    public static void CharacterSelect(SKCanvas canvas, SKSize size)
    {
        // The fill and the sunburst share this point, so the rays spread from the middle of the
        // glow; move them together.
        var centre = new SKPoint(size.Width / 2, size.Height * 0.5f);
        BackdropPainter.RadialFill(canvas, size, centre, new SKColor(0xFF, 0xE9, 0xA8), new SKColor(0xFF, 0x9E, 0x7A));
        BackdropPainter.Sunburst(canvas, centre, size.Width * 0.75f, 18, SKColors.White.WithAlpha(60));
        Confetti(canvas, size, 36);
        BackdropPainter.WaveBand(canvas, size, size.Height * 0.88f, size.Height * 0.018f, 3, 0, new SKColor(0xFF, 0x86, 0xA8));
    }

    public static void LevelSelect(SKCanvas canvas, SKSize size)
    {
        BackdropPainter.LinearFill(canvas, size, new SKColor(0x4A, 0xCF, 0xC2), new SKColor(0xBE, 0xF4, 0xE6));
        // The pattern is sized from the height alone: a canvas 1080 high gets a size of 180,
        // whatever its width.
        BackdropPainter.JigsawPattern(canvas, size, size.Height / 6, SKColors.White.WithAlpha(34));
        Bubbles(canvas, size, 14);
        BackdropPainter.WaveBand(canvas, size, size.Height * 0.89f, size.Height * 0.018f, 2.5f, 1.2f, new SKColor(0x22, 0xA8, 0x9C));
    }

    private static void FloatingPieces(SKCanvas canvas, SKSize size)
    {
        using var paint = CartoonPainter.Fill(SKColors.White.WithAlpha(56));
        var sky = new SKRect(size.Width * 0.04f, size.Height * 0.05f, size.Width * 0.96f, size.Height * 0.6f);
        for (var i = 0; i < 7; i++)
        {
            // The index is shifted by 3 here and by 7 for the tilt, so a piece's place, size and
            // tilt draw on different Scatter inputs.
            var at = Scatter.Point(i + 3, sky);
            // A pick of 0 gives a side of 0.05 of the height and a pick of 1 gives 0.09.
            var side = size.Height * (0.05f + (0.04f * Scatter.Pick(i)));
            using var piece = JigsawPath.Piece(new SKRect(at.X - (side / 2), at.Y - (side / 2), at.X + (side / 2), at.Y + (side / 2)), JigsawPath.Out, JigsawPath.In, JigsawPath.Out, JigsawPath.Flat);
            // Maps a pick of 0, 0.5 or 1 to a tilt of -40, 0 or 40 degrees. The pivot is the
            // centre of the square, so the piece turns where it stands and does not swing away
            // from its point.
            piece.Transform(SKMatrix.CreateRotationDegrees((Scatter.Pick(i + 7) * 80) - 40, at.X, at.Y));
            canvas.DrawPath(piece, paint);
        }
    }

    /// <summary>
    /// Builds a flower from five overlapping discs in a ring and a smaller disc in the middle. The
    /// outermost edge lies 2.1 radii from the centre, so widening the meadow downwards can push
    /// petals off the canvas.
    /// </summary>
    private static void Flowers(SKCanvas canvas, SKSize size)
    {
        var meadow = new SKRect(size.Width * 0.02f, size.Height * 0.86f, size.Width * 0.98f, size.Height * 0.97f);
        SKColor[] petals = [SKColors.White, UiPalette.Sunny, UiPalette.Pink];
        for (var i = 0; i < 14; i++)
        {
            var at = Scatter.Point(i, meadow);
            var radius = size.Height * (0.007f + (0.005f * Scatter.Pick(i)));
            using var petal = CartoonPainter.Fill(petals[i % petals.Length]);
            for (var k = 0; k < 5; k++)
            {
                // Five steps of 72 degrees, in radians. Petal centres sit 1.1 radii out, so
                // neighbours are about 1.29 radii apart and overlap into one shape.
                var angle = k * 2 * MathF.PI / 5;
                canvas.DrawCircle(at.X + (radius * 1.1f * MathF.Cos(angle)), at.Y + (radius * 1.1f * MathF.Sin(angle)), radius, petal);
            }

            // Drawn after the petals, because their inner edges stop 0.1 radii short of the centre
            // and the heart hides that hole and the overlaps.
            using var heart = CartoonPainter.Fill(UiPalette.Orange);
            canvas.DrawCircle(at, radius * 0.8f, heart);
        }
    }

    /// <summary>
    /// Draws a disc for indexes divisible by 3 and a rounded strip for the rest; a count of 36
    /// gives 12 discs and 24 strips. Colours repeat in the order of Lettering.Rainbow.
    /// </summary>
    private static void Confetti(SKCanvas canvas, SKSize size, int count)
    {
        var area = new SKRect(0, 0, size.Width, size.Height * 0.86f);
        for (var i = 0; i < count; i++)
        {
            var at = Scatter.Point(i, area);
            var color = Lettering.Rainbow[i % Lettering.Rainbow.Length].WithAlpha(110);
            var side = size.Height * (0.012f + (0.014f * Scatter.Pick(i)));
            using var paint = CartoonPainter.Fill(color);
            if (i % 3 == 0)
            {
                canvas.DrawCircle(at, side * 0.6f, paint);
                // Leaves before the Save below, so the disc branch has no canvas state to restore.
                continue;
            }

            canvas.Save();
            // Half a turn is enough range, as a strip looks the same after 180 degrees. Save and
            // Restore keep the rotation from adding to that of the next strip.
            canvas.RotateDegrees(Scatter.Pick(i + 11) * 180, at.X, at.Y);
            canvas.DrawRoundRect(new SKRect(at.X - side, at.Y - (side * 0.4f), at.X + side, at.Y + (side * 0.4f)), side * 0.3f, side * 0.3f, paint);
            canvas.Restore();
        }
    }

    private static void Bubbles(SKCanvas canvas, SKSize size, int count)
    {
        var area = new SKRect(0, 0, size.Width, size.Height * 0.9f);
        for (var i = 0; i < count; i++)
        {
            var at = Scatter.Point(i + 5, area);
            var radius = size.Height * (0.03f + (0.06f * Scatter.Pick(i)));
            using var paint = CartoonPainter.Fill(SKColors.White);
            // The gradient is placed in canvas coordinates around this bubble's own centre, so one
            // shader cannot serve them all. Opacity falls from 70 in the middle to 20 at the rim,
            // out of 255.
            paint.Shader = SKShader.CreateRadialGradient(at, radius, [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(20)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(at, radius, paint);
        }
    }
}
