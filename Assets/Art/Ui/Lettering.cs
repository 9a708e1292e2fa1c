using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Title lettering: each letter a chunky coloured body, the whole word on a white sticker with an ink edge.</summary>
internal static class Lettering
{
    public static readonly SKColor[] Rainbow =
        [UiPalette.Coral, UiPalette.Orange, UiPalette.Sunny, UiPalette.Lime, UiPalette.Teal, UiPalette.Sky, UiPalette.Grape, UiPalette.Pink];

    /// <summary>Paints the letters; <paramref name="outline"/> sets every line weight, the sticker is three times as wide.</summary>
    public static void Paint(SKCanvas canvas, IReadOnlyList<SKPath> letters, IReadOnlyList<SKColor> colors, float outline, float depth)
    {
        using var word = Word(letters, depth);
        using (var shadow = StickerPaint(UiPalette.Ink.WithAlpha(90), outline * 4))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 1.2f);
            canvas.Save();
            canvas.Translate(0, outline * 2);
            canvas.DrawPath(word, shadow);
            canvas.Restore();
        }

        using (var ink = StickerPaint(UiPalette.Ink, outline * 4))
        {
            canvas.DrawPath(word, ink);
        }

        using (var white = StickerPaint(SKColors.White, outline * 3))
        {
            canvas.DrawPath(word, white);
        }

        for (var i = 0; i < letters.Count; i++)
        {
            CartoonPainter.Raised(canvas, letters[i], colors[i % colors.Count], depth, outline);
        }
    }

    /// <summary>
    /// Paint that draws the sticker round <see cref="Word"/>, <paramref name="grow"/> wider than the letters.
    /// The wide round pen fills the letters' small counters, so the sticker reads as one solid shape.
    /// </summary>
    public static SKPaint StickerPaint(SKColor color, float grow)
    {
        var paint = CartoonPainter.Stroke(color, grow * 2);
        paint.Style = SKPaintStyle.StrokeAndFill;
        return paint;
    }

    /// <summary>All letters with their lifted bodies, as one path to draw the sticker from.</summary>
    public static SKPath Word(IReadOnlyList<SKPath> letters, float depth)
    {
        var word = new SKPath();
        foreach (var letter in letters)
        {
            word.AddPath(letter);
            using var side = CartoonPainter.Moved(letter, 0, depth);
            word.AddPath(side);
        }

        return word;
    }

    /// <summary>Tilts and lifts every other letter a little so a word looks hand-placed and bouncy.</summary>
    public static void Bounce(IReadOnlyList<SKPath> letters, float lift, float degrees)
    {
        for (var i = 0; i < letters.Count; i++)
        {
            var b = letters[i].TightBounds;
            var sign = i % 2 == 0 ? 1 : -1;
            var turn = SKMatrix.CreateRotationDegrees(sign * degrees, b.MidX, b.Bottom);
            letters[i].Transform(turn.PostConcat(SKMatrix.CreateTranslation(0, sign * lift)));
        }
    }
}
