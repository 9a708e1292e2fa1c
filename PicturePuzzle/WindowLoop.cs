using PicturePuzzle.Desktop;

namespace PicturePuzzle;

/// <summary>Runs a session in the desktop window until the player closes it (or the time asked for is up).</summary>
internal static class WindowLoop
{
    public static void Run(GameSession session, RaylibAudioOutput audio, GameOptions options, Task<WindowIcon> icon)
    {
        DesktopHost.Run(session.Engine, audio, new DesktopOptions
        {
            WindowWidth = (int)options.WindowSize.X,
            WindowHeight = (int)options.WindowSize.Y,
            FullScreen = options.FullScreen,
            ScreenshotOnQuitPath = options.ScreenshotPath,
            QuitAfterSeconds = options.QuitAfterSeconds,
            ScreenshotFolder = session.Engine.DataFolder,
            Icon = () => icon.Result,
            AfterStep = session.AfterFrame,
        });
    }
}
