using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Pieces;

/// <summary>A set's masks and strokes share one texture, each in a cell of its own with clear pixels round it.</summary>
public class PieceAtlasTests
{
    [Theory]
    [MemberData(nameof(PieceSetCases.Counts), MemberType = typeof(PieceSetCases))]
    public void Every_cell_lies_inside_the_atlas_apart_from_the_others_and_holds_its_pieces_own_pixels(int count)
    {
        var set = PieceSetLibrary.GetSets(count)[0];
        var atlas = set.Atlas;
        var cells = set.Pieces.Select(piece => piece.MaskCell).Concat(set.Pieces.Select(piece => piece.OutlineCell).OfType<PixelRect>()).ToList();
        Assert.Equal(set.IsFine ? count : 2 * count, cells.Count);
        Assert.Equal(count > 25, set.IsFine);
        foreach (var cell in cells)
        {
            Assert.True(cell.X >= PieceAtlas.Margin && cell.Y >= PieceAtlas.Margin && cell.X + cell.Width + PieceAtlas.Margin <= atlas.Width && cell.Y + cell.Height + PieceAtlas.Margin <= atlas.Height, $"{cell} reaches the atlas's edge");
            Assert.All(cells.Where(other => other != cell), other => Assert.True(
                cell.X + cell.Width + PieceAtlas.Margin <= other.X || other.X + other.Width + PieceAtlas.Margin <= cell.X
                || cell.Y + cell.Height + PieceAtlas.Margin <= other.Y || other.Y + other.Height + PieceAtlas.Margin <= cell.Y,
                $"{cell} and {other} are not a margin apart"));
        }

        foreach (var piece in set.Pieces.Take(6))
        {
            var mask = piece.Mask.Pixels.ToArray();
            var stroke = piece.OutlineTexture.Pixels.ToArray();
            var cell = Cell(atlas, piece.MaskCell);
            Assert.Equal(mask.Select(pixel => pixel.A), cell.Select(pixel => pixel.A));
            if (piece.OutlineCell is { } outline)
            {
                Assert.Equal(mask, cell);
                Assert.Equal(stroke, Cell(atlas, outline));
                Assert.NotNull(piece.OutlineSprite);
            }
            else
            {
                // The edge lies in the mask's colour: dark where the stroke is dark, white where there is none.
                Assert.Null(piece.OutlineSprite);
                var darkest = Enumerable.Range(0, stroke.Length).MaxBy(i => stroke[i].A * (255 - stroke[i].R));
                Assert.True(cell[darkest].R < 120, $"piece {piece.Index}: the edge does not darken the mask");
                Assert.All(Enumerable.Range(0, stroke.Length).Where(i => stroke[i].A == 0 && mask[i].A > 0), i => Assert.Equal((255, 255, 255), (cell[i].R, cell[i].G, cell[i].B)));
            }
        }
    }

    private static Color32[] Cell(Texture atlas, PixelRect cell) =>
        atlas.GetPixels((int)cell.X, (int)cell.Y, (int)cell.Width, (int)cell.Height);
}
