using PicturePuzzle.Art.Ui;
using PicturePuzzle.Desktop;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle;

/// <summary>Runs a session in the desktop window until the player closes it, a stop signal comes, or the time asked for is up.</summary>
internal static class WindowLoop
{
    public static void Run(GameSession session, RaylibAudioOutput audio, GameOptions options, CancellationToken stop)
    {
        // Painted while the window opens, which takes far longer.
        var icon = Task.Run(() => new WindowIcon(AppIcon.WindowSize, AppIcon.Rgba(AppIcon.WindowSize)));
        DesktopHost.Run(session.Engine, audio, new DesktopOptions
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
            ScreenshotFolder = session.Engine.DataFolder,
            AfterStep = session.AfterFrame,
            Stop = stop,
        });
    }
}
