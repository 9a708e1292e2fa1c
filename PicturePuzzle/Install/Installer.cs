/*
 * Puts the running program into its installed place. Install first lets Problem turn down a
 * request that cannot work, then stages a copy in the installer's own folder, writes the files
 * beside the program, swaps the copy in and stores a record. That record links one run to the
 * next: the earlier one shows which files have gone stale, and uninstall reads the new one. Staged
 * and set-aside folders carry fixed prefixes, by which RemoveLeftovers, also called by uninstall,
 * finds what a stopped run left. I/O and access failures during the work end as one error line and
 * the usage error code.
 */
using System.Text;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Install;

/// <summary>
/// Copies the program folder into its place and writes the launcher entry, the themed icons and the app info
/// beside it. A newer program replaces an older one in place: it is copied next to it first and only then
/// swapped in, so a failed copy leaves the old program as it was.
/// </summary>
internal static class Installer
{
    private const string NewFolderPrefix = ".app-new-";
    private const string OldFolderPrefix = ".app-old-";

    /// <summary>Installs; returns 0, or the usage error after one line on the error stream.</summary>
    public static int Install(ProgramFolder program, InstallPlaces places, string version, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(program);
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (Problem(program, places) is { } problem)
        {
            error.WriteLine(problem);
            return CommandLine.UsageError;
        }

        // Read before the work starts, because the record written near the end takes its place.
        var earlier = InstallRecord.Read(places);
        var inPlace = SamePath(program.Path, places.Program);
        var folders = new CreatedFolders();
        var staged = Path.Combine(places.Own, NewFolderPrefix + Environment.ProcessId);
        try
        {
            folders.Ensure(places.Own);
            // Has to run before the copy: the staged folder's name starts with a prefix that this
            // sweep deletes.
            RemoveLeftovers(places);
            // Run from the installed folder itself, install has nothing to copy or swap and only
            // rewrites the files around the program.
            if (!inPlace)
            {
                FolderCopy.Copy(program.Path, staged);
            }

            // Names the final place, not the staged copy, whose folder name is gone after the
            // swap.
            var executable = Path.Combine(places.Program, program.Executable);
            folders.Ensure(Path.GetDirectoryName(places.LauncherEntry)!);
            AtomicFile.WriteAllBytes(places.LauncherEntry, Encoding.UTF8.GetBytes(DesktopEntry.Starting(executable)));
            foreach (var size in AppIcon.ThemeSizes)
            {
                folders.Ensure(Path.GetDirectoryName(places.Icon(size))!);
                AtomicFile.WriteAllBytes(places.Icon(size), AppIcon.Png(size));
            }

            folders.Ensure(Path.GetDirectoryName(places.AppInfo)!);
            AtomicFile.WriteAllBytes(places.AppInfo, Encoding.UTF8.GetBytes(AppIdentity.AppInfo));
            // The swap waits until the entry, icons and app info are written, so a failure in any
            // of those leaves the old program in place.
            if (!inPlace)
            {
                SwapIn(staged, places);
            }

            // Paths are kept relative to Share because RemoveStale and uninstall join them to
            // Share again.
            var written = places.Files().Select(file => Path.GetRelativePath(places.Share, file)).ToList();
            RemoveStale(earlier, written, places);
            // Folders of the earlier record are carried over so that uninstall still considers
            // them. If it held A and B and this run adds B and C, the new record lists A, B and C.
            new InstallRecord(version, written, [.. (earlier?.Folders ?? []).Union(folders.All, StringComparer.Ordinal)]).Write(places);
            // Version 2 over version 1 gives "(2, replacing 1)"; an earlier record with an empty
            // version gives "replacing an earlier one".
            var replaced = earlier == null || inPlace ? string.Empty : $", replacing {(earlier.Version.Length > 0 ? earlier.Version : "an earlier one")}";
            output.WriteLine($"program: {executable} ({version}{(inPlace ? ", already in place" : replaced)})");
            output.WriteLine($"launcher entry: {places.LauncherEntry}");
            output.WriteLine($"icons: {places.IconTheme} ({AppIcon.ThemeSizes.Count} sizes)");
            output.WriteLine($"app info: {places.AppInfo}");
            DesktopCaches.Refresh(places, output);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // TryRemove swallows its own I/O trouble, so the message below still reports the
            // failure that stopped the install.
            TryRemove(staged);
            error.WriteLine($"install: cannot write under {places.Share}: {failure.Message}");
            return CommandLine.UsageError;
        }
    }

