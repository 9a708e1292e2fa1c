/*
 * Paints the splash screen's two sprites, the backdrop and the logo, which UiArtCatalog renders
 * separately. Logo draws the emblem first, then sizes, tilts, spaces and centres the title's
 * letters before painting them below it. The title comes from GameWords, so its fit and word
 * breaks are worked out from the text rather than fixed here.
 */
using PicturePuzzle.Scripts.App;
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The splash screen: a sunny backdrop and an emblem of four interlocking pieces over the game's name.</summary>
internal static class SplashArt
{
    /// <summary>
    /// Weight and Tracking go to both the measuring and the making of the letters; the title's fit
    /// depends on the two calls agreeing.
    /// </summary>
    private const float Weight = 0.32f;
    private const float Tracking = 0.08f;

    /// <summary>How close neighbouring letters come, in x-heights, once tilted.</summary>
    private const float Gap = 0.02f;

    /// <summary>
    /// The radial fill and the sunburst share one centre, slightly above the middle.
    /// </summary>
    public static void Background(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height * 0.45f);
        BackdropPainter.RadialFill(canvas, size, centre, new SKColor(0xFF, 0xF4, 0xB8), new SKColor(0xFF, 0xA8, 0x4A));
        BackdropPainter.Sunburst(canvas, centre, size.Width * 0.8f, 24, SKColors.White.WithAlpha(70));
    }

    public static void Logo(SKCanvas canvas, SKSize size)
    {
        Emblem(canvas, new SKPoint(size.Width / 2, size.Height * 0.33f), size.Height * 0.22f);

        // Measures the title at an x-height of 1, then divides the wanted width, 80% of the
        // sprite, by it.
        var xHeight = size.Width * 0.8f / VectorFont.Width(GameWords.Title, 1, Weight, Tracking);
        var letters = VectorFont.Letters(GameWords.Title, xHeight, Weight, Tracking);
        // The order matters: tilting changes how close neighbours come, so spacing follows it, and
        // spacing moves the letters, so centring comes last.
        Lettering.Bounce(letters, xHeight * 0.05f, 4);
        Lettering.SpaceEvenly(letters, xHeight * Gap, xHeight * VectorFont.WordSpace, WordStarts());
        Lettering.Centre(letters, size.Width / 2, size.Height * 0.86f);
        Lettering.Paint(canvas, letters, Lettering.Rainbow, xHeight * 0.08f, xHeight * 0.08f);
        foreach (var letter in letters)
        {
            letter.Dispose();
        }
    }

    /// <summary>Which of the title's letters begin a word, counted without the spaces.</summary>
    private static int[] WordStarts()
    {
        // A word start is recorded at each space, so the first word's start at 0 is not listed:
        // "ab cd" gives [2].
        var starts = new List<int>();
        var letters = 0;
        foreach (var c in GameWords.Title)
        {
            if (c == ' ')
            {
                starts.Add(letters);
            }
            else
            {
                letters++;
            }
        }

        return [.. starts];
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
        var turn = SKMatrix.CreateRotationDegrees(-6, centre.X, centre.Y);
        foreach (var p in pieces)
        {
            // The centre is the corner all four pieces share, so column -1 lies left of it and the
            // whole emblem is two sides wide.
            var left = centre.X + (p.Column * side);
            var top = centre.Y + (p.Row * side);
            using var exact = JigsawPath.Piece(new SKRect(left, top, left + side, top + side), p.Top, p.Right, p.Bottom, p.Left);
            // The pull-in is tied to the outline's width, so the gap grows with it; at side 100
            // the outline is 3.5 and the pull-in 5.6.
            using var piece = CartoonPainter.Shrink(exact, outline * 1.6f);
            // Turning every piece about the shared centre keeps them interlocked. The path turns
            // rather than the canvas, so the raised effect is drawn in the canvas's upright axes.
            piece.Transform(turn);
            CartoonPainter.Raised(canvas, piece, p.Color, side * 0.06f, outline);
        }
    }
}
