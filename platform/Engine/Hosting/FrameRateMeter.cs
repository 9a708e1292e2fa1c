namespace PicturePuzzle.Engine;

/// <summary>Counts the frames shown after the first second (start-up is measured on its own) and logs the rate at the end.</summary>
internal sealed class FrameRateMeter(DebugLog log)
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private long frames;
    private TimeSpan countingSince = TimeSpan.MinValue;

    public void Count(TimeSpan now)
    {
        if (now < WarmUp)
        {
            return;
        }

        if (countingSince == TimeSpan.MinValue)
        {
            countingSince = now;
            return;
        }

        frames++;
    }

    public void Report(TimeSpan now)
    {
        // A window closed within its first second has counted nothing, and has no start to measure from.
        if (frames == 0)
        {
            return;
        }

        var seconds = (now - countingSince).TotalSeconds;
        if (seconds > 0)
        {
            log.Write($"{frames} frames in {seconds:F1} s: {frames / seconds:F1} frames a second");
        }
    }
}
