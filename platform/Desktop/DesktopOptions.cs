using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>How the game's window runs.</summary>
public sealed record DesktopOptions
{
    /// <summary>The title a person reads on the window.</summary>
    public string Title { get; init; } = "PicturePuzzle";

    /// <summary>
    /// The name the window is opened under, which X11 desktops take as its class to tie it to its launcher entry;
    /// the title follows once it is open.
    /// </summary>
    public string WindowClass { get; init; } = "PicturePuzzle";

    /// <summary>Asked for the window's icon once the window is open; null keeps the platform's own.</summary>
    public Func<WindowIcon>? Icon { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Starts covering the whole screen; F11 switches back and forth.</summary>
    public bool FullScreen { get; init; }

    /// <summary>Where the last frame is written as a PNG just before the window closes; null for nowhere.</summary>
    public string? ScreenshotOnQuitPath { get; init; }

    /// <summary>Closes the window after this many real seconds; null to run until the player closes it.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>The folder F12 saves screenshots into; null turns F12 screenshots off.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>Runs frames as fast as they come (no vsync, no frame cap) and logs the frame times at the end.</summary>
    public bool Benchmark { get; init; }

    /// <summary>Closes the window before the next frame once cancelled, as the player's close does.</summary>
    public CancellationToken Stop { get; init; }

    /// <summary>The moments of the start so far: the window adds its own and logs them all after the first frame.</summary>
    public StartTimeline? Start { get; init; }

    /// <summary>Called after each frame's step, before it is drawn.</summary>
    public Action? AfterStep { get; init; }
}
