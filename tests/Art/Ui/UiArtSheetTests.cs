/*
 * Draws the art sheet into a rectangle set inside a larger black bitmap, then counts the pixels
 * that are no longer black on either side of the rectangle's edge. The margin is what makes
 * spilled paint visible, and both a wide and a tall area are tried.
 */
using PicturePuzzle.Art.Ui;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Ui;

public class UiArtSheetTests
{
    [Theory]
    [InlineData(1200, 900)]
    [InlineData(900, 1400)]
    public void Sheet_fills_its_area_and_nothing_outside(int width, int height)
    {
        const int Margin = 40;
        using var bitmap = new SKBitmap(width + (2 * Margin), height + (2 * Margin));
        // The canvas is disposed before the bitmap is read, so drawing has ended by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            UiArtSheet.Draw(canvas, new SKRect(Margin, Margin, Margin + width, Margin + height));
        }

        var outside = 0;
        var inside = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var painted = bitmap.GetPixel(x, y) != SKColors.Black;
                // Half-open bounds match the rectangle: with width 1200, x from 40 to 1239 is
                // inside and 1240 is already outside.
                var inArea = x >= Margin && x < Margin + width && y >= Margin && y < Margin + height;
                outside += painted && !inArea ? 1 : 0;
                inside += painted && inArea ? 1 : 0;
            }
        }

        Assert.Equal(0, outside);
        Assert.True(inside > width * height / 3, "the sheet leaves most of its area empty");
    }
}
