namespace PicturePuzzle.Desktop;

/// <summary>Why the window could not be opened, as the window library said it.</summary>
/// <param name="Passing">True when the X server did not answer for a moment (it answered just before); false when no usable OpenGL context could be made.</param>
/// <param name="Reason">The library's own words.</param>
internal sealed record WindowFailure(bool Passing, string Reason)
{
    // The window library's error codes that leave no window to draw in.
    private const int NotInitialized = 0x10001;
    private const int NoCurrentContext = 0x10002;
    private const int ApiUnavailable = 0x10006;
    private const int VersionUnavailable = 0x10007;
    private const int PlatformError = 0x10008;
    private const int FormatUnavailable = 0x10009;
    private const int NoWindowContext = 0x1000A;
    private const int PlatformUnavailable = 0x1000E;

    /// <summary>What an error of the window library during the opening means; null for one the window survives.</summary>
    public static WindowFailure? FromLibraryError(int code, string description) => code switch
    {
        PlatformUnavailable => new WindowFailure(true, description),
        PlatformError when description.Contains("open display", StringComparison.Ordinal) => new WindowFailure(true, description),
        PlatformError when description.StartsWith("GLX", StringComparison.Ordinal) || description.Contains("create window", StringComparison.Ordinal) => new WindowFailure(false, description),
        NotInitialized or NoCurrentContext or ApiUnavailable or VersionUnavailable or FormatUnavailable or NoWindowContext => new WindowFailure(false, description),
        _ => null,
    };
}
