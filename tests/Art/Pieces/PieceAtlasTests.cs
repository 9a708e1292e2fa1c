/*
 * Checks how the masks of a piece set are packed, using the first set of the given piece count. A
 * set without an atlas must draw from the textures of its own pieces, and the test ends there.
 * Otherwise it checks the spacing of the atlas cells and then their pixels. The pixel part
 * compares mask, stroke and cell index by index, so the three must have the same size.
 */
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Pieces;

/// <summary>A fine set's masks share one texture, each in a cell of its own with clear pixels round it and its edge in its colour.</summary>
public class PieceAtlasTests
{
    [Theory]
    [MemberData(nameof(PieceSetCases.Counts), MemberType = typeof(PieceSetCases))]
    public void A_fine_sets_masks_lie_apart_in_one_texture_with_their_edges_and_the_others_keep_their_own(int count)
    {
        var set = PieceSetLibrary.GetSets(count)[0];
        Assert.Equal(count > 25, set.IsFine);
        if (set.Atlas is not { } atlas)
        {
            Assert.All(set.Pieces, piece =>
            {
                Assert.Same(piece.Mask, piece.MaskSprite.Texture);
                Assert.Same(piece.OutlineTexture, piece.OutlineSprite!.Texture);
            });
            return;
        }

        var cells = set.Pieces.Select(piece => piece.MaskSprite.Rect).ToList();
        foreach (var cell in cells)
        {
            Assert.True(cell.X >= PieceAtlas.Margin && cell.Y >= PieceAtlas.Margin && cell.X + cell.Width + PieceAtlas.Margin <= atlas.Width && cell.Y + cell.Height + PieceAtlas.Margin <= atlas.Height, $"{cell} reaches the atlas's edge");
            // A margin between two cells on one axis is enough, so one of the four conditions has
            // to hold. Were the margin 2, a cell 10 wide at x 2 would let its right neighbour
            // begin at x 14.
            Assert.All(cells.Where(other => other != cell), other => Assert.True(
                cell.X + cell.Width + PieceAtlas.Margin <= other.X || other.X + other.Width + PieceAtlas.Margin <= cell.X
                || cell.Y + cell.Height + PieceAtlas.Margin <= other.Y || other.Y + other.Height + PieceAtlas.Margin <= cell.Y,
                $"{cell} and {other} are not a margin apart"));
        }

        foreach (var piece in set.Pieces.Take(6))
        {
            Assert.Same(atlas, piece.MaskSprite.Texture);
            // The stroke is already part of the atlas cell, so there is no second sprite to draw
            // it.
            Assert.Null(piece.OutlineSprite);
            var mask = piece.Mask.Pixels.ToArray();
            var stroke = piece.OutlineTexture.Pixels.ToArray();
            var rect = piece.MaskSprite.Rect;
            var cell = atlas.GetPixels((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);

            // The cell is the mask's shape, dark where the stroke is dark and white where there is none.
            Assert.Equal(mask.Select(pixel => pixel.A), cell.Select(pixel => pixel.A));
            // Alpha times darkness finds the strongest stroke pixel: opaque black scores 255 * 255
            // = 65025, half-clear black about half of that, and clear or white pixels 0.
            var darkest = Enumerable.Range(0, stroke.Length).MaxBy(i => stroke[i].A * (255 - stroke[i].R));
            Assert.True(cell[darkest].R < 120, $"piece {piece.Index}: the edge does not darken the mask");
            Assert.All(Enumerable.Range(0, stroke.Length).Where(i => stroke[i].A == 0 && mask[i].A > 0), i => Assert.Equal((255, 255, 255), (cell[i].R, cell[i].G, cell[i].B)));
        }
    }
}
