/*
 * Lays the art out in two passes: Draw first places the full-screen backgrounds in one row, then
 * gives the space left over to the other sprites. FitScale searches for their common scale by
 * running Flow, the same shelf layout that Draw then uses for the real cells, so what was measured
 * is what gets drawn. DrawCell paints each sprite afresh through the catalog and does not touch
 * the library's cached textures.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>Draws all UI art onto part of a review sheet: the backgrounds in a row on top, every other sprite
/// below, tallest first, at one common scale (so their sizes compare truly), each on a checkerboard that shows its transparency.</summary>
public static class UiArtSheet
{
    /// <summary>
    /// In canvas pixels, and not multiplied by the sprites' scale.
    /// </summary>
    private const float Gap = 8;

    public static void Draw(SKCanvas canvas, SKRect area)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var screens = UiArtLibrary.All.Where(UiArtCatalog.IsFullScreen).ToList();
        // Tallest first packs the shelves tightly; the sort is stable, so related sprites stay side by side.
        var sprites = UiArtLibrary.All.Where(id => !UiArtCatalog.IsFullScreen(id)).OrderByDescending(id => UiArtCatalog.Recipe(id).Height).ToList();

        // Five screens in a width of 1632 leave 1600 after four gaps, so 320 each and 180 high.
        var screenWidth = (area.Width - (Gap * (screens.Count - 1))) / screens.Count;
        var screenHeight = Math.Min(screenWidth * 9 / 16, area.Height * 0.3f);
        // Worked back from the height, because the 30% cap may have lowered it: in an area 500
        // high the 180 becomes 150, and the width must shrink to about 267 to stay 16:9.
        screenWidth = screenHeight * 16 / 9;
        for (var i = 0; i < screens.Count; i++)
        {
            var left = area.Left + (i * (screenWidth + Gap));
            DrawCell(canvas, screens[i], new SKRect(left, area.Top, left + screenWidth, area.Top + screenHeight));
        }

        var rest = new SKRect(area.Left, area.Top + screenHeight + (Gap * 2), area.Right, area.Bottom);
        var scale = FitScale(sprites, rest);
        foreach (var (id, cell) in Flow(sprites, rest, scale))
        {
            DrawCell(canvas, id, cell);
        }
    }

    /// <summary>The largest common scale at which the flowed sprites still fit the area.</summary>
    private static float FitScale(List<UiArt> sprites, SKRect area)
    {
        // Bisection: 24 halvings narrow the range of 3.99 to far below a pixel's effect. The
        // starting low is not tested itself, so it comes back unchanged if no tried scale fits.
        var low = 0.01f;
        var high = 4f;
        for (var i = 0; i < 24; i++)
        {
            var middle = (low + high) / 2;
            var cells = Flow(sprites, area, middle);
            // The right edge needs its own check because Flow never wraps the first sprite of a
            // row, even one wider than the area.
            var fits = cells.All(c => c.Cell.Bottom <= area.Bottom && c.Cell.Right <= area.Right);
            (low, high) = fits ? (middle, high) : (low, middle);
        }

        return low;
    }

    private static List<(UiArt Id, SKRect Cell)> Flow(List<UiArt> sprites, SKRect area, float scale)
    {
        var cells = new List<(UiArt, SKRect)>(sprites.Count);
        var x = area.Left;
        var y = area.Top;
        var rowHeight = 0f;
        foreach (var id in sprites)
        {
            var recipe = UiArtCatalog.Recipe(id);
            var width = recipe.Width * scale;
            var height = recipe.Height * scale;
            // The first test stops an over-wide sprite from leaving an empty row. With an area 100
            // wide and sprites 50 wide, the second would span 58 to 108, so it starts a new row.
            if (x > area.Left && x + width > area.Right)
            {
                x = area.Left;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            cells.Add((id, new SKRect(x, y, x + width, y + height)));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, height);
        }

        return cells;
    }

    private static void DrawCell(SKCanvas canvas, UiArt id, SKRect cell)
    {
        using (var checker = Checkerboard())
        {
            canvas.DrawRect(cell, checker);
        }

        using var bitmap = UiArtCatalog.Render(id);
        using var image = SKImage.FromBitmap(bitmap);
        // The bitmap is at the sprite's own size, so mipmaps smooth it when the cell is much
        // smaller.
        canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>
    /// The caller disposes the returned paint. Two dark 8-pixel squares on the diagonal of a
    /// 16-pixel tile repeat as a checkerboard.
    /// </summary>
    private static SKPaint Checkerboard()
    {
        using var tile = new SKBitmap(16, 16);
        using (var tileCanvas = new SKCanvas(tile))
        {
            tileCanvas.Clear(new SKColor(0xF2, 0xF2, 0xF2));
            using var dark = new SKPaint { Color = new SKColor(0xD8, 0xD8, 0xD8) };
            tileCanvas.DrawRect(0, 0, 8, 8, dark);
            tileCanvas.DrawRect(8, 8, 8, 8, dark);
        }

        return new SKPaint { Shader = SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
    }
}
