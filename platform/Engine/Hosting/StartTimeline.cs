using System.Diagnostics;
using System.Globalization;

namespace PicturePuzzle.Engine;

/// <summary>
/// The moments of one start, from the program's entry to its first frame on screen, noted as they pass (from
/// any thread) and written to the log at debug level once the frame is shown: where the start's time went.
/// </summary>
public sealed class StartTimeline
{
    private readonly DateTime enteredAt = DateTime.UtcNow;
    private readonly long entered = Stopwatch.GetTimestamp();
    private readonly List<(string What, long At)> moments = new(32);

    /// <summary>Notes that something has just happened.</summary>
    public void Mark(string what)
    {
        var now = Stopwatch.GetTimestamp();
        lock (moments)
        {
            moments.Add((what, now));
        }
    }

    /// <summary>Writes the moments so far to the log, one line each, at debug level only.</summary>
    /// <param name="log">The log to write to.</param>
    /// <param name="processStart">When the process started, for the time the runtime took to reach the entry.</param>
    public void WriteTo(DebugLog log, DateTime processStart)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (log.Level < LogLevel.Debug)
        {
            return;
        }

        var toEntry = (enteredAt - processStart.ToUniversalTime()).TotalMilliseconds;
        log.Debug(string.Create(CultureInfo.InvariantCulture, $"start: entry reached {toEntry:F0} ms after the process started"));
        lock (moments)
        {
            var previous = entered;
            foreach (var (what, at) in moments)
            {
                var since = Stopwatch.GetElapsedTime(entered, at).TotalMilliseconds;
                var step = Stopwatch.GetElapsedTime(previous, at).TotalMilliseconds;
                log.Debug(string.Create(CultureInfo.InvariantCulture, $"start: {since,7:F1} ms (+{step,5:F1}) {what}"));
                previous = at;
            }
        }
    }
}
