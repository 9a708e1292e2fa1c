using System.Diagnostics;
using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// The open raylib window as a frame loop's backend: its input, a clock started just before the first
/// frame, drawing into the back buffer, screenshots of it, and an end of frame paced by vsync and a cap.
/// Nothing is drawn into a window made larger than its bound from outside: it is brought back first, so the
/// GPU never holds buffers of that size.
/// </summary>
internal sealed class RaylibFrameBackend : IFrameBackend, IDisposable
{
    private const int FallbackFrameRate = 60;

    private readonly WindowInput input = new();
    private readonly DrawListRenderer renderer;
    private readonly FramePacer? pacer;
    private readonly Stopwatch clock;
    private readonly DebugLog log;
    private readonly WindowBounds bounds;
    private readonly HeldDisplay display;
    private TimeSpan lastStep;
    private bool windowLossLogged;
    private bool oversizeLogged;
    private bool drawable = true;

    /// <param name="log">Where drawing problems are reported.</param>
    /// <param name="paced">Whether frames wait for the display's rate; a benchmark runs them as fast as they come.</param>
    /// <param name="bounds">The largest surface drawn into.</param>
    /// <param name="display">The game's own connection to the display, which tells the window's size as the server has it.</param>
    public RaylibFrameBackend(DebugLog log, bool paced, WindowBounds bounds, HeldDisplay display)
    {
        this.log = log;
        this.bounds = bounds;
        this.display = display;
        renderer = new DrawListRenderer(log);
        pacer = paced ? new FramePacer(FrameRateCap()) : null;
        clock = Stopwatch.StartNew();
    }

    public bool ShouldClose => WindowLost();

    // Raylib raises its close flag for the one poll after the close was asked for, so a close held back stays back.
    public bool CloseRequested => Raylib.WindowShouldClose();

    public TimeSpan Elapsed => clock.Elapsed;

    public InputFrame ReadInput() => input.Read();

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public float MeasureFrameSeconds()
    {
        var now = clock.Elapsed;
        var seconds = (float)(now - lastStep).TotalSeconds;
        lastStep = now;
        return seconds;
    }

    // Drawing into a window destroyed from outside corrupts the GL driver's memory; nothing is drawn once it is gone.
    public void Draw(DrawList drawList)
    {
        drawable = !X11Errors.WindowGone && WithinBounds();
        if (drawable)
        {
            renderer.Draw(drawList, DrawableSize());
        }
    }

    public void SaveScreenshot(string path)
    {
        if (X11Errors.WindowGone)
        {
            throw new IOException("the window is gone, so there is no picture to keep");
        }

        if (!drawable)
        {
            throw new IOException("the window was made larger than the game draws and is being brought back, so this frame has no picture");
        }

        var size = DrawableSize();
        var (width, height) = bounds.Fit((int)size.X, (int)size.Y);
        ScreenCapture.SavePng(path, width, height);
    }

    // Raylib's own end of frame busy-waits for its frame cap, and reads input before waiting rather than after.
    public void EndFrame()
    {
        if (drawable)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
        }

        pacer?.WaitForNextFrame();
        Raylib.PollInputEvents();
    }

    /// <summary>A new scene has been built: what only the one before it drew can soon leave the GPU.</summary>
    public void SceneLoaded() => renderer.SceneLoaded();

    public void Dispose() => renderer.Dispose();

    private bool WindowLost()
    {
        if (!X11Errors.WindowGone)
        {
            return false;
        }

        if (!windowLossLogged)
        {
            windowLossLogged = true;
            var error = X11Errors.FirstError;
            log.Warn($"the window was destroyed from outside (X error {error >> 8} on request {error & 0xFF}); the game ends the normal way");
        }

        return true;
    }

    private static Vector2 DrawableSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    // A window made larger than the bound from outside is asked back to it, and this frame draws nothing. The
    // server's size counts as well as raylib's, which lags behind until the events are next read: drawing
    // sizes the buffers by the server's.
    private bool WithinBounds()
    {
        if (display.KeepWithin(bounds) is var (askedWidth, askedHeight))
        {
            LogOversize(askedWidth, askedHeight);
        }

        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (display.WindowSize() is var (serverWidth, serverHeight))
        {
            (width, height) = (Math.Max(width, serverWidth), Math.Max(height, serverHeight));
        }

        if (bounds.Holds(width, height))
        {
            return true;
        }

        LogOversize(width, height);
        var (fitWidth, fitHeight) = bounds.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.SetWindowSize(fitWidth, fitHeight);
        return false;
    }

    private void LogOversize(int width, int height)
    {
        if (!oversizeLogged)
        {
            oversizeLogged = true;
            log.Write($"the window was asked to be {width}x{height} from outside; it is kept within {bounds.Width}x{bounds.Height}");
        }
    }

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
