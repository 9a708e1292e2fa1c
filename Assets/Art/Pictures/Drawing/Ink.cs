/*
 * Supplies the paints, gradients and paths that give the pictures their shaded, outlined look.
 * Fill, Stroke, Vertical, Radial and the path builders return new Skia objects that the caller
 * must dispose, whereas the drawing methods release the paints they create themselves. Part is the
 * usual route: Shade lays a gradient over the path, then StrokePath draws the edge.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>Paint helpers for the cartoon look: soft shaded fills with a dark outline.</summary>
internal static class Ink
{
    public const float OutlineWidth = 7f;

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// Round caps extend a line by half its width beyond each end point.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Colours are spaced evenly from top to bottom, and the end colours continue outside that
    /// range.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp);

    public static void FillPath(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The shader stays the caller's to dispose.
    /// </summary>
    public static void FillPath(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void StrokePath(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with light from the upper left, then draws the outline.</summary>
    public static void Part(SKCanvas canvas, SKPath path, SKColor fill, SKColor outline, float outlineWidth = OutlineWidth)
    {
        // Filling must come first: the stroke is centred on the edge, so a fill painted afterwards
        // would hide its inner half.
        Shade(canvas, path, fill);
        StrokePath(canvas, path, outline, outlineWidth);
    }

    public static void Shade(SKCanvas canvas, SKPath path, SKColor fill)
    {
        var bounds = path.Bounds;
        // The highlight depends on the path's bounds. For a 100 by 100 shape it sits at (35, 28)
        // with radius 95; the plain fill colour is reached about 52 away and the darkest shade
        // near the lower right corner.
        var light = new SKPoint(bounds.Left + (bounds.Width * 0.35f), bounds.Top + (bounds.Height * 0.28f));
        var radius = MathF.Max(bounds.Width, bounds.Height) * 0.95f;
        using var shader = SKShader.CreateRadialGradient(
            light,
            MathF.Max(radius, 1f),
            [ColorMath.Lighten(fill, 0.28f), fill, ColorMath.Darken(fill, 0.16f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        FillPath(canvas, path, shader);
    }

    public static SKPath Oval(float centreX, float centreY, float radiusX, float radiusY)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(centreX - radiusX, centreY - radiusY, centreX + radiusX, centreY + radiusY));
        return path;
    }

    public static SKPath Circle(float centreX, float centreY, float radius) => Oval(centreX, centreY, radius, radius);

    /// <summary>
    /// Unparsable data raises an exception here instead of passing a null path on to the drawing
    /// code.
    /// </summary>
    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"bad path data: {data}", nameof(data));
}
