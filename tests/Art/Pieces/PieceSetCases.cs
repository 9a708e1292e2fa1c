/*
 * Supplies piece tests with their cases, as plain numbers for theory rows and as pairs of touching
 * pieces within one set. The rows are built from PieceSetLibrary, so a set added there is covered
 * without a change here.
 */
using PicturePuzzle.Art.Pieces;

namespace PicturePuzzle.Art.Tests.Pieces;

/// <summary>Every ready-made set, as theory rows of piece count and set index.</summary>
public static class PieceSetCases
{
    public static TheoryData<int, int> AllSets()
    {
        var data = new TheoryData<int, int>();
        foreach (var count in PieceSetLibrary.PieceCounts)
        {
            for (var i = 0; i < PieceSetLibrary.GetSets(count).Count; i++)
            {
                data.Add(count, i);
            }
        }

        return data;
    }

    public static TheoryData<int> Counts() => [.. PieceSetLibrary.PieceCounts];

    /// <summary>
    /// Looks just right and up from each piece, so a shared edge comes up once and not twice. A 3 x
    /// 3 grid gives 6 pairs across and 6 up, 12 in all. Row + 1 lies at the Top side, so rows count
    /// upwards.
    /// </summary>
    public static IEnumerable<(PieceShape Piece, PieceShape Neighbour, PieceSide Side, PieceSide FacingSide)> NeighbourPairs(PieceSet set)
    {
        foreach (var piece in set.Pieces)
        {
            if (piece.Column < set.GridSize - 1)
            {
                yield return (piece, set.GetPiece(piece.Column + 1, piece.Row), PieceSide.Right, PieceSide.Left);
            }

            if (piece.Row < set.GridSize - 1)
            {
                yield return (piece, set.GetPiece(piece.Column, piece.Row + 1), PieceSide.Top, PieceSide.Bottom);
            }
        }
    }
}
