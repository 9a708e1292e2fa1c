namespace PicturePuzzle.Engine;

/// <summary>How much the debug log writes.</summary>
public enum LogLevel
{
    /// <summary>What the game did and what went wrong.</summary>
    Info,

    /// <summary>Also the details that say where the time went, such as the moments of the start.</summary>
    Debug,
}
