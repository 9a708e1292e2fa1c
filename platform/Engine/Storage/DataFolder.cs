namespace PicturePuzzle.Engine;

/// <summary>Where the game keeps the player's data: progress, settings, log and own pictures.</summary>
public static class DataFolder
{
    /// <summary>The folder's own name inside the platform's data location.</summary>
    public const string ApplicationFolderName = "PicturePuzzle";

    private static readonly Lock Gate = new();

    // Worked out once for the surroundings a run has: a library may make $HOME/.config while the game runs, which
    // must not move the data. Other surroundings (a test that sets HOME) are worked out afresh.
    private static (string? DataHome, string? Home, string? Folder)? chosen;

    /// <summary>
    /// The folder to use: the one given on the command line, else $XDG_DATA_HOME/PicturePuzzle, else
    /// ~/.local/share/PicturePuzzle on Linux, else the platform's application data folder. Null when no home
    /// folder can be known at all; the game then saves nothing, and never into the current folder.
    /// </summary>
    public static string? Resolve(string? givenFolder)
    {
        if (!string.IsNullOrWhiteSpace(givenFolder))
        {
            return Path.GetFullPath(givenFolder);
        }

        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetEnvironmentVariable("HOME");
        lock (Gate)
        {
            if (chosen is { } known && known.DataHome == dataHome && known.Home == home)
            {
                return known.Folder;
            }

            var folder = Choose(dataHome, home, UserRecord.Home());
            chosen = (dataHome, home, folder);
            return folder;
        }
    }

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
