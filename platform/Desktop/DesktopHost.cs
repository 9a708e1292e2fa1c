using System.Diagnostics;
using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Runs an engine in a window: each frame the window's input goes in, the engine steps by the measured
/// frame time, and its draw list is drawn. Closing the window ends the game the normal way.
/// </summary>
public static class DesktopHost
{
    private const int FallbackFrameRate = 60;

    /// <summary>Opens the window and runs frames until the player closes it (or the time given in the options is up).</summary>
    public static void Run(GameEngine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        var startup = Stopwatch.StartNew();
        RaylibLogging.KeepQuiet();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened");
        }

        // Esc is the game's back button, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (options.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var audio = engine.Audio as RaylibAudioOutput;
        audio?.Open(engine.Log);
        var renderer = new DrawListRenderer(engine.Log);
        try
        {
            RunFrames(engine, options, renderer, startup);
            if (options.ScreenshotOnQuitPath != null)
            {
                // The frame on screen has been handed over already; draw it once more and keep it.
                renderer.Draw(engine.DrawList, DrawableSize());
                Save(engine, options.ScreenshotOnQuitPath);
            }
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            engine.Shutdown();
            audio?.Close();
        }
    }

    private static void RunFrames(GameEngine engine, DesktopOptions options, DrawListRenderer renderer, Stopwatch startup)
    {
        var input = new WindowInput();
        var pacer = new FramePacer(FrameRateCap());
        var clock = Stopwatch.StartNew();
        var lastStep = TimeSpan.Zero;
        var firstFrame = true;
        var rate = new FrameRateMeter(engine.Log);
        while (!Raylib.WindowShouldClose())
        {
            var frame = input.Read();
            if ((frame.KeysPressed & Key.FullScreen) != 0)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            var now = clock.Elapsed;
            engine.Step((float)(now - lastStep).TotalSeconds, frame);
            lastStep = now;
            options.AfterStep?.Invoke();

            renderer.Draw(engine.DrawList, DrawableSize());
            if ((frame.KeysPressed & Key.Screenshot) != 0 && options.ScreenshotFolder != null)
            {
                Save(engine, ScreenCapture.NextPathIn(options.ScreenshotFolder));
            }

            EndFrame(pacer);
            rate.Count(clock.Elapsed);
            if (firstFrame)
            {
                firstFrame = false;
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                engine.Log.Write($"first frame on screen {startup.ElapsedMilliseconds} ms after the window was asked for, {sinceStart.TotalMilliseconds:F0} ms after start");
            }

            if (options.QuitAfterSeconds is { } limit && clock.Elapsed.TotalSeconds >= limit)
            {
                break;
            }
        }

        rate.Report(clock.Elapsed);
    }

    // Raylib's own end of frame busy-waits for its frame cap, and reads input before waiting rather than after.
    private static void EndFrame(FramePacer pacer)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        pacer.WaitForNextFrame();
        Raylib.PollInputEvents();
    }

    private static void Save(GameEngine engine, string path)
    {
        var size = DrawableSize();
        try
        {
            ScreenCapture.SavePng(path, (int)size.X, (int)size.Y);
            engine.Log.Write($"screenshot saved to {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"screenshot {path} could not be saved: {error.Message}");
        }
    }

    private static Vector2 DrawableSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    // Vsync holds the pace where there is a display to sync with; the pacer holds it where there is none
    // (a virtual display reports no refresh rate). Against a real display the cap sits a little above
    // the reported rate, which is rounded: a cap below the true rate would now and then hold back a
    // frame that vsync had already let go, and that frame would miss its refresh.
    private static double FrameRateCap()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is >= 30 and <= 500 ? rate * 1.05 : FallbackFrameRate;
    }
}
