using PicturePuzzle.Desktop;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.App;

namespace PicturePuzzle;

/// <summary>Runs the game in its window.</summary>
public static class GameRunner
{
    /// <summary>Exit code when there is no display or the game stopped on an unexpected error.</summary>
    public const int Failed = 1;

    /// <param name="options">What the command line asked for.</param>
    /// <param name="start">The moments of the start so far; the run adds its own and logs them all at debug level.</param>
    public static int Run(GameOptions options, StartTimeline start)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(start);
        start.Mark("command line read");
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var audio = new RaylibAudioOutput();

        // The window takes far longer to open than anything else, and needs none of it: the session is made
        // (and then the sound card opened) on another thread meanwhile.
        var session = Task.Run(() => NewSession(options, dataFolder, audio, start));
        using var display = DisplayProbe.Ask();
        start.Mark("display asked");
        if (display.Problem is { } noDisplay)
        {
            var engine = session.GetAwaiter().GetResult().Engine;
            engine.Log.Warn(noDisplay);
            engine.Dispose();
            return Failed;
        }

        using var signals = new StopSignals();
        try
        {
            WindowLoop.Run(session, audio, options, dataFolder, signals.Token, start, display);
            return 0;
        }
        catch (Exception error) when (session.IsCompletedSuccessfully)
        {
            // Still inside the session: its shutdown saves what there is to save after this line is logged.
            var log = session.Result.Engine.Log;
            log.Warn($"The game stopped on an unexpected error; {UnexpectedError.WhereDetailsAre(log.FilePath)}: {error}");
            return Failed;
        }
        finally
        {
            audio.Close();
            if (!session.IsFaulted)
            {
                session.Result.Dispose();
            }
        }
    }

    private static GameSession NewSession(GameOptions options, string dataFolder, RaylibAudioOutput audio, StartTimeline start)
    {
        // What the splash shows is painted while the window opens, and the save file's format is run through
        // once in memory, so that reading the file as the splash starts (and writing it at the end) finds its code ready.
        SplashScene.PaintAhead();
        ThreadPool.UnsafeQueueUserWorkItem(state => ProgressFileFormat.TryRead(ProgressFileFormat.Write(DefaultProgressTable.Build()), out _, out _), null);
        var seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, Seed = seed, Audio = audio, LogLevel = options.LogLevel });
        var session = new GameSession(engine, options.Scene, options.Choices) { CollectsBehindTheCurtain = true };
        start.Mark("session made");
        return session;
    }
}
