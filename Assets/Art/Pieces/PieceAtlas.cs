using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// Every mask of one fine piece set (<see cref="PieceSet.IsFine"/>) in one texture, each with the piece's edge laid
/// into its colour, so that the window draws a board's hundred pieces and their shadows from a single texture: a
/// change of texture is a draw call of its own, which a hundred pieces cannot afford. Cells lie on shelves with a
/// margin of clear pixels round each, so that neither filtering nor the smaller levels of the texture's mipmaps
/// ever bring a neighbour's pixels into a cell. The texture is painted when it is first needed, all its pieces at
/// once, on the one thread that paints it: each thread that paints keeps a native heap of its own, which a
/// board's memory cannot afford many of.
/// </summary>
internal static class PieceAtlas
{
    /// <summary>Clear pixels round each cell: enough for the levels of mipmaps a board shows its pieces at.</summary>
    public const int Margin = 6;

    /// <summary>Where each piece's mask lies in the atlas, and the atlas's own size.</summary>
    public static (PixelRect[] Cells, int Width, int Height) Pack(IReadOnlyList<PixelRect> boxes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        var area = boxes.Sum(box => (long)(box.Width + (2 * Margin)) * (box.Height + (2 * Margin)));
        var width = Math.Max((int)Math.Ceiling(Math.Sqrt(area) * 1.05), (int)boxes.Max(box => box.Width) + (2 * Margin));
        var cells = new PixelRect[boxes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].Height))
        {
            var box = boxes[i];
            var w = (int)box.Width + (2 * Margin);
            var h = (int)box.Height + (2 * Margin);
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            cells[i] = new PixelRect(x + Margin, y + Margin, box.Width, box.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        return (cells, width, y + shelf);
    }

    /// <summary>The atlas, painted on first need from each piece's mask with its edge laid in, placed at its cell.</summary>
    public static Texture Create(string name, int width, int height, IReadOnlyList<(PieceArt Art, PixelRect Cell)> pieces) =>
        new(width, height, name, () =>
        {
            var pixels = new Color32[width * height];
            foreach (var (art, cell) in pieces)
            {
                var edged = art.PaintEdgedMask();
                var cellWidth = (int)cell.Width;

                // Both are bottom row first, so rows go across as they are.
                for (var row = 0; row < (int)cell.Height; row++)
                {
                    edged.AsSpan(row * cellWidth, cellWidth).CopyTo(pixels.AsSpan((((int)cell.Y + row) * width) + (int)cell.X, cellWidth));
                }
            }

            return pixels;
        });
}
