using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.App;

namespace PicturePuzzle;

/// <summary>Runs the game in its window.</summary>
public static class GameRunner
{
    public static int Run(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // What the splash shows is painted while the window opens, and the save file's format is run through
        // once in memory, so that reading the file as the splash starts (and writing it at the end) finds its code ready.
        SplashScene.PaintAhead();
        ThreadPool.UnsafeQueueUserWorkItem(state => ProgressFileFormat.TryRead(ProgressFileFormat.Write(DefaultProgressTable.Build()), out _, out _), null);
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        var audio = new RaylibAudioOutput();
        var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, Seed = seed, Audio = audio });
        GameSession session;
        try
        {
            session = new GameSession(engine, options.Scene, options.Choices) { CollectsBehindTheCurtain = true };
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            engine.Dispose();
            return CommandLine.UsageError;
        }

        using (session)
        {
            WindowLoop.Run(session, audio, options);
        }

        return 0;
    }
}
