using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>Raylib reports every step of its start-up on standard output; the game's own log says what matters.</summary>
public static class RaylibLogging
{
    /// <summary>Only errors from now on; the window's opening listens to warnings for a while on its own.</summary>
    public static void KeepQuiet() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);
}
