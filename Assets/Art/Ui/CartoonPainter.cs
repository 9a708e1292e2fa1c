using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The shared look: chunky raised bodies with an ink outline, a darker side, a soft top-lit gradient,
/// a gloss highlight and a drop shadow. Every sprite goes through these so they read as one set.
/// </summary>
internal static class CartoonPainter
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    /// <summary>The outline of a stroke, so thick lines can be outlined and shaded like any shape.</summary>
    public static SKPath Thicken(SKPath centreLine, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = Stroke(SKColors.Black, width);
        paint.StrokeCap = cap;
        using var outline = paint.GetFillPath(centreLine);
        return outline.Simplify() ?? new SKPath(outline);
    }

    /// <summary>Grows a sharp shape by <paramref name="radius"/> with round corners.</summary>
    public static SKPath Round(SKPath sharp, float radius)
    {
        using var paint = Stroke(SKColors.Black, radius * 2);
        paint.Style = SKPaintStyle.StrokeAndFill;
        using var outline = paint.GetFillPath(sharp);
        return outline.Simplify() ?? new SKPath(outline);
    }

    /// <summary>Shrinks a shape by <paramref name="inset"/> all round.</summary>
    public static SKPath Shrink(SKPath shape, float inset)
    {
        using var pen = Stroke(SKColors.Black, inset * 2);
        using var band = pen.GetFillPath(shape);
        return shape.Op(band, SKPathOp.Difference) ?? new SKPath(shape);
    }

    public static SKPath Union(SKPath first, SKPath second) => first.Op(second, SKPathOp.Union) ?? new SKPath(first);

    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        var moved = new SKPath(path);
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        return moved;
    }

    public static void DropShadow(SKCanvas canvas, SKPath path, float dy, float blur, float opacity = 0.3f)
    {
        using var paint = Fill(UiPalette.Ink.WithAlpha((byte)(opacity * 255)));
        if (blur > 0)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }

        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// An outline of the given width lying outside the shape (the shape's own fill covers the inner half).
    /// Stroke and fill are drawn apart because one stroke-and-fill pass can fill a shape's holes; a see-through
    /// colour goes through a layer so the two passes do not add up.
    /// </summary>
    public static void Outline(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        var seeThrough = color.Alpha < 255;
        if (seeThrough)
        {
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha(color.Alpha) };
            canvas.SaveLayer(layer);
        }

        using var paint = Stroke(color.WithAlpha(255), width * 2);
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(path, paint);
        if (seeThrough)
        {
            canvas.Restore();
        }
    }

    public static void VerticalGradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var bounds = path.Bounds;
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft white shine over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.55f)
    {
        var b = path.Bounds;
        var inset = Math.Min(b.Width, b.Height) * 0.1f;
        var shine = new SKRect(b.Left + inset, b.Top + (inset * 0.5f), b.Right - inset, b.Top + (b.Height * 0.5f));
        var corner = Math.Min(shine.Width, shine.Height) / 2;
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, shine.Top), new SKPoint(0, shine.Bottom),
            [SKColors.White.WithAlpha((byte)(strength * 255)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        canvas.DrawRoundRect(shine, corner, corner, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A chunky body: the face lifted by <paramref name="depth"/> above a darker side, outlined in ink,
    /// with a shadow under it. The face's top-left stays where the path puts it; the side hangs below.
    /// </summary>
    public static void Raised(SKCanvas canvas, SKPath face, SKColor color, float depth, float outline, float gloss = 0.55f)
    {
        using var side = Moved(face, 0, depth);
        using var body = Union(face, side);
        DropShadow(canvas, body, outline * 1.2f, outline * 0.9f);
        Outline(canvas, body, outline, UiPalette.Ink);
        using (var sidePaint = Fill(UiPalette.Darker(color, 0.35f)))
        {
            canvas.DrawPath(side, sidePaint);
        }

        VerticalGradient(canvas, face, UiPalette.Lighter(color, 0.3f), color);
        if (gloss > 0)
        {
            Gloss(canvas, face, gloss);
        }
    }

    /// <summary>A white symbol sitting on a coloured face: crisp ink outline and a small hard shadow.</summary>
    public static void Emblem(SKCanvas canvas, SKPath symbol, float outline, SKColor fill)
    {
        using (var shadow = Moved(symbol, 0, outline * 1.4f))
        {
            Outline(canvas, shadow, outline, UiPalette.Ink.WithAlpha(70));
        }

        Outline(canvas, symbol, outline, UiPalette.Ink);
        VerticalGradient(canvas, symbol, fill, UiPalette.Mix(fill, UiPalette.Mist, 0.45f));
    }
}
