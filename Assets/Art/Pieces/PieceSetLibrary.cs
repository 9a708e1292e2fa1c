using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// The game's ready-made piece sets, cut on first use of a size and kept while anything holds them: a closed
/// board lets go of its pieces, and a size asked for again after that is cut again, to the same shapes.
/// Set i of a size is cut from seed 100 × piece count + i + 1.
/// </summary>
public static class PieceSetLibrary
{
    public const int SetsPerSize = 3;

    private static readonly IReadOnlyList<int> Counts = PuzzleTable.PieceCounts;

    // Indexed as the piece counts are.
    private static readonly WeakReference<IReadOnlyList<PieceSet>>?[] BySize = new WeakReference<IReadOnlyList<PieceSet>>?[Counts.Count];

    public static IReadOnlyList<int> PieceCounts => Counts;

    public static bool HasSets(int pieceCount) => Counts.Contains(pieceCount);

    /// <summary>The sets of one size (4 to 100 pieces), each with its own tab layout.</summary>
    public static IReadOnlyList<PieceSet> GetSets(int pieceCount)
    {
        var index = IndexOf(pieceCount);
        lock (BySize)
        {
            if (BySize[index] is { } kept && kept.TryGetTarget(out var sets))
            {
                return sets;
            }

            sets = CutSets(pieceCount);
            BySize[index] = new WeakReference<IReadOnlyList<PieceSet>>(sets);
            return sets;
        }
    }

    /// <summary>
    /// The one fixed set the tray board keeps for a size; its 4-piece board instead picks among
    /// all of <see cref="GetSets"/>(4).
    /// </summary>
    public static PieceSet GetTraySet(int pieceCount) => GetSets(pieceCount)[0];

    public static int SeedOf(int pieceCount, int setIndex) => (100 * pieceCount) + setIndex + 1;

    /// <summary>Cuts the sets of one size anew, past the cache.</summary>
    public static IReadOnlyList<PieceSet> CutSets(int pieceCount)
    {
        var sets = new PieceSet[SetsPerSize];
        Parallel.For(0, sets.Length, i => sets[i] = PieceSetFactory.Create(pieceCount, SeedOf(pieceCount, i)));
        return sets;
    }

    // The place of a count the game offers among the counts; any other count has no sets.
    private static int IndexOf(int pieceCount)
    {
        for (var i = 0; i < Counts.Count; i++)
        {
            if (Counts[i] == pieceCount)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(pieceCount), $"no piece sets of {pieceCount} pieces");
    }
}
