using System.Globalization;
using PicturePuzzle.Art.Ui;

namespace PicturePuzzle.Install;

/// <summary>
/// Where `install` puts the game: the program folder and the desktop's files under one share folder, the
/// user's XDG data home unless a prefix is given (PREFIX/share then). The program's own folder,
/// share/picture-puzzle, holds nothing but the program and the record of what was installed.
/// </summary>
internal sealed record InstallPlaces(string Share)
{
    private const string OwnFolderName = "picture-puzzle";

    /// <summary>The folder that is ours alone.</summary>
    public string Own => Path.Combine(Share, OwnFolderName);

    public string Program => Path.Combine(Own, "app");

    public string Record => Path.Combine(Own, "installed.txt");

    public string LauncherEntry => Path.Combine(Share, "applications", DesktopEntry.InstalledFileName);

    public string IconTheme => Path.Combine(Share, "icons", "hicolor");

    public string AppInfo => Path.Combine(Share, "metainfo", AppIdentity.Id + ".metainfo.xml");

    /// <summary>The icon file of one size in the theme.</summary>
    public string Icon(int size) =>
        Path.Combine(IconTheme, string.Create(CultureInfo.InvariantCulture, $"{size}x{size}"), "apps", AppIcon.Name + ".png");

    /// <summary>The places for a prefix, or for the user when there is none; null with a one-line reason when they cannot be.</summary>
    public static InstallPlaces? Find(string? prefix, out string? problem)
    {
        problem = null;
        string share;
        if (prefix != null)
        {
            if (!DesktopEntry.CanHold(prefix))
            {
                problem = "--prefix: a folder name with a line break or another control character cannot go into a launcher entry";
                return null;
            }

            share = Path.Combine(Path.GetFullPath(prefix), "share");
        }
        else if (Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { } xdg && Path.IsPathRooted(xdg))
        {
            share = xdg;
        }
        else
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            {
                problem = "no home folder to install into (HOME is not set): give --prefix";
                return null;
            }

            share = Path.Combine(home, ".local", "share");
        }

        if (!DesktopEntry.CanHold(share))
        {
            problem = $"the folder '{share}' has a control character in its name, which a launcher entry cannot hold";
            return null;
        }

        return new InstallPlaces(Path.TrimEndingDirectorySeparator(Path.GetFullPath(share)));
    }

    /// <summary>The folders install writes into.</summary>
    public IEnumerable<string> Folders() =>
        [Own, Path.GetDirectoryName(LauncherEntry)!, .. AppIcon.ThemeSizes.Select(size => Path.GetDirectoryName(Icon(size))!), Path.GetDirectoryName(AppInfo)!];

    /// <summary>The single files install writes, the record aside.</summary>
    public IEnumerable<string> Files() => [LauncherEntry, .. AppIcon.ThemeSizes.Select(Icon), AppInfo];
}
