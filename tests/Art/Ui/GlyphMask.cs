using PicturePuzzle.Art.Ui;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Ui;

/// <summary>A glyph filled into a grid of inked cells, placed at a fixed origin so that masks of two glyphs line up.</summary>
internal sealed class GlyphMask
{
    private const int Margin = 4;

    private readonly bool[,] ink;

    private GlyphMask(bool[,] ink)
    {
        this.ink = ink;
    }

    public int Width => ink.GetLength(0);

    public int Height => ink.GetLength(1);

    /// <summary>Fills the outline of <paramref name="c"/> at the given x-height into a grid that has room for every glyph.</summary>
    public static GlyphMask Of(char c, float xHeight, float weight)
    {
        var width = (int)(xHeight * 2.4f) + (2 * Margin);
        var top = -VectorFont.Top(xHeight, weight);
        var height = (int)(top + VectorFont.Bottom(xHeight, weight)) + (2 * Margin);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        using (var glyph = VectorFont.Glyph(c, xHeight, weight))
        using (var paint = new SKPaint { IsAntialias = false, Color = SKColors.Black })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Margin, Margin + top);
            canvas.DrawPath(glyph, paint);
        }

        var cells = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                cells[x, y] = bitmap.GetPixel(x, y).Alpha > 127;
            }
        }

        return new GlyphMask(cells);
    }

    /// <summary>Separate blobs of ink, such as the stem and the dot of an i.</summary>
    public int Pieces() => Regions(inked: true).Count;

    /// <summary>Closed counters: regions of paper that do not reach the grid's edge, such as the inside of an o.</summary>
    public int Holes() => Regions(inked: false).Count(region => !region.TouchesEdge);

    /// <summary>Shared ink over all ink of the two glyphs: 1 for the same shape, near 0 for shapes that have little in common.</summary>
    public double Overlap(GlyphMask other)
    {
        var both = 0;
        var either = 0;
        for (var x = 0; x < Math.Min(Width, other.Width); x++)
        {
            for (var y = 0; y < Math.Min(Height, other.Height); y++)
            {
                both += ink[x, y] && other.ink[x, y] ? 1 : 0;
                either += ink[x, y] || other.ink[x, y] ? 1 : 0;
            }
        }

        return either == 0 ? 1 : both / (double)either;
    }

    private List<(int Size, bool TouchesEdge)> Regions(bool inked)
    {
        var seen = new bool[Width, Height];
        var regions = new List<(int, bool)>();
        var stack = new Stack<(int X, int Y)>();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (seen[x, y] || ink[x, y] != inked)
                {
                    continue;
                }

                var size = 0;
                var edge = false;
                seen[x, y] = true;
                stack.Push((x, y));
                while (stack.Count > 0)
                {
                    var (cx, cy) = stack.Pop();
                    size++;
                    edge |= cx == 0 || cy == 0 || cx == Width - 1 || cy == Height - 1;
                    foreach (var (nx, ny) in new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) })
                    {
                        if (nx >= 0 && ny >= 0 && nx < Width && ny < Height && !seen[nx, ny] && ink[nx, ny] == inked)
                        {
                            seen[nx, ny] = true;
                            stack.Push((nx, ny));
                        }
                    }
                }

                regions.Add((size, edge));
            }
        }

        return regions;
    }
}
