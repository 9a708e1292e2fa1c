using PicturePuzzle.Art.Ui;
using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;

namespace PicturePuzzle;

/// <summary>Runs the game in its window.</summary>
public static class GameRunner
{
    public static int Run(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The splash and loading screen art is painted while the window opens, so the first frame comes sooner.
        _ = Task.Run(UiArtLibrary.LoadAll);
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        var audio = new RaylibAudioOutput();
        var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, Seed = seed, Audio = audio });
        GameSession session;
        try
        {
            session = new GameSession(engine, options.Scene, options.Choices);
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
