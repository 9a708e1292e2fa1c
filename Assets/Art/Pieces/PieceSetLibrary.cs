namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// The game's ready-made piece sets, cut on first use of a size and kept for the process.
/// Set i of a size is cut from seed 100 × piece count + i + 1.
/// </summary>
public static class PieceSetLibrary
{
    public const int SetsPerSize = 3;

    private static readonly int[] Counts = [4, 9, 16, 25];

    // Indexed by grid size − 2.
    private static readonly Lazy<IReadOnlyList<PieceSet>>[] BySize =
        [.. Counts.Select(count => new Lazy<IReadOnlyList<PieceSet>>(() => CutSets(count)))];

    public static IReadOnlyList<int> PieceCounts => Counts;

    public static bool HasSets(int pieceCount) => Counts.Contains(pieceCount);

    /// <summary>The sets of one size (4, 9, 16 or 25 pieces), each with its own tab layout.</summary>
    public static IReadOnlyList<PieceSet> GetSets(int pieceCount) => BySize[PieceSet.GridSizeOf(pieceCount) - 2].Value;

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
}
