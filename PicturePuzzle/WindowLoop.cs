using PicturePuzzle.Engine;

namespace PicturePuzzle;

/// <summary>Drives a session frame by frame until the player closes the game.</summary>
internal static class WindowLoop
{
    public static void Run(GameSession session, GameOptions options)
    {
        var host = new HeadlessHost(session.Engine) { WindowSize = options.WindowSize };
        var frames = (int)((options.QuitAfterSeconds ?? 3f) * 60f);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            session.AfterFrame();
        }
    }
}
