namespace PicturePuzzle.Engine;

/// <summary>How an engine is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>The player's data folder: settings, log, save files and own pictures. Null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The seed of the game's random numbers; the same seed and input replay the same game.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Where sound goes; null for a silent output.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Whether log lines also go to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;

    /// <summary>How much the log writes.</summary>
    public LogLevel LogLevel { get; init; }

    /// <summary>The name of the settings file in the data folder.</summary>
    public string SettingsFileName { get; init; } = "settings.cfg";

    /// <summary>The name of the log file in the data folder.</summary>
    public string LogFileName { get; init; } = "picture-puzzle.log";
}
