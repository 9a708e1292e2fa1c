using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>Runs the game in its window.</summary>
public static class GameRunner
{
    /// <summary>Exit code when there is no display, the screenshot asked for could not be written, or the game stopped on an unexpected error.</summary>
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
        if (dataFolder == null)
        {
            engine.Log.Warn($"{CommandLine.NoDataFolder}; the game runs without saving.");
        }

        if (DisplayProbe.Problem() is { } noDisplay)
        {
            engine.Log.Warn(noDisplay);
            engine.Dispose();
            return Failed;
        }

        using var signals = new StopSignals();
        PictureDecoding.StopAllWhen(signals.Token);
        using var session = new GameSession(engine, options.Scene, options.Choices) { CollectsBehindTheCurtain = true };
        try
        {
            // A screenshot asked for and not written is a failed run, so that a script notices.
            return WindowLoop.Run(session, audio, options, signals.Token) ? 0 : Failed;
        }
        catch (Exception error)
        {
            // Still inside the session: its shutdown saves what there is to save after this line is logged.
            engine.Log.Warn($"The game stopped on an unexpected error; {UnexpectedError.WhereDetailsAre(engine.Log.FilePath)}: {error}");
            return Failed;
        }
        finally
        {
            signals.ShieldShutdown();
        }
    }
}
