/*
 * Checks the draw orders given to pieces, so that a piece's mask shows its own renderers and not
 * those of another piece. A range is open at Back and closed at Front, as Shows spells out, so two
 * ranges may touch, the Front of one being the Back of the next. Ranges must also stay below fixed
 * orders: CarriedBack for a set of 25, and OverRestingPieces for the first set of each listed
 * count.
 */
using PicturePuzzle.Art.Pieces;

namespace PicturePuzzle.Art.Tests.Pieces;

public class SortingRangeTests
{
    [Fact]
    public void RestingPiecesOfTheLargestSetEachDrawInARangeOfTheirOwnBelowTheCarriedPiece()
    {
        var ranges = PieceSetLibrary.GetSets(25)[0].Pieces.Select(piece => piece.Sorting).ToArray();
        foreach (var range in ranges)
        {
            // At least one order must lie strictly between the two: Back 2 with Front 4 would do,
            // Back 2 with Front 3 would not.
            Assert.True(range.Back < range.Front - 1, $"{range} leaves no order for the picture");
            Assert.True(range.Front < SortingRange.CarriedBack, $"{range} reaches the carried piece");
            Assert.True(Shows(range, range.RendererOrder) && Shows(range, range.OutlineOrder), $"{range} hides its own renderers");
        }

        for (var i = 0; i < ranges.Length; i++)
        {
            // Takes each pair both ways round, since Shows tests one piece's mask against the
            // other's renderers and says nothing of the reverse.
            for (var j = 0; j < ranges.Length; j++)
            {
                if (i != j)
                {
                    Assert.False(Shows(ranges[i], ranges[j].RendererOrder) || Shows(ranges[i], ranges[j].OutlineOrder), $"piece {i}'s mask shows piece {j}");
                    Assert.True(ranges[i].Front <= ranges[j].Back || ranges[j].Front <= ranges[i].Back, $"{ranges[i]} and {ranges[j]} overlap");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(PieceSetCases.Counts), MemberType = typeof(PieceSetCases))]
    public void EverySetsPiecesHaveRangesOfTheirOwnUnderTheFinishedPictureAndWhatLiesUnderThemMovesDownWithThem(int count)
    {
        // Sorted by Back, so comparing each range with the one before it is enough to find an
        // overlap.
        var ranges = PieceSetLibrary.GetSets(count)[0].Pieces.Select(piece => piece.Sorting).OrderBy(range => range.Back).ToArray();
        for (var i = 1; i < ranges.Length; i++)
        {
            Assert.True(ranges[i - 1].Front <= ranges[i].Back, $"{ranges[i - 1]} and {ranges[i]} overlap");
        }

        Assert.True(ranges[^1].Front < SortingRange.OverRestingPieces, $"{ranges[^1]} reaches the finished picture");
        // Up to 25 pieces nothing shifts and the lowest Back is 2. For 36 pieces the shift is 90 -
        // 108 - 2 = -20, which puts the lowest Back at -18.
        Assert.Equal(2 + SortingRange.UnderShift(count), ranges[0].Back);
        Assert.Equal(count <= 25 ? 0 : 90 - (3 * count) - 2, SortingRange.UnderShift(count));
        // Up to 25 pieces, passing the count changes nothing; in larger sets the last piece number
        // must hold the topmost range.
        Assert.Equal(count <= 25 ? SortingRange.ForPiece(count - 1) : ranges[^1], SortingRange.ForPiece(count - 1, count));
    }

    [Fact]
    public void APieceNumberWhoseRangeWouldReachTheCarriedPieceIsRefused()
    {
        // Called without a count, ForPiece accepts 31 as its last number.
        Assert.True(SortingRange.ForPiece(31).Front < SortingRange.CarriedBack);
        Assert.Throws<ArgumentOutOfRangeException>(() => SortingRange.ForPiece(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => SortingRange.ForPiece(-1));
    }

    // A mask shows the renderers above its back order, up to and including its front order.
    private static bool Shows(SortingRange range, int order) => order > range.Back && order <= range.Front;
}
