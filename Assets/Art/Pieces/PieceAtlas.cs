using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// Every mask and edge stroke of one piece set in one texture, so that the window draws a board's pieces, their
/// outlines and their shadows from a single texture: a change of texture is a draw call of its own, which a
/// hundred pieces cannot afford. Cells lie on shelves with a margin of clear pixels round each, so that neither
/// filtering nor the smaller levels of the texture's mipmaps ever bring a neighbour's pixels into a cell. The
/// texture is painted when it is first needed, all its pieces at once, on as many threads as there are. A set
/// whose masks carry their edge (<see cref="PieceSet.IsFine"/>) has no strokes of its own in it.
/// </summary>
internal static class PieceAtlas
{
    /// <summary>Clear pixels round each cell: enough for the levels of mipmaps a board shows its pieces at.</summary>
    public const int Margin = 6;

    /// <summary>Where each piece's mask and (when the atlas has them) stroke lie in the atlas, and the atlas's own size.</summary>
    public static (PixelRect[] Masks, PixelRect[] Strokes, int Width, int Height) Pack(IReadOnlyList<PixelRect> boxes, bool withStrokes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        var perPiece = withStrokes ? 2 : 1;
        var area = boxes.Sum(box => (long)(box.Width + (2 * Margin)) * (box.Height + (2 * Margin)) * perPiece);
        var width = Math.Max((int)Math.Ceiling(Math.Sqrt(area) * 1.05), (int)boxes.Max(box => box.Width) + (2 * Margin));
        var order = Enumerable.Range(0, boxes.Count * perPiece).OrderByDescending(i => boxes[i / perPiece].Height).ToArray();
        var cells = new PixelRect[boxes.Count * perPiece];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var box = boxes[i / perPiece];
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

        var masks = new PixelRect[boxes.Count];
        var strokes = new PixelRect[withStrokes ? boxes.Count : 0];
        for (var piece = 0; piece < boxes.Count; piece++)
        {
            masks[piece] = cells[piece * perPiece];
            if (withStrokes)
            {
                strokes[piece] = cells[(piece * 2) + 1];
            }
        }

        return (masks, strokes, width, y + shelf);
    }

    /// <summary>
    /// The atlas, painted on first need from each piece's mask and stroke placed at their cells, or with no
    /// stroke cell, from its mask with the stroke laid into it.
    /// </summary>
    public static Texture Create(string name, int width, int height, IReadOnlyList<(PieceArt Art, PixelRect Mask, PixelRect? Stroke)> pieces) =>
        new(width, height, name, () =>
        {
            var pixels = new Color32[width * height];
            Parallel.For(0, pieces.Count, i =>
            {
                var (art, mask, stroke) = pieces[i];
                if (stroke is { } strokeCell)
                {
                    Place(pixels, width, art.PaintMask(), mask);
                    Place(pixels, width, art.PaintStroke(), strokeCell);
                }
                else
                {
                    Place(pixels, width, art.PaintEdgedMask(), mask);
                }
            });
            return pixels;
        });

    // Both are bottom row first, so rows go across as they are.
    private static void Place(Color32[] atlas, int atlasWidth, Color32[] cell, PixelRect at)
    {
        var width = (int)at.Width;
        for (var row = 0; row < (int)at.Height; row++)
        {
            cell.AsSpan(row * width, width).CopyTo(atlas.AsSpan((((int)at.Y + row) * atlasWidth) + (int)at.X, width));
        }
    }
}
