namespace PicturePuzzle.Engine;

/// <summary>Where the game keeps the player's data: progress, settings, log and own pictures.</summary>
public static class DataFolder
{
    /// <summary>The folder's own name inside the platform's data location.</summary>
    public const string ApplicationFolderName = "PicturePuzzle";

    /// <summary>
    /// The folder to use: the one given on the command line, else $XDG_DATA_HOME/PicturePuzzle,
    /// else ~/.local/share/PicturePuzzle on Linux, else the platform's application data folder.
    /// </summary>
    public static string Resolve(string? givenFolder)
    {
        if (!string.IsNullOrWhiteSpace(givenFolder))
        {
            return Path.GetFullPath(givenFolder);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, ApplicationFolderName);
        }

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", ApplicationFolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ApplicationFolderName);
    }
}
