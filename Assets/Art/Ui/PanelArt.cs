using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Cards behind the level and character buttons: a coloured raised frame round a light window.</summary>
internal static class PanelArt
{
    public static void Level(SKCanvas canvas, SKSize size)
    {
        Card(canvas, size, UiPalette.Sky);
        // On the 3 × 3.8 card this gives a side of 2.56 and a centre 1.48 from the top, 0.42 above
        // the middle. UiArt.LevelPanel states these figures, so change both together.
        var side = size.Width * 0.8533f;
        var centreY = size.Height * 0.3895f;
        var window = new SKRect((size.Width - side) / 2, centreY - (side / 2), (size.Width + side) / 2, centreY + (side / 2));
        Window(canvas, window, UiPalette.Cream, UiPalette.Mix(UiPalette.Cream, UiPalette.Sky, 0.25f), size.Width * 0.06f);
        var stripY = size.Height * 0.8342f;
        var stripHalf = size.Height * 0.0737f;
        var strip = new SKRect(window.Left, stripY - stripHalf, window.Right, stripY + stripHalf);
        using var stripPaint = CartoonPainter.Fill(SKColors.White.WithAlpha(90));
        canvas.DrawRoundRect(strip, stripHalf, stripHalf, stripPaint);
    }

    public static void Character(SKCanvas canvas, SKSize size)
    {
        Card(canvas, size, UiPalette.Orange);
        Window(canvas, CharacterWindow(size), new SKColor(0xFF, 0xFB, 0xE8), UiPalette.Sunny, size.Width * 0.07f);

        var ribbon = CharacterRibbon(size);
        using var ribbonPath = new SKPath();
        ribbonPath.AddRoundRect(ribbon, ribbon.Height / 2, ribbon.Height / 2);
        CartoonPainter.Raised(canvas, ribbonPath, UiPalette.Sunny, size.Height * 0.01f, RibbonEdge(size), 0.5f);
    }

    /// <summary>
    /// The character card's name ribbon, a round-ended bar under the window, as tall as the room between the window
    /// and the card's foot allows so that a name with capitals and descenders fits with room round it.
    /// </summary>
    public static SKRect CharacterRibbon(SKSize size)
    {
        var window = CharacterWindow(size);
        var inset = window.Width * 0.08f;
        return new SKRect(window.Left + inset, window.Bottom + (size.Height * 0.01f), window.Right - inset, CardFace(size).Bottom - (size.Height * 0.012f));
    }

    /// <summary>The width of the ribbon's edge, which the name must stay clear of.</summary>
    public static float RibbonEdge(SKSize size) => size.Width * 0.012f;

    private static SKRect CharacterWindow(SKSize size)
    {
        var side = size.Width * 0.861f;
        var centreY = (size.Height / 2) - (size.Height * 0.1f);
        return new SKRect((size.Width - side) / 2, centreY - (side / 2), (size.Width + side) / 2, centreY + (side / 2));
    }

    /// <summary>The raised rounded frame both cards share.</summary>
    private static void Card(SKCanvas canvas, SKSize size, SKColor color)
    {
        var corner = size.Width * 0.1f;
        using var path = new SKPath();
        path.AddRoundRect(CardFace(size), corner, corner);
        CartoonPainter.Raised(canvas, path, color, size.Height * 0.022f, size.Width * 0.014f, 0.35f);
    }

    private static SKRect CardFace(SKSize size)
    {
        var margin = size.Width * 0.04f;
        return new SKRect(margin, margin * 0.7f, size.Width - margin, size.Height - (margin * 1.6f));
    }

    /// <summary>A recessed window: light centre, tinted edge and a soft inner shadow along its top.</summary>
    private static void Window(SKCanvas canvas, SKRect window, SKColor centre, SKColor edge, float corner)
    {
        using var path = new SKPath();
        path.AddRoundRect(window, corner, corner);
        using (var fill = CartoonPainter.Fill(SKColors.White))
        {
            // The radius is 0.75 of the width, so the middle of a side is two thirds of the way to
            // the edge colour and only the corners come near it.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(window.MidX, window.MidY), window.Width * 0.75f, [centre, edge], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }

        canvas.Save();
        // The clip hides the part of the blurred stroke outside the window. Before blurring, the
        // stroke reaches a quarter of the corner inwards; lowering it by 0.15 makes that 0.4 at
        // the top and 0.1 at the bottom.
        canvas.ClipPath(path, antialias: true);
        using (var shade = CartoonPainter.Stroke(UiPalette.Ink.WithAlpha(60), corner * 0.5f))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, corner * 0.2f);
            using var lowered = CartoonPainter.Moved(path, 0, corner * 0.15f);
            canvas.DrawPath(lowered, shade);
        }

        canvas.Restore();
        // Drawn after Restore, since the clip would cut away the outer half of the rim.
        using var rim = CartoonPainter.Stroke(UiPalette.Ink, corner * 0.1f);
        canvas.DrawPath(path, rim);
    }
}
