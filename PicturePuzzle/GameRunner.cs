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

    /// <param name="options">What the command line asked for.</param>
    /// <param name="start">The moments of the start so far; the run adds its own and logs them all at debug level.</param>
    public static int Run(GameOptions options, StartTimeline start)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(start);
        start.Mark("command line read");
        // Before anything of raylib runs, on any thread: the sound card opens while the window does.
        RaylibLogging.KeepQuiet();
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var audio = new RaylibAudioOutput();

        // The window takes far longer to open than anything else, and needs none of it: the session is made
        // (and then the sound card opened) on another thread meanwhile.
        var session = Task.Run(() => NewSession(options, dataFolder, audio, start));
        var (noDisplay, display) = DisplayProbe.Ask();
        start.Mark("display asked");
        if (noDisplay != null || display == null)
        {
            var engine = session.GetAwaiter().GetResult().Engine;
            engine.Log.Warn(noDisplay ?? "No display is available");
            engine.Dispose();
            return Failed;
        }

        using var signals = new StopSignals();
        PictureDecoding.StopAllWhen(signals.Token);
        try
        {
            // A screenshot asked for and not written is a failed run, so that a script notices.
            return WindowLoop.Run(session, audio, options, dataFolder, signals.Token, start, display) ? 0 : Failed;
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
            signals.ShieldShutdown();
            audio.Close();
            if (!session.IsFaulted)
            {
                session.Result.Dispose();
            }
        }
    }

    private static GameSession NewSession(GameOptions options, string? dataFolder, RaylibAudioOutput audio, StartTimeline start)
    {
        // What the splash shows is painted while the window opens, and the save file's format is run through
        // once in memory, so that reading the file as the splash starts (and writing it at the end) finds its code ready.
        SplashScene.PaintAhead();
        ThreadPool.UnsafeQueueUserWorkItem(state => ProgressFileFormat.TryRead(ProgressFileFormat.Write(DefaultProgressTable.Build()), out _, out _), null);
        var seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        var engine = new GameEngine(new EngineOptions { DataFolder = dataFolder, Seed = seed, Audio = audio, LogLevel = options.LogLevel });
        if (dataFolder == null)
        {
            engine.Log.Warn($"{CommandLine.NoDataFolder}; the game runs without saving.");
        }

        var session = new GameSession(engine, options.Scene, options.Choices, options.Profile) { CollectsBehindTheCurtain = true };
        start.Mark("session made");
        return session;
    }
}
