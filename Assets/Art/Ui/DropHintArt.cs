using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The hint shown where a file that is no picture was dropped: a cream bubble with a picture crossed out in red,
/// and the words of <see cref="Text"/> beside it once the lettering can write all of them.
/// </summary>
internal static class DropHintArt
{
    /// <summary>The hint's words, kept here alone so they appear as soon as every letter of them can be drawn.</summary>
    public const string Text = "not a picture";

    private const float Weight = 0.3f;
    private const float Tracking = 0.06f;

    /// <summary>Whether the lettering has every letter of the hint's words.</summary>
    public static bool CanWriteText => Text.Split(' ').All(WordArtLibrary.CanWrite);

    public static void NotAPicture(SKCanvas canvas, SKSize size)
    {
        var outline = size.Height * 0.045f;
        var depth = size.Height * 0.06f;
        var inset = outline * 2;
        using (var bubble = new SKPath())
        {
            bubble.AddRoundRect(new SKRect(inset, inset, size.Width - inset, size.Height - inset - depth), size.Height * 0.3f, size.Height * 0.3f);
            CartoonPainter.Raised(canvas, bubble, UiPalette.Cream, depth, outline, gloss: 0.3f);
        }

        var middle = (size.Height - depth) / 2;
        var iconSide = size.Height * 0.62f;
        var writes = CanWriteText;
        var iconCentre = new SKPoint(writes ? size.Height * 0.62f : size.Width / 2, middle);
        CrossedPicture(canvas, iconCentre, iconSide, outline);
        if (writes)
        {
            Words(canvas, new SKRect(size.Height * 1.25f, 0, size.Width - (size.Height * 0.35f), size.Height - depth), outline);
        }
    }

    /// <summary>A small framed landscape with a red cross over it.</summary>
    private static void CrossedPicture(SKCanvas canvas, SKPoint centre, float side, float outline)
    {
        var frame = new SKRect(centre.X - (side * 0.6f), centre.Y - (side * 0.45f), centre.X + (side * 0.4f), centre.Y + (side * 0.35f));
        using (var paper = CartoonPainter.Fill(UiPalette.Sky))
        {
            canvas.DrawRoundRect(frame, outline, outline, paper);
        }

        using (var hill = new SKPath())
        using (var grass = CartoonPainter.Fill(UiPalette.Lime))
        {
            hill.MoveTo(frame.Left, frame.Bottom);
            hill.QuadTo(frame.MidX - (side * 0.1f), frame.MidY - (side * 0.1f), frame.Right, frame.Bottom - (side * 0.15f));
            hill.LineTo(frame.Right, frame.Bottom);
            hill.Close();
            canvas.Save();
            canvas.ClipRect(frame);
            canvas.DrawPath(hill, grass);
            canvas.Restore();
        }

        using (var sun = CartoonPainter.Fill(UiPalette.Sunny))
        {
            canvas.DrawCircle(frame.Left + (side * 0.25f), frame.Top + (side * 0.22f), side * 0.1f, sun);
        }

        using (var border = CartoonPainter.Stroke(UiPalette.Ink, outline))
        {
            canvas.DrawRoundRect(frame, outline, outline, border);
        }

        var reach = side * 0.36f;
        using var cross = new SKPath();
        // The cross sits at the picture's lower right, so the picture itself stays in sight.
        var mark = new SKPoint(frame.Right - (reach * 0.35f), frame.Bottom - (reach * 0.2f));
        cross.MoveTo(mark.X - reach, mark.Y - reach);
        cross.LineTo(mark.X + reach, mark.Y + reach);
        cross.MoveTo(mark.X + reach, mark.Y - reach);
        cross.LineTo(mark.X - reach, mark.Y + reach);
        using var thick = CartoonPainter.Thicken(cross, outline * 1.7f);
        CartoonPainter.Outline(canvas, thick, outline, UiPalette.Ink);
        using var red = CartoonPainter.Fill(UiPalette.Stop);
        canvas.DrawPath(thick, red);
    }

    /// <summary>The words on one line, centred in the room beside the icon and shrunk until they fit.</summary>
    private static void Words(SKCanvas canvas, SKRect room, float outline)
    {
        var xHeight = room.Height * 0.34f;
        var width = VectorFont.Width(Text, xHeight, Weight, Tracking);
        if (width > room.Width)
        {
            xHeight *= room.Width / width;
            width = room.Width;
        }

        using var fill = CartoonPainter.Fill(UiPalette.Ink);
        using var line = VectorFont.Text(Text, xHeight, Weight, Tracking);
        line.Transform(SKMatrix.CreateTranslation(room.MidX - (width / 2), room.MidY + (xHeight / 2)));
        canvas.DrawPath(line, fill);
    }
}
