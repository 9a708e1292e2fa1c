/*
 * Paints facial features straight onto the canvas, in the coordinates of the calling painter,
 * which must therefore have drawn the head already. Sizes inside a feature are fractions of the
 * radii or width passed in, so it scales as a whole. IrisEye builds on Eye for its pupil, and
 * Laugh restores the clip it sets.
 */
using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Characters;

/// <summary>Eyes, cheeks and mouths shared by the characters, so that they belong to one family.</summary>
internal static class Face
{
    public static readonly SKColor EyeColor = new(0x2A, 0x1A, 0x16);
    public static readonly SKColor BlushColor = new(0xFF, 0x6F, 0x8E, 0x80);

    /// <summary>
    /// Both glints are offset the same way for either eye, as if lit from one side. Painters
    /// therefore call this once per eye; BothSides would mirror the glints. For x = -56, y = -408
    /// and radii 15 and 19 the large glint is centred near (-51.2, -415.2) with radius 6.3.
    /// </summary>
    public static void Eye(SKCanvas canvas, float x, float y, float radiusX, float radiusY)
    {
        using (var eye = Ink.Oval(x, y, radiusX, radiusY))
        {
            Ink.FillPath(canvas, eye, EyeColor);
        }

        using var shine = Ink.Circle(x + (radiusX * 0.32f), y - (radiusY * 0.38f), radiusX * 0.42f);
        Ink.FillPath(canvas, shine, SKColors.White);
        using var spark = Ink.Circle(x - (radiusX * 0.35f), y + (radiusY * 0.42f), radiusX * 0.2f);
        Ink.FillPath(canvas, spark, SKColors.White.WithAlpha(0xD0));
    }

    /// <summary>An eye with a coloured iris, for the characters whose eyes are large.</summary>
    public static void IrisEye(SKCanvas canvas, float x, float y, float radius, SKColor iris, SKColor outline)
    {
        using (var white = Ink.Circle(x, y, radius))
        {
            Ink.FillPath(canvas, white, SKColors.White);
            Ink.StrokePath(canvas, white, outline, Ink.OutlineWidth * 0.8f);
        }

        // Shifted down by 0.08 of the radius, the iris reaches 0.74 at its lowest and stays inside
        // the white. The shader keeps the unshifted centre, so its middle lies slightly above the
        // iris's own.
        using (var ring = Ink.Circle(x, y + (radius * 0.08f), radius * 0.66f))
        {
            using var shader = Ink.Radial(new SKPoint(x, y), radius * 0.7f, ColorMath.Lighten(iris, 0.3f), iris, ColorMath.Darken(iris, 0.3f));
            Ink.FillPath(canvas, ring, shader);
        }

        Eye(canvas, x, y + (radius * 0.08f), radius * 0.36f, radius * 0.38f);
    }

    public static void Blush(SKCanvas canvas, float x, float y, float radiusX, float radiusY)
    {
        using var cheek = Ink.Oval(x, y, radiusX, radiusY);
        using var paint = Ink.Fill(BlushColor);
        // The blur grows with the cheek: radiusY = 12 gives a sigma of 4.2. It softens the edge
        // beyond the oval.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radiusY * 0.35f);
        canvas.DrawPath(cheek, paint);
    }

    /// <summary>An open happy mouth with a tongue.</summary>
    public static void Laugh(SKCanvas canvas, float x, float y, float width, float depth, SKColor outline)
    {
        var half = width / 2f;
        using var mouth = new SKPath();
        mouth.MoveTo(x - half, y);
        // A quadratic curve passes halfway to its control point, so the upper lip sags by 3, not
        // 6.
        mouth.QuadTo(x, y + 6, x + half, y);
        mouth.QuadTo(x + (half * 0.8f), y + (depth * 1.04f), x, y + depth);
        mouth.QuadTo(x - (half * 0.8f), y + (depth * 1.04f), x - half, y);
        mouth.Close();
        Ink.FillPath(canvas, mouth, new SKColor(0x7A, 0x1E, 0x2A));
        canvas.Save();
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        // Centred on the mouth's lowest point, so about half of it lies outside and is cut off by
        // the clip.
        using (var tongue = Ink.Oval(x, y + depth, half * 0.6f, depth * 0.45f))
        {
            Ink.FillPath(canvas, tongue, new SKColor(0xFF, 0x7A, 0x8A));
        }

        canvas.Restore();
        Ink.StrokePath(canvas, mouth, outline, Ink.OutlineWidth * 0.7f);
    }
}
