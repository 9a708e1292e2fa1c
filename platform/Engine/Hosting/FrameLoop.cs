namespace PicturePuzzle.Engine;

/// <summary>
/// The frame loop of every host. A frame: the backend's input is read, a close the player asked for is handed
/// to the engine's <see cref="WindowControl"/>, F11 switches full screen (unless the game keeps the window as it
/// is), the engine steps by the time the backend measured, the draw list is drawn, F12 keeps a screenshot of
/// it, and the backend shows the frame. The loop never ends the engine: whoever made the engine shuts it down.
/// </summary>
public sealed class FrameLoop
{
    private readonly GameEngine engine;
    private readonly IFrameBackend backend;
    private readonly FrameLoopOptions options;
    private readonly FrameRateMeter rate;
    private readonly FrameTimeRecorder? frameTimes;
    private bool firstFrameShown;

    /// <summary>A loop that steps the engine on the backend; nothing runs until it is asked to.</summary>
    /// <param name="engine">The engine to step.</param>
    /// <param name="backend">The window (or stand-in) that supplies input and time and shows the frames.</param>
    /// <param name="options">When to stop and what to keep; none for a loop that only runs frames.</param>
    public FrameLoop(GameEngine engine, IFrameBackend backend, FrameLoopOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backend);
        this.engine = engine;
        this.backend = backend;
        this.options = options ?? new FrameLoopOptions();
        rate = new FrameRateMeter(engine.Log);
        frameTimes = this.options.ReportFrameTimes != null ? new FrameTimeRecorder() : null;
    }

    /// <summary>
    /// Runs frames until the backend should close, the player's close is not held back, the game closes, the stop
    /// is asked for or the quit-after time is up, then logs
    /// the frame rate (and the frame times, when they are recorded) and writes the closing screenshot.
    /// </summary>
    /// <returns>False when the closing screenshot was asked for and could not be written, so the run failed at what it was for.</returns>
    public bool Run()
    {
        while (!backend.ShouldClose && !engine.Window.IsClosing && !options.Stop.IsCancellationRequested)
        {
            RunFrame();
            if (options.QuitAfterSeconds is { } limit && backend.Elapsed.TotalSeconds >= limit)
            {
                break;
            }
        }

        rate.Report(backend.Elapsed);
        if (frameTimes?.Summary() is { } summary)
        {
            engine.Log.Write(summary);
            options.ReportFrameTimes?.Invoke(summary);
        }

        if (options.ScreenshotOnQuitPath is { } path)
        {
            // The last frame has been shown already; draw it once more and keep it.
            backend.Draw(engine.DrawList);
            return Save(path);
        }

        return true;
    }

    /// <summary>Runs one frame, whatever the backend says about closing.</summary>
    public void RunFrame()
    {
        var input = backend.ReadInput();
        if (backend.CloseRequested)
        {
            engine.Window.CloseAsked();
        }

        if ((input.KeysPressed & Key.FullScreen) != 0 && !engine.Window.KeepsOpen)
        {
            backend.ToggleFullScreen();
        }

        engine.Step(backend.MeasureFrameSeconds(), input);
        options.AfterStep?.Invoke();
        backend.Draw(engine.DrawList);
        if ((input.KeysPressed & Key.Screenshot) != 0 && options.NextScreenshotPath is { } nextPath)
        {
            _ = Save(nextPath());
        }

        backend.EndFrame();
        rate.Count(backend.Elapsed);
        frameTimes?.FrameShown(backend.Elapsed);
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            options.FirstFrameShown?.Invoke();
        }
    }

    private bool Save(string path)
    {
        try
        {
            backend.SaveScreenshot(path);
            engine.Log.Write($"screenshot saved to {path}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warn($"screenshot {path} could not be saved: {error.Message}");
            return false;
        }
    }
}
