using System.Globalization;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// Where each profile's files are: the first in the data folder itself, every other in "profiles/N" under it,
/// N a number the game chose. A removed profile's folder is first renamed ".removed-N-..." so that it stops
/// being a profile at once, whatever happens to its deletion.
/// </summary>
public static class ProfileFolders
{
    public const string RootName = "profiles";

    /// <summary>Held shared by every game that plays the profile; taken alone by a removal, which no game may be playing.</summary>
    public const string PlayLockName = "playing.lock";

    /// <summary>The largest folder number the game makes or reads.</summary>
    public const int MaxFolder = 999;

    private const string RemovedPrefix = ".removed-";

    public static string Root(string dataFolder) => Path.Combine(dataFolder, RootName);

    /// <summary>The folder of a profile's files.</summary>
    public static string PathOf(string dataFolder, int folder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentOutOfRangeException.ThrowIfLessThan(folder, Profile.FirstFolder);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(folder, MaxFolder);
        return folder == Profile.FirstFolder ? dataFolder : Path.Combine(Root(dataFolder), folder.ToString(CultureInfo.InvariantCulture));
    }

    public static string PlayLock(string dataFolder, int folder) => Path.Combine(PathOf(dataFolder, folder), PlayLockName);

    /// <summary>Whether the profile's folder is there (the first one always is).</summary>
    public static bool Exists(string dataFolder, int folder) =>
        folder == Profile.FirstFolder || FileProbe.Examine(PathOf(dataFolder, folder)).Kind == FileKind.Directory;

    /// <summary>The numbers of the profile folders under "profiles", smallest first; what cannot be read counts as none.</summary>
    public static List<int> Found(string dataFolder)
    {
        var numbers = new List<int>();
        try
        {
            if (FileProbe.Examine(Root(dataFolder)).Kind != FileKind.Directory)
            {
                return numbers;
            }

            foreach (var entry in Directory.GetDirectories(Root(dataFolder)))
            {
                if (Number(Path.GetFileName(entry)) is { } number)
                {
                    numbers.Add(number);
                }
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed holds no profile the game can find.
        }

        numbers.Sort();
        return numbers;
    }

    /// <summary>The smallest folder number that neither a profile of the list nor anything under "profiles" has.</summary>
    public static int Unused(string dataFolder, IEnumerable<Profile> profiles)
    {
        var used = profiles.Select(profile => profile.Folder).ToHashSet();
        for (var folder = Profile.FirstFolder + 1; folder <= MaxFolder; folder++)
        {
            if (!used.Contains(folder) && FileProbe.Examine(PathOf(dataFolder, folder)).Kind == FileKind.Missing)
            {
                return folder;
            }
        }

        throw new IOException($"every profile folder name up to {MaxFolder} is taken under {Root(dataFolder)}");
    }

    /// <summary>A name of the form "profiles/.removed-N-time" that nothing has, for a folder on its way out.</summary>
    public static string RemovedPath(string dataFolder, int folder)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(Root(dataFolder), string.Create(CultureInfo.InvariantCulture, $"{RemovedPrefix}{folder}-{stamp}"));
        for (var attempt = 2; FileProbe.Examine(path).Kind != FileKind.Missing || new FileInfo(path).LinkTarget != null; attempt++)
        {
            path = Path.Combine(Root(dataFolder), string.Create(CultureInfo.InvariantCulture, $"{RemovedPrefix}{folder}-{stamp}-{attempt}"));
        }

        return path;
    }

    /// <summary>Deletes what is left of removed profiles (an earlier deletion may have been cut short); what cannot go stays for next time.</summary>
    public static void SweepRemoved(string dataFolder)
    {
        try
        {
            if (FileProbe.Examine(Root(dataFolder)).Kind != FileKind.Directory)
            {
                return;
            }

            foreach (var entry in Directory.GetFileSystemEntries(Root(dataFolder), RemovedPrefix + "*"))
            {
                Delete(entry);
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next removal.
        }
    }

    /// <summary>Deletes a folder and what is in it; a link is deleted itself, never what it leads to.</summary>
    public static void Delete(string path)
    {
        var info = new DirectoryInfo(path);
        if (info.LinkTarget != null || !info.Exists)
        {
            File.Delete(path);
            return;
        }

        // Links inside are deleted as links: the recursive delete does not follow them.
        info.Delete(recursive: true);
    }

    /// <summary>The folder number a name stands for: plain digits from 2 to the largest, written as the game writes them.</summary>
    private static int? Number(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number > Profile.FirstFolder && number <= MaxFolder && number.ToString(CultureInfo.InvariantCulture) == name
            ? number
            : null;
}
