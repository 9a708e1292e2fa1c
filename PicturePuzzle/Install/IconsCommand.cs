using System.CommandLine;
using System.Globalization;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Install;

/// <summary>
/// `icons DIR`: writes the launcher entry and the icon in every theme size into DIR, laid out as the
/// freedesktop icon theme wants them (icons/hicolor/NxN/apps/picture-puzzle.png). Publishing runs it.
/// </summary>
internal static class IconsCommand
{
    public const int ExitWriteFailed = 1;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR")
        {
            Description = "The folder to write the icons and the launcher entry into",
            CustomParser = OptionValues.Path("icons", "a folder"),
        };
        var command = new Command("icons", "Write the application icon in the desktop's sizes and the Linux launcher entry") { folder };
        command.SetAction(parse => Write(parse.GetValue(folder)!, parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>The icon file of one size, relative to the folder.</summary>
    public static string IconPath(int size)
    {
        var square = string.Create(CultureInfo.InvariantCulture, $"{size}x{size}");
        return Path.Combine("icons", "hicolor", square, "apps", AppIcon.Name + ".png");
    }

    private static int Write(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            foreach (var size in AppIcon.ThemeSizes)
            {
                AtomicFile.WriteAllBytes(Path.Combine(folder, IconPath(size)), AppIcon.Png(size));
            }

            AtomicFile.WriteAllBytes(Path.Combine(folder, DesktopEntry.FileName), System.Text.Encoding.UTF8.GetBytes(DesktopEntry.Text));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the icons into {folder}: {problem.Message}");
            return ExitWriteFailed;
        }

        output.WriteLine($"wrote {AppIcon.ThemeSizes.Count} icons and {DesktopEntry.FileName} into {Path.GetFullPath(folder)}");
        return 0;
    }
}
