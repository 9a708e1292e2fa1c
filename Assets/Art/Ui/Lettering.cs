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

    /// <summary>
    /// Moves the letters of a line sideways, left to right, until each comes exactly <paramref name="gap"/> close to
    /// the letter before it where the two come closest, so that the line reads evenly spaced whatever the letters'
    /// shapes and tilts; the first letter stays where it is. A letter in <paramref name="wordStarts"/> begins a new
    /// word and keeps <paramref name="wordGap"/> from the one before instead.
    /// </summary>
    public static void SpaceEvenly(IReadOnlyList<SKPath> letters, float gap, float wordGap = 0, params int[] wordStarts)
    {
        ArgumentNullException.ThrowIfNull(letters);
        if (letters.Count < 2)
        {
            return;
        }

        const int Rows = 200;
        var top = letters.Min(letter => letter.TightBounds.Top);
        var rowHeight = (letters.Max(letter => letter.TightBounds.Bottom) - top) / Rows;
        var before = new InkRows(letters[0], top, rowHeight, Rows + 1);
        for (var i = 1; i < letters.Count; i++)
        {
            var ink = new InkRows(letters[i], top, rowHeight, Rows + 1);
            var now = InkRows.Gap(before, ink);
            if (float.IsFinite(now))
            {
                var dx = (wordStarts.Contains(i) ? wordGap : gap) - now;
                letters[i].Transform(SKMatrix.CreateTranslation(dx, 0));
                ink.Shift(dx);
            }

            before = ink;
        }
    }

    /// <summary>Moves letters so that together they are centred on a point across and stand on a baseline.</summary>
    public static void Centre(IReadOnlyList<SKPath> letters, float centreX, float baseline)
    {
        ArgumentNullException.ThrowIfNull(letters);
        var left = letters.Min(letter => letter.TightBounds.Left);
        var right = letters.Max(letter => letter.TightBounds.Right);
        var move = SKMatrix.CreateTranslation(centreX - ((left + right) / 2), baseline);
        foreach (var letter in letters)
        {
            letter.Transform(move);
        }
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