    /// <summary>Why this program cannot go to these places, in one line; null when it can.</summary>
    private static string? Problem(ProgramFolder program, InstallPlaces places)
    {
        if (!program.Standalone)
        {
            return "install copies the published program, which runs without .NET: publish it first "
                + "(dotnet publish PicturePuzzle -c Release -r linux-x64 -o publish/linux-x64) and run install from there";
        }

        if (!File.Exists(Path.Combine(program.Path, program.Executable)))
        {
            return $"install: the program folder {program.Path} holds no {program.Executable}";
        }

        // Equal paths are fine, as nothing is copied then. Nested ones are refused both ways: with
        // the program in /a and the target in /a/b the copy would land inside its source, and the
        // reverse would move the source away during the swap.
        if (!SamePath(program.Path, places.Program)
            && (InstallRecord.Inside(program.Path, places.Program) || InstallRecord.Inside(places.Program, program.Path)))
        {
            return $"--prefix: {places.Share} lies inside the program folder {program.Path}, or holds it; choose a folder apart from it";
        }

        return WritableCheck.Problem(places.Folders());
    }

    private static void SwapIn(string staged, InstallPlaces places)
    {
        var old = Path.Combine(places.Own, OldFolderPrefix + Environment.ProcessId);
        // The link test makes a link at this path count as something to move aside, whatever its
        // target.
        var hadOne = Path.Exists(places.Program) || new FileInfo(places.Program).LinkTarget != null;
        if (hadOne)
        {
            // Directory.Move does not overwrite, so the name must be free before the staged copy
            // can take it.
            Directory.Move(places.Program, old);
        }

        try
        {
            Directory.Move(staged, places.Program);
        }
        catch
        {
            if (hadOne)
            {
                // Puts the old program back, then rethrows so that Install reports the failed
                // move.
                Directory.Move(old, places.Program);
            }

            throw;
        }

        if (hadOne)
        {
            TryRemove(old);
        }
    }

    /// <summary>Files an earlier install wrote that this one did not: a newer program no longer needs them.</summary>
    private static void RemoveStale(InstallRecord? earlier, List<string> written, InstallPlaces places)
    {
        // Without an earlier record nothing is stale. Both lists hold paths relative to Share and
        // are compared by exact spelling.
        foreach (var file in (earlier?.Files ?? []).Except(written, StringComparer.Ordinal))
        {
            TryRemove(Path.Combine(places.Share, file));
        }
    }

    /// <summary>Folders a stopped install left in our own folder.</summary>
    public static void RemoveLeftovers(InstallPlaces places)
    {
        ArgumentNullException.ThrowIfNull(places);
        if (!Directory.Exists(places.Own))
        {
            return;
        }

        foreach (var entry in Directory.EnumerateFileSystemEntries(places.Own))
        {
            var name = Path.GetFileName(entry);
            // Only the prefix is compared, since the process id after it differs from run to run.
            if (name.StartsWith(NewFolderPrefix, StringComparison.Ordinal) || name.StartsWith(OldFolderPrefix, StringComparison.Ordinal))
            {
                TryRemove(entry);
            }
        }
    }

    private static void TryRemove(string path)
    {
        try
        {
            FolderCopy.Remove(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next install or uninstall sweeps it.
        }
    }

    /// <summary>
    /// Makes "/a/b/" equal to "/a/b" and resolves relative paths, but does not follow links, and
    /// letter case counts.
    /// </summary>
    private static bool SamePath(string one, string other) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(one)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(other)), StringComparison.Ordinal);
}
