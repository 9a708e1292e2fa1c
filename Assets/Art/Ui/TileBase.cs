/*
 * Paints a raised sign with a lighter line inside its edge and returns the face rectangle, without
 * the margins, so that the caller can place its symbol on it.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The raised rounded-square sign under the version and difficulty buttons.</summary>
internal static class TileBase
{
    public static SKRect Paint(SKCanvas canvas, SKSize size, SKColor color)
    {
        var margin = size.Width * 0.07f;
        var face = new SKRect(margin, margin * 0.8f, size.Width - margin, size.Height - (margin * 1.6f));
        var corner = size.Width * 0.16f;
        using var path = new SKPath();
        path.AddRoundRect(face, corner, corner);
        var outline = size.Width * 0.018f;
        CartoonPainter.Raised(canvas, path, color, size.Height * 0.045f, outline, 0.45f);
        using var rim = CartoonPainter.Stroke(UiPalette.Lighter(color, 0.45f).WithAlpha(150), size.Width * 0.014f);
        var inset = size.Width * 0.035f;
        var inner = new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset);
        // Taking the inset off the radius too, 0.16 - 0.035 = 0.125 of the width, keeps the line
        // evenly spaced from the edge round the corners.
        canvas.DrawRoundRect(inner, corner - inset, corner - inset, rim);
        return face;
    }
}
