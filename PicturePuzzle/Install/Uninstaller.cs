/*
 * Undoes an install in a fixed order: program, files, leftovers, record, then emptied folders.
 * What exists is noted before the first deletion, because the report at the end is built from
 * those notes. An I/O or access failure stops the work with the usage error and skips the report.
 */
namespace PicturePuzzle.Install;

/// <summary>
/// Removes what install wrote, as its record lists it (without a record, the places this version writes), and
/// the folders it made once they are empty. The player's data is never part of it.
/// </summary>
internal static class Uninstaller
{
    /// <summary>Uninstalls; returns 0, or the usage error after one line on the error stream.</summary>
    public static int Uninstall(InstallPlaces places, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var record = InstallRecord.Read(places);
        // Recorded paths are relative to Share and are joined to it here.
        var files = record?.Files.Select(file => Path.Combine(places.Share, file)).ToList() ?? [.. places.Files()];
        var hadProgram = Path.Exists(places.Program);
        var present = files.Where(File.Exists).ToList();
        // With a record, the work goes on even if all files are gone, so the record and folders
        // are still cleared.
        if (record == null && !hadProgram && present.Count == 0)
        {
            output.WriteLine($"nothing of PicturePuzzle is installed under {places.Share}");
            return 0;
        }

        try
        {
            FolderCopy.Remove(places.Program);
            foreach (var file in present)
            {
                File.Delete(file);
            }

            Installer.RemoveLeftovers(places);
            // Removed only after the files, so a failure before this point leaves the record for
            // another try.
            FolderCopy.Remove(places.Record);
            // A subfolder's path is longer than its parent's, so "/s/a/b" goes before "/s/a",
            // which may then be empty in its turn.
            foreach (var folder in (record?.Folders ?? []).Append(places.Own).OrderByDescending(folder => folder.Length))
            {
                RemoveIfEmpty(folder);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"uninstall: cannot remove everything under {places.Share}: {failure.Message}");
            return CommandLine.UsageError;
        }

        if (hadProgram)
        {
            output.WriteLine($"removed program: {places.Program}");
        }

        Report(output, present, places.LauncherEntry, "launcher entry");
        // Each icon size is a file of its own, so the file count is the number of sizes.
        var icons = present.Count(file => InstallRecord.Inside(places.IconTheme, file));
        if (icons > 0)
        {
            output.WriteLine($"removed icons: {places.IconTheme} ({icons} sizes)");
        }

        Report(output, present, places.AppInfo, "app info");
        // Names the remaining files, such as ones recorded by an install that wrote other places.
        foreach (var other in present.Where(file => file != places.LauncherEntry && file != places.AppInfo && !InstallRecord.Inside(places.IconTheme, file)))
        {
            output.WriteLine($"removed: {other}");
        }

        DesktopCaches.Refresh(places, output);
        return 0;
    }

    private static void Report(TextWriter output, List<string> removed, string file, string what)
    {
        if (removed.Contains(file))
        {
            output.WriteLine($"removed {what}: {file}");
        }
    }

    private static void RemoveIfEmpty(string folder)
    {
        // Folders that hold anything else stay, and so do links; a folder already gone is passed
        // over.
        if (Directory.Exists(folder) && new FileInfo(folder).LinkTarget == null && !Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Directory.Delete(folder);
        }
    }
}
