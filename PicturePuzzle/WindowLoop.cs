using PicturePuzzle.Art.Ui;
using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle;

/// <summary>Runs a session in the desktop window until the player closes it, a stop signal comes, or the time asked for is up.</summary>
internal static class WindowLoop
{
    /// <param name="session">The session, which may still be being made while the window opens.</param>
    /// <param name="audio">The session's sound output, opened here once the session is made.</param>
    /// <param name="options">What the command line asked for.</param>
    /// <param name="dataFolder">The session's data folder, where F12 keeps its screenshots; null where there is none.</param>
    /// <param name="stop">Ends the loop before its next frame.</param>
    /// <param name="start">The moments of the start so far.</param>
    /// <param name="display">The display the window opens on, held until it closes.</param>
    /// <returns>False when the closing screenshot asked for could not be written.</returns>
    public static bool Run(Task<GameSession> session, RaylibAudioOutput audio, GameOptions options, string? dataFolder, CancellationToken stop, StartTimeline start, HeldDisplay display)
    {
        // Painted while the window opens, which takes far longer.
        var icon = Task.Run(() => new WindowIcon(AppIcon.WindowSize, AppIcon.Rgba(AppIcon.WindowSize)));
        // The sound card opens while the window does: each takes a while, and neither needs the other.
        var engine = session.ContinueWith(
            made =>
            {
                var engine = made.GetAwaiter().GetResult().Engine;
                audio.Open(engine.Log);
                start.Mark("sound card asked");
                return engine;
            },
            TaskScheduler.Default);
        return DesktopHost.Run(engine, display, new DesktopOptions
        {
            Title = GameWords.Title,
            WindowClass = Install.DesktopEntry.WindowClass,
            WindowWidth = (int)options.WindowSize.X,
            WindowHeight = (int)options.WindowSize.Y,
            FullScreen = options.FullScreen,
            Icon = () => icon.Result,
            ScreenshotOnQuitPath = options.ScreenshotPath,
            QuitAfterSeconds = options.QuitAfterSeconds,
            Benchmark = options.Benchmark,
            ScreenshotFolder = dataFolder,
            AfterStep = () => session.Result.AfterFrame(),
            Stop = stop,
            Start = start,
        });
    }
}
