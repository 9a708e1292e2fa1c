using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>Runs the game in its window.</summary>
public static class GameRunner
{
    /// <summary>Exit code when there is no display or the game stopped on an unexpected error.</summary>
    public const int Failed = 1;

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
        if (DisplayProbe.Problem() is { } noDisplay)
        {
            engine.Log.Warn(noDisplay);
            engine.Dispose();
            return Failed;
        }

        using var signals = new StopSignals();
        using var session = new GameSession(engine, options.Scene, options.Choices, options.Profile) { CollectsBehindTheCurtain = true };
        try
        {
            WindowLoop.Run(session, audio, options, signals.Token);
            return 0;
        }
        catch (Exception error)
        {
            // Still inside the session: its shutdown saves what there is to save after this line is logged.
            engine.Log.Warn($"The game stopped on an unexpected error; {UnexpectedError.WhereDetailsAre(engine.Log.FilePath)}: {error}");
            return Failed;
        }
    }
}
