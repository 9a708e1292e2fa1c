using System.Diagnostics;

namespace PicturePuzzle.Install;

/// <summary>
/// Brings the desktop's caches up to date after an install or uninstall: the icon theme's cache and the
/// applications folder's database, each where it already exists and its tool is on the PATH. A cache that
/// is not there is not made, so uninstall leaves nothing behind; the desktop reads the folders themselves then.
/// </summary>
internal static class DesktopCaches
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Refresh(InstallPlaces places, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(output);
        Run("icon cache", Path.Combine(places.IconTheme, "icon-theme.cache"), "gtk-update-icon-cache", ["--quiet", "--force", "--ignore-theme-index", places.IconTheme], output);
        var applications = Path.GetDirectoryName(places.LauncherEntry)!;
        Run("desktop database", Path.Combine(applications, "mimeinfo.cache"), "update-desktop-database", ["--quiet", applications], output);
    }

    private static void Run(string what, string cache, string tool, string[] arguments, TextWriter output)
    {
        if (!File.Exists(cache) || FindOnPath(tool) is not { } program)
        {
            return;
        }

        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var said = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                output.WriteLine($"{what}: {tool} did not finish; the desktop may show the change after the next login");
            }
            else if (process.ExitCode != 0)
            {
                output.WriteLine($"{what}: {tool} failed ({said.Result.Trim()}); the desktop may show the change after the next login");
            }
            else
            {
                output.WriteLine($"{what}: refreshed {cache}");
            }
        }
        catch (Exception problem) when (problem is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            output.WriteLine($"{what}: {tool} could not run ({problem.Message})");
        }
    }

    private static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, tool))
            .FirstOrDefault(File.Exists);
}
