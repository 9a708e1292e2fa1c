/*
 * Checks which piece counts have sets, how the pieces of a set are numbered, and that a cut
 * repeats for the same seed. PieceSetLibrary keeps its sets, so GetSets must return the same list
 * when called again, while CutSets must make new ones. The tests use that difference to compare a
 * second cut with the kept one.
 */
using PicturePuzzle.Art.Pieces;

namespace PicturePuzzle.Art.Tests.Pieces;

public class PieceSetLibraryTests
{
    [Theory]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(16, 4)]
    [InlineData(25, 5)]
    [InlineData(36, 6)]
    [InlineData(49, 7)]
    [InlineData(64, 8)]
    [InlineData(100, 10)]
    public void EverySizeHasSeveralSetsNumberedRowByRowFromTheBottom(int count, int gridSize)
    {
        var sets = PieceSetLibrary.GetSets(count);
        Assert.True(sets.Count >= 3);
        Assert.Same(sets, PieceSetLibrary.GetSets(count));
        Assert.Contains(PieceSetLibrary.GetTraySet(count), sets);
        foreach (var set in sets)
        {
            Assert.Equal((count, gridSize), (set.PieceCount, set.GridSize));
            Assert.Equal(count, set.Pieces.Count);
            for (var k = 0; k < count; k++)
            {
                var piece = set.Pieces[k];
                // The index runs along a row before it moves up: in a grid of 3, piece 5 is at
                // column 2, row 1.
                Assert.Equal((k, k % gridSize, k / gridSize), (piece.Index, piece.Column, piece.Row));
                Assert.Same(piece, set.GetPiece(piece.Column, piece.Row));
            }
        }
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.Counts), MemberType = typeof(PieceSetCases))]
    public void CuttingAgainFromTheSameSeedsGivesTheSamePieces(int count)
    {
        var kept = PieceSetLibrary.GetSets(count);
        var fresh = PieceSetLibrary.CutSets(count);
        for (var i = 0; i < kept.Count; i++)
        {
            Assert.Equal(kept[i].Seed, fresh[i].Seed);
            // Were these the kept objects, the comparisons below would hold trivially.
            Assert.NotSame(kept[i], fresh[i]);
            foreach (var (a, b) in kept[i].Pieces.Zip(fresh[i].Pieces))
            {
                Assert.Equal(a.Outline, b.Outline);
                Assert.Equal(a.Bounds, b.Bounds);
                Assert.True(a.Mask.Pixels.SequenceEqual(b.Mask.Pixels), $"set {i} piece {a.Index}: masks differ");
                Assert.True(a.OutlineTexture.Pixels.SequenceEqual(b.OutlineTexture.Pixels), $"set {i} piece {a.Index}: strokes differ");
            }
        }
    }

    [Fact]
    public void AnotherSeedGivesAnotherCut()
    {
        var one = PieceSetFactory.Create(9, 7);
        var again = PieceSetFactory.Create(9, 7);
        var other = PieceSetFactory.Create(9, 8);
        // Piece 4 of 9 is the middle of the 3 by 3 grid, so it has no flat border side that would
        // look alike for different seeds.
        Assert.Equal(one.Pieces[4].Outline, again.Pieces[4].Outline);
        Assert.NotEqual(one.Pieces[4].Outline, other.Pieces[4].Outline);
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.Counts), MemberType = typeof(PieceSetCases))]
    public void SetsOfOneSizeHaveTheirOwnTabLayouts(int count)
    {
        // Writes a set's layout as the first letters of its side kinds, T, B or F, four to a
        // piece; a set of 4 gives 16 letters. Sets that differ only in the shape of their curves
        // give equal strings and fail.
        var layouts = PieceSetLibrary.GetSets(count)
            .Select(set => string.Concat(set.Pieces.SelectMany(piece => Enum.GetValues<PieceSide>().Select(side => piece.GetSideKind(side).ToString()[0]))))
            .ToArray();
        Assert.Equal(layouts.Length, layouts.Distinct().Count());
    }

    /// <summary>
    /// 8 is not a square, while 81 is one (9 by 9) but has no sets either. HasSets answers false
    /// where the other calls throw, so it can be asked first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(81)]
    public void OtherPieceCountsHaveNoSets(int count)
    {
        Assert.False(PieceSetLibrary.HasSets(count));
        Assert.Throws<ArgumentOutOfRangeException>(() => PieceSetLibrary.GetSets(count));
        Assert.Throws<ArgumentOutOfRangeException>(() => PieceSetLibrary.GetTraySet(count));
        Assert.Throws<ArgumentOutOfRangeException>(() => PieceSetFactory.Create(count, 1));
    }
}
