namespace PicturePuzzle.Engine;

/// <summary>How a <see cref="FrameLoop"/> runs: when it stops by itself, what it keeps as pictures, and whom it tells.</summary>
public sealed record FrameLoopOptions
{
    /// <summary>Stops the loop once this many seconds have passed on the backend's clock; null to run until the window closes.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Where the last frame is written as a PNG once the loop stops; null for nowhere.</summary>
    public string? ScreenshotOnQuitPath { get; init; }

    /// <summary>Names a new file for each F12 screenshot; null turns F12 screenshots off.</summary>
    public Func<string>? NextScreenshotPath { get; init; }

    /// <summary>Called after each frame's step, before it is drawn.</summary>
    public Action? AfterStep { get; init; }

    /// <summary>
    /// When given, every frame's time is kept and, when the loop stops, the line with their median, 95th
    /// percentile and longest is logged and handed to it (the benchmark prints it).
    /// </summary>
    public Action<string>? ReportFrameTimes { get; init; }

    /// <summary>Ends the loop before the next frame once cancelled, as the window's close does; any thread may cancel it.</summary>
    public CancellationToken Stop { get; init; }

    /// <summary>Called once, when the first frame has been shown.</summary>
    public Action? FirstFrameShown { get; init; }
}
