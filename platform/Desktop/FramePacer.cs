using System.Diagnostics;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Holds the loop to a frame rate by sleeping, where vsync does not (a virtual display has none).
/// Frames are due at even steps; a frame that runs late shortens the next wait, one that runs very late
/// moves the steps on instead of hurrying to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly long period;
    private long due;

    public FramePacer(double framesPerSecond)
    {
        period = (long)(Stopwatch.Frequency / framesPerSecond);
        due = Stopwatch.GetTimestamp();
    }

    public void WaitForNextFrame()
    {
        due += period;
        var now = Stopwatch.GetTimestamp();
        if (now >= due)
        {
            if (now - due > period)
            {
                due = now;
            }

            return;
        }

        var wholeMilliseconds = (int)((due - now) * 1000 / Stopwatch.Frequency);
        if (wholeMilliseconds > 0)
        {
            Thread.Sleep(wholeMilliseconds);
        }

        // The last fraction of a millisecond is too short to sleep through reliably.
        while (Stopwatch.GetTimestamp() < due)
        {
            Thread.Yield();
        }
    }
}
