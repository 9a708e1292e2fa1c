/*
 * Paints the splash backdrop and, separately, the logo that goes with it. Logo draws the emblem
 * first, then sizes, places, bounces and paints the title's letters as separate paths. Emblem
 * depends only on its centre and the side of one piece, so it can be painted elsewhere at another
 * size.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The splash screen: a sunny backdrop and an emblem of four interlocking pieces over the game's name.</summary>
internal static class SplashArt
{
    private const string Title = "PicturePuzzle";
    private const float Weight = 0.32f;
    private const float Tracking = 0.08f;

    public static void Background(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height * 0.45f);
        BackdropPainter.RadialFill(canvas, size, centre, new SKColor(0xFF, 0xF4, 0xB8), new SKColor(0xFF, 0xA8, 0x4A));
        BackdropPainter.Sunburst(canvas, centre, size.Width * 0.8f, 24, SKColors.White.WithAlpha(70));
    }

    public static void Logo(SKCanvas canvas, SKSize size)
    {
        Emblem(canvas, new SKPoint(size.Width / 2, size.Height * 0.33f), size.Height * 0.22f);

        // Width grows in proportion to the x-height, so measuring at 1 gives the x-height at which
        // the title fills 0.8 of the logo: 9.6 units of 12.
        var xHeight = size.Width * 0.8f / VectorFont.Width(Title, 1, Weight, Tracking);
        var letters = VectorFont.Letters(Title, xHeight, Weight, Tracking);
        var left = (size.Width - VectorFont.Width(Title, xHeight, Weight, Tracking)) / 2;
        foreach (var letter in letters)
        {
            letter.Transform(SKMatrix.CreateTranslation(left, size.Height * 0.86f));
        }

        Lettering.Bounce(letters, xHeight * 0.05f, 4);
        Lettering.Paint(canvas, letters, Lettering.Rainbow, xHeight * 0.08f, xHeight * 0.08f);
        // The letter paths are released here, after Paint has finished with them.
        foreach (var letter in letters)
        {
            letter.Dispose();
        }
    }

    /// <summary>Four pieces of one square, each pulled in a little so a clear gap shows where they lock together.</summary>
    internal static void Emblem(SKCanvas canvas, SKPoint centre, float side)
    {
        (float Column, float Row, int Top, int Right, int Bottom, int Left, SKColor Color)[] pieces =
        [
            (-1, -1, JigsawPath.Flat, JigsawPath.Out, JigsawPath.Out, JigsawPath.Flat, UiPalette.Coral),
            (0, -1, JigsawPath.Flat, JigsawPath.Flat, JigsawPath.In, JigsawPath.In, UiPalette.Sunny),
            (-1, 0, JigsawPath.In, JigsawPath.In, JigsawPath.Flat, JigsawPath.Flat, UiPalette.Sky),
            (0, 0, JigsawPath.Out, JigsawPath.Flat, JigsawPath.Flat, JigsawPath.Out, UiPalette.Lime),
        ];
        var outline = side * 0.035f;
        // One turn about the shared centre serves all four pieces, so their joints still line up.
        var turn = SKMatrix.CreateRotationDegrees(-6, centre.X, centre.Y);
        foreach (var p in pieces)
        {
            // Columns and rows of -1 and 0 set the squares round the centre, making the emblem two
            // sides wide. Wherever two pieces meet, one edge must be Out and the other In, as with
            // coral's right and sunny's left.
            var left = centre.X + (p.Column * side);
            var top = centre.Y + (p.Row * side);
            using var exact = JigsawPath.Piece(new SKRect(left, top, left + side, top + side), p.Top, p.Right, p.Bottom, p.Left);
            using var piece = CartoonPainter.Shrink(exact, outline * 1.6f);
            piece.Transform(turn);
            CartoonPainter.Raised(canvas, piece, p.Color, side * 0.06f, outline);
        }
    }
}
