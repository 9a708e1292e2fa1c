using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Opens the window only where it can be drawn in, and never lets a failure to open it end the process in a
/// crash. Before: the X server is held (see <see cref="HeldDisplay"/>) and asked whether it can show OpenGL at
/// all. While: raylib's warnings are watched for the failures it would otherwise go on from. After: the context
/// must have taken raylib's own shader and texture. A failure is tried again as <see cref="WindowAttempt"/>
/// decides; where nothing more can be tried, one line says what the computer lacks and the game exits with 1.
/// </summary>
internal static class WindowStart
{
    private const int Failed = 1;

    /// <summary>Opens the window on the held display at the size asked for, within the bound; returns the bound.</summary>
    /// <param name="display">The display the window opens on, held until after it closes.</param>
    /// <param name="width">The width asked for.</param>
    /// <param name="height">The height asked for.</param>
    /// <param name="title">The window's title.</param>
    /// <param name="log">The log to tell what happened; asked for only when there is something to tell, so the game's log may still be in the making.</param>
    public static WindowBounds Open(HeldDisplay display, int width, int height, string title, Func<DebugLog> log)
    {
        var attempt = WindowAttempt.FromEnvironment(Environment.GetEnvironmentVariable);
        if (!display.HasOpenGl)
        {
            Exit(log, $"This computer cannot draw the game: the X display '{HeldDisplay.Name}' shows no OpenGL (its server has no GLX extension), and the game needs OpenGL 3.3");
        }

        var bounds = WindowBounds.Of(display.ScreenWidth, display.ScreenHeight);
        var (fitWidth, fitHeight) = bounds.Fit(width, height);
        WindowOpeningWatch.During(() => Raylib.InitWindow(fitWidth, fitHeight, title), failure => Fail(attempt, failure, log));
        if (!Raylib.IsWindowReady() || Rlgl.GetShaderIdDefault() == 0 || Rlgl.GetTextureIdDefault() == 0)
        {
            Raylib.CloseWindow();
            Fail(attempt, new WindowFailure(false, "its OpenGL context could not take the game's shader and texture"), log);
        }

        display.FindWindow();

        if (attempt.OpenedLine() is { } opened)
        {
            if (attempt.Software)
            {
                log().Warn(opened);
            }
            else
            {
                log().Write(opened);
            }
        }

        return Bounded(bounds);
    }

    // Where the display's size was not known before, the window library knows it now.
    private static WindowBounds Bounded(WindowBounds bounds)
    {
        var monitor = Raylib.GetCurrentMonitor();
        bounds = bounds.Within(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowMaxSize(bounds.Width, bounds.Height);
        if (!bounds.Holds(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            var (width, height) = bounds.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.SetWindowSize(width, height);
        }

        return bounds;
    }

    [DoesNotReturn]
    private static void Fail(WindowAttempt attempt, WindowFailure failure, Func<DebugLog> log)
    {
        if (attempt.Next(failure, ProcessRestart.IsPossible) is { } next)
        {
            ProcessRestart.With(next);
        }

        Exit(log, attempt.GiveUp(failure, HeldDisplay.Name));
    }

    // Also called from inside raylib, which must not be returned to: the process ends at once, without the
    // exit handlers of the half-opened libraries. Nothing has been played, so nothing is lost.
    [DoesNotReturn]
    private static void Exit(Func<DebugLog> log, string line)
    {
        log().Warn(line);
        Console.Out.Flush();
        if (!OperatingSystem.IsWindows())
        {
            Native._exit(Failed);
        }

        Environment.Exit(Failed);
        throw new System.Diagnostics.UnreachableException();
    }

    private static class Native
    {
        [DllImport("libc")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        [DoesNotReturn]
        public static extern void _exit(int status);
    }
}
