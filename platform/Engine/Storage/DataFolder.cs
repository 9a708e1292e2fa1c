namespace PicturePuzzle.Engine;

/// <summary>Where the game keeps the player's data: progress, settings, log and own pictures.</summary>
public static class DataFolder
{
    /// <summary>The folder's own name inside the platform's data location.</summary>
    public const string ApplicationFolderName = "PicturePuzzle";

    // Worked out once a run: a library may make $HOME/.config while the game runs, which must not move the data.
    private static readonly Lazy<string?> Default = new(() => Choose(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetEnvironmentVariable("HOME"),
        UserRecord.Home()));

    /// <summary>
    /// The folder to use: the one given on the command line, else $XDG_DATA_HOME/PicturePuzzle, else
    /// ~/.local/share/PicturePuzzle on Linux, else the platform's application data folder. Null when no home
    /// folder can be known at all; the game then saves nothing, and never into the current folder.
    /// </summary>
    public static string? Resolve(string? givenFolder) =>
        string.IsNullOrWhiteSpace(givenFolder) ? Default.Value : Path.GetFullPath(givenFolder);

    /// <summary>
    /// The default folder for these surroundings. On Linux the home folder is $HOME when it names an existing
    /// folder by its full path, else the one the system's user record names. When both exist and only the
    /// record's holds the game's data (a run whose HOME did not exist yet put it there), that one is kept.
    /// </summary>
    internal static string? Choose(string? xdgDataHome, string? home, string? recordedHome)
    {
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, ApplicationFolderName);
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return Path.IsPathRooted(local) ? Path.Combine(local, ApplicationFolderName) : null;
        }

        var fromHome = Under(home);
        var fromRecord = Under(recordedHome);
        var homeExists = fromHome != null && Directory.Exists(home);
        var recordExists = fromRecord != null && Directory.Exists(recordedHome);
        if (homeExists && recordExists && fromHome != fromRecord && !Directory.Exists(fromHome) && Directory.Exists(fromRecord))
        {
            return fromRecord;
        }

        return homeExists ? fromHome
            : recordExists ? fromRecord
            : fromHome ?? fromRecord;
    }

    private static string? Under(string? home) =>
        !string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home)
            ? Path.Combine(Path.GetFullPath(home), ".local", "share", ApplicationFolderName)
            : null;
}
