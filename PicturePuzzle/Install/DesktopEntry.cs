using System.Text;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Install;

/// <summary>The launcher entry that Linux desktops read from their applications folders.</summary>
internal static class DesktopEntry
{
    /// <summary>The entry's name in a program folder, beside the icons it names.</summary>
    public const string FileName = AppIcon.Name + ".desktop";

    /// <summary>The window's class as the desktop sees it: the name the window is opened under, which ties the window to this entry.</summary>
    public const string WindowClass = "PicturePuzzle";

    /// <summary>The entry's name where the desktop looks for it: the app id, which the app info's launchable names.</summary>
    public static string InstalledFileName => AppIdentity.Id + ".desktop";

    public static string Text => AppIdentity.LauncherEntry;

    /// <summary>The entry with the program's full path in Exec=, so that it starts whatever the PATH holds.</summary>
    public static string Starting(string program)
    {
        var entry = new StringBuilder();
        foreach (var line in Text.Split('\n'))
        {
            entry.Append(line.StartsWith("Exec=", StringComparison.Ordinal) ? "Exec=" + ExecValue(program) : line);
            entry.Append('\n');
        }

        return entry.ToString(0, entry.Length - 1);
    }

    /// <summary>
    /// A program path as the Exec key takes it: in double quotes with \ " ` $ escaped when it holds a character
    /// the entry's rules reserve, % doubled (it starts a field code), and then every \ escaped once more, as
    /// every string value of the file is.
    /// </summary>
    public static string ExecValue(string program)
    {
        ArgumentNullException.ThrowIfNull(program);
        var argument = program.IndexOfAny(Reserved) < 0
            ? program
            : "\"" + program.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("`", "\\`").Replace("$", "\\$") + "\"";
        return argument.Replace("%", "%%").Replace("\\", "\\\\");
    }

    /// <summary>Whether a path can be written into the entry at all: a line break or other control character cannot.</summary>
    public static bool CanHold(string path) => !path.Any(char.IsControl);

    private static readonly char[] Reserved = [' ', '\t', '"', '\'', '\\', '>', '<', '~', '|', '&', ';', '$', '*', '?', '#', '(', ')', '`'];
}
