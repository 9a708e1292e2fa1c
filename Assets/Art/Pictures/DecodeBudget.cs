using System.Diagnostics;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// How long the codec may take over one own picture. The file is fed to the codec through a
/// <see cref="BudgetedStream"/> and the rows it gives are counted against the time, so a picture that would
/// take longer, however it is built, is refused soon after its time is up. The game's own PNG readers are
/// bounded by the picture's size instead (<see cref="CentreSquareDecoder.MaxPngPixels"/>), which gives the
/// same answer on every machine; they only look for the stop, which ends every decode at once.
/// </summary>
internal sealed class DecodeBudget
{
    /// <summary>Time enough for any photo a camera makes; what takes longer is refused with this as its reason.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    private static CancellationToken stopAll;

    private readonly Func<TimeSpan> elapsed;

    /// <param name="elapsed">The time the decode has taken so far.</param>
    public DecodeBudget(Func<TimeSpan> elapsed) => this.elapsed = elapsed;

    /// <summary>Whether the time is up or the game is stopping: the decode is to end.</summary>
    public bool IsSpent => stopAll.IsCancellationRequested || elapsed() > Limit;

    /// <summary>A budget whose time starts now.</summary>
    public static DecodeBudget StartingNow()
    {
        var clock = Stopwatch.StartNew();
        return new DecodeBudget(() => clock.Elapsed);
    }

    /// <summary>Every decode from now on ends once <paramref name="stop"/> is cancelled.</summary>
    public static void StopAllWhen(CancellationToken stop) => stopAll = stop;

    /// <exception cref="InvalidDataException">The time is up or the game is stopping.</exception>
    public void Check()
    {
        CheckStop();
        if (elapsed() > Limit)
        {
            throw new InvalidDataException($"decoding it takes longer than the {Limit.TotalSeconds:0} seconds a picture may take; a smaller copy of it plays");
        }
    }

    /// <exception cref="InvalidDataException">The game is stopping.</exception>
    public static void CheckStop()
    {
        if (stopAll.IsCancellationRequested)
        {
            throw new InvalidDataException("the game is stopping");
        }
    }
}
