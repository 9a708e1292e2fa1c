using System.Diagnostics;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Runs an engine in a window: opens it, runs the <see cref="FrameLoop"/> on the window until the player
/// closes it (or the time given in the options is up), and closes it again. The engine may still be being
/// made while the window opens; it is left running: whoever made it shuts it down.
/// </summary>
public static class DesktopHost
{
    /// <summary>Opens the window and runs frames until the player closes the window (or the time is up).</summary>
    /// <param name="engine">The engine to run, once it is made.</param>
    /// <param name="display">The display the window opens on, held until after it closes, which this closes then.</param>
    /// <param name="options">The window and what the loop keeps.</param>
    /// <returns>False when the closing screenshot asked for could not be written.</returns>
    public static bool Run(Task<GameEngine> engine, HeldDisplay display, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(display);
        ArgumentNullException.ThrowIfNull(options);
        var startup = Stopwatch.StartNew();
        ThreadPool.UnsafeQueueUserWorkItem(_ => MipChain.WarmUp(), null);
        RaylibLogging.KeepQuiet();
        Raylib.SetConfigFlags(options.Benchmark ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var bounds = WindowStart.Open(display, options.WindowWidth, options.WindowHeight, options.WindowClass, () => engine.GetAwaiter().GetResult().Log);
        options.Start?.Mark("window open");

        // Only once the window is there: a window destroyed while it is being made would leave the
        // window library waiting for it forever, where Xlib's own handler at least ends the process.
        X11Errors.Install();

        if (options.Title != options.WindowClass)
        {
            Raylib.SetWindowTitle(options.Title);
        }

        // Esc is the game's back button, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Icon is { } icon)
        {
            WindowIconSetter.Set(icon());
        }

        if (options.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        try
        {
            var made = engine.GetAwaiter().GetResult();
            using var window = new RaylibFrameBackend(made.Log, paced: !options.Benchmark, bounds, display);
            options.Start?.Mark("renderer ready");
            return new FrameLoop(made, window, LoopOptions(made, window, options, startup)).Run();
        }
        finally
        {
            Raylib.CloseWindow();
            display.Dispose();
        }
    }

    // A scene load frees what the scene before it painted (the heap is trimmed once that is done), and soon
    // after what the GPU held for it alone.
    private static Action TellingSceneLoads(GameEngine engine, RaylibFrameBackend window, Action? afterStep)
    {
        var loadsSeen = 0;
        var framesSinceLoad = 0;
        return () =>
        {
            afterStep?.Invoke();
            framesSinceLoad++;
            if (engine.Scenes.LoadCount != loadsSeen)
            {
                loadsSeen = engine.Scenes.LoadCount;
                framesSinceLoad = 0;
                NativeHeap.Trim();
                window.SceneLoaded();
            }
            else if (framesSinceLoad == 2)
            {
                // By now the scene's first frames have uploaded its pictures and let go of their pixels.
                NativeHeap.Trim();
            }
        };
    }

    private static FrameLoopOptions LoopOptions(GameEngine engine, RaylibFrameBackend window, DesktopOptions options, Stopwatch startup) => new()
    {
        QuitAfterSeconds = options.QuitAfterSeconds,
        ScreenshotOnQuitPath = options.ScreenshotOnQuitPath,
        NextScreenshotPath = options.ScreenshotFolder is { } folder ? () => ScreenCapture.NextPathIn(folder) : null,
        AfterStep = TellingSceneLoads(engine, window, options.AfterStep),
        Stop = options.Stop,
        ReportFrameTimes = options.Benchmark ? Console.WriteLine : null,
        FirstFrameShown = () =>
        {
            var started = Process.GetCurrentProcess().StartTime;
            engine.Log.Write($"first frame on screen {startup.ElapsedMilliseconds} ms after the window was asked for, {(DateTime.Now - started).TotalMilliseconds:F0} ms after start");
            options.Start?.Mark("first frame on screen");
            options.Start?.WriteTo(engine.Log, started);
        },
    };
}
