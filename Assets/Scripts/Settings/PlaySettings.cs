using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Settings;

/// <summary>
/// The grown-up settings of the child who plays: how gentle the game is and which piece counts it offers. Each is
/// off (or everything offered) until a parent says otherwise; they are kept as integers in the settings, under the
/// keys here. Read through <see cref="Of"/>, the one place that knows whose settings they are.
/// </summary>
public sealed record PlaySettings
{
    public const string PiecesUprightKey = "PiecesUpright";
    public const string CalmKey = "Calm";
    public const string ScanningKey = "Scanning";
    public const string ScanTenthsKey = "ScanTenths";
    public const string PieceCountsKey = "PieceCounts";

    public const float MinScanSeconds = 1f;
    public const float MaxScanSeconds = 5f;
    public const float DefaultScanSeconds = 2f;

    /// <summary>The jigsaw deals its waiting pieces upright; the turning board turns a tile a quarter turn at most.</summary>
    public bool PiecesWaitUpright { get; init; }

    /// <summary>No wiggle, bounce, confetti, star bursts or flashing; the curtain fades instead of sliding.</summary>
    public bool Calm { get; init; }

    /// <summary>One-switch play: the focus steps by itself and the one switch presses what it is on.</summary>
    public bool Scanning { get; init; }

    /// <summary>Seconds the scanning focus stays on a target, from 1 to 5.</summary>
    public float ScanSeconds { get; init; } = DefaultScanSeconds;

    /// <summary>The piece counts the difficulty step offers, smallest first; never empty.</summary>
    public IReadOnlyList<int> OfferedPieceCounts { get; init; } = PuzzleTable.PieceCounts;

    /// <summary>The settings of the child playing now: those of the profile in play.</summary>
    public static PlaySettings Of(GameEngine engine) => Read(ProfileInPlay.Of(engine).Settings);

    /// <summary>
    /// A number that changes whenever the settings of the child playing now may have changed; cheap enough to
    /// ask every frame, so that whoever follows the settings reads them again only then.
    /// </summary>
    public static int ChangeStamp(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var playing = ProfileInPlay.Of(engine);
        return HashCode.Combine(playing, playing.Settings.Version);
    }

    /// <summary>The settings kept in a store; a value out of range reads as its default.</summary>
    public static PlaySettings Read(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var tenths = store.GetInt(ScanTenthsKey, (int)(DefaultScanSeconds * 10));
        var offered = PieceCountsOf(store.GetInt(PieceCountsKey, AllPieceCounts));
        return new PlaySettings
        {
            PiecesWaitUpright = store.GetInt(PiecesUprightKey) == 1,
            Calm = store.GetInt(CalmKey) == 1,
            Scanning = store.GetInt(ScanningKey) == 1,
            ScanSeconds = tenths >= MinScanSeconds * 10 && tenths <= MaxScanSeconds * 10 ? tenths / 10f : DefaultScanSeconds,
            OfferedPieceCounts = offered.Count > 0 ? offered : PuzzleTable.PieceCounts,
        };
    }

    /// <summary>Keeps the settings in a store.</summary>
    public void WriteTo(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(PiecesUprightKey, PiecesWaitUpright ? 1 : 0);
        store.SetInt(CalmKey, Calm ? 1 : 0);
        store.SetInt(ScanningKey, Scanning ? 1 : 0);
        store.SetInt(ScanTenthsKey, (int)MathF.Round(Math.Clamp(ScanSeconds, MinScanSeconds, MaxScanSeconds) * 10));
        var mask = 0;
        for (var i = 0; i < PuzzleTable.PieceCounts.Count; i++)
        {
            mask |= OfferedPieceCounts.Contains(PuzzleTable.PieceCounts[i]) ? 1 << i : 0;
        }

        store.SetInt(PieceCountsKey, mask);
    }

    // One bit a piece count, in the order of the puzzle table.
    private static int AllPieceCounts => (1 << PuzzleTable.PieceCounts.Count) - 1;

    private static List<int> PieceCountsOf(int mask) =>
        [.. PuzzleTable.PieceCounts.Where((_, i) => (mask & (1 << i)) != 0)];
}
