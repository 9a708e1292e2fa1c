using System.Globalization;

namespace PicturePuzzle.Engine;

/// <summary>
/// Keeps the time between one shown frame and the next, for the benchmark's summary. The buffer is made
/// for an hour at 60 frames a second and doubles when a longer or faster run fills it, so recording a
/// frame allocates nothing; the summary sorts a copy once, at the end.
/// </summary>
internal sealed class FrameTimeRecorder
{
    private const int InitialCapacity = 60 * 60 * 60;

    private double[] milliseconds;
    private int count;
    private TimeSpan? lastShown;

    public FrameTimeRecorder(int initialCapacity = InitialCapacity)
    {
        milliseconds = new double[Math.Max(initialCapacity, 1)];
    }

    /// <summary>How many frame times are kept: one fewer than the frames shown, the first having no predecessor.</summary>
    public int Count => count;

    /// <summary>Called as each frame has been shown, with the backend's clock.</summary>
    public void FrameShown(TimeSpan now)
    {
        if (lastShown is { } previous)
        {
            if (count == milliseconds.Length)
            {
                Array.Resize(ref milliseconds, milliseconds.Length * 2);
            }

            milliseconds[count++] = (now - previous).TotalMilliseconds;
        }

        lastShown = now;
    }

    /// <summary>
    /// "frame time: median X ms, 95th percentile Y ms, longest Z ms over N frames", or null before two
    /// frames were shown. The median of an even count is the mean of the middle two; the 95th percentile
    /// is the nearest rank, the frame time that 95 in 100 frames do not exceed.
    /// </summary>
    public string? Summary()
    {
        if (count == 0)
        {
            return null;
        }

        var sorted = milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var middle = count / 2;
        var median = count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        var percentile95 = sorted[(int)((((long)count * 95) + 99) / 100) - 1];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame time: median {median:F2} ms, 95th percentile {percentile95:F2} ms, longest {sorted[^1]:F2} ms over {count} frames");
    }
}
