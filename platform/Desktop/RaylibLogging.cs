using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>Raylib reports every step of its start-up on standard output; the game's own log says what matters.</summary>
internal static class RaylibLogging
{
    public static void KeepQuiet() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);
}
