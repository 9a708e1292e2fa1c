using System.Text.Json;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// "profiles.json" in the data folder: the profiles in order, each with its folder number, name, face and
/// colour. Without it there is one profile, the data folder's own, which is how every folder from before
/// profiles reads. A list that cannot be read never hides a profile: the first profile and every profile
/// folder found are used instead (without their names), and the damaged file is set aside at the next change.
/// A change re-reads the list under a lock file beside it and replaces it atomically.
/// </summary>
public static class ProfileListFile
{
    public const string FileName = "profiles.json";

    /// <summary>The lock file beside the list, held while a change reads and replaces it.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>The layout this game writes and reads.</summary>
    public const int Format = 1;

    /// <summary>Far more than eight profiles take; a larger file is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>How long a change waits for another game's change to end before it goes on without the lock.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The profiles as the data folder holds them now; nothing is changed on disk.</summary>
    public static ProfileListContent Read(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var file = BoundedFile.Read(PathIn(dataFolder), MaxFileBytes);
        switch (file.Outcome)
        {
            case BoundedReadOutcome.Missing:
                return new ProfileListContent(FromFolders(dataFolder), null, false);
            case BoundedReadOutcome.NotAFile:
                return new ProfileListContent(FromFolders(dataFolder), file.Failure, false);
            case BoundedReadOutcome.TooLarge or BoundedReadOutcome.Failed:
                return new ProfileListContent(FromFolders(dataFolder), file.Failure, true);
        }

        return Parse(file.Bytes, out var failure) is { } document
            ? new ProfileListContent(Checked(document, dataFolder), null, false)
            : new ProfileListContent(FromFolders(dataFolder), failure, true);
    }

    /// <summary>
    /// Changes the list: it is read again under its lock, handed to <paramref name="change"/> (which returns why it
    /// cannot be made, or null) and written back atomically. Null when the change is made, else why not.
    /// </summary>
    public static string? Change(string dataFolder, Func<List<Profile>, string?> change, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(change);
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        try
        {
            using var held = LockFile.TryTake(path + LockSuffix, LockPatience);
            var content = Read(dataFolder);
            if (content.Unreadable)
            {
                var aside = DamagedFile.SetAside(path);
                log($"Profile list {path} is unreadable: {content.Failure}; {aside.Told}. The profiles found in their folders are listed anew.");
                if (!aside.Moved)
                {
                    return $"the profiles could not be saved to {path}: the unreadable file there is not replaced";
                }
            }

            var profiles = content.Profiles.ToList();
            if (change(profiles) is { } refused)
            {
                return refused;
            }

            AtomicFile.WriteAllBytes(path, Write(profiles));
            return null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return $"the profiles could not be saved to {path}: {problem.Message}";
        }
    }

    /// <summary>The file's bytes for these profiles.</summary>
    public static byte[] Write(IEnumerable<Profile> profiles)
    {
        var document = new ProfileListDocument
        {
            Format = Format,
            Profiles = [.. profiles.Select(profile => new ProfileEntry { Folder = profile.Folder, Name = profile.Name, Face = profile.Face, Colour = profile.Colour })],
        };
        return JsonSerializer.SerializeToUtf8Bytes(document, ProfileListJson.Default.ProfileListDocument);
    }

    private static ProfileListDocument? Parse(byte[] bytes, out string? failure)
    {
        failure = null;
        try
        {
            var document = JsonSerializer.Deserialize(bytes, ProfileListJson.Default.ProfileListDocument);
            if (document?.Format == Format)
            {
                return document;
            }

            failure = document == null ? "it holds no profiles" : $"it is in layout {document.Format}, and this game reads layout {Format}";
        }
        catch (JsonException problem)
        {
            failure = $"it is not a profile list ({problem.Message})";
        }

        return null;
    }

    /// <summary>
    /// The profiles a list names, as the game can use them: the first profile first (its look from the list, when
    /// it has one), then those whose folder is there, each folder once, at most eight; a face or colour out of
    /// range or already taken becomes the first free one, and a name is cleaned.
    /// </summary>
    private static List<Profile> Checked(ProfileListDocument document, string dataFolder)
    {
        var entries = document.Profiles?.OfType<ProfileEntry>().ToList() ?? [];
        var first = entries.FirstOrDefault(entry => entry.Folder == Profile.FirstFolder);
        var named = new List<ProfileEntry> { first ?? new ProfileEntry { Folder = Profile.FirstFolder } };
        foreach (var entry in entries)
        {
            if (named.Count < ProfileLooks.MaxProfiles && entry.Folder > Profile.FirstFolder && entry.Folder <= ProfileFolders.MaxFolder
                && named.TrueForAll(kept => kept.Folder != entry.Folder) && ProfileFolders.Exists(dataFolder, entry.Folder))
            {
                named.Add(entry);
            }
        }

        var profiles = new List<Profile>(named.Count);
        foreach (var entry in named)
        {
            var face = entry.Face >= 0 && entry.Face < ProfileLooks.FaceCount && profiles.TrueForAll(p => p.Face != entry.Face) ? entry.Face : ProfileLooks.FreeFace(profiles);
            var colour = entry.Colour >= 0 && entry.Colour < ProfileLooks.ColourCount && profiles.TrueForAll(p => p.Colour != entry.Colour) ? entry.Colour : ProfileLooks.FreeColour(profiles);
            profiles.Add(new Profile(entry.Folder, ProfileNames.Clean(entry.Name), face, colour));
        }

        return profiles;
    }

    /// <summary>The first profile, and a profile for every profile folder found, each with the first free face and colour.</summary>
    private static List<Profile> FromFolders(string dataFolder)
    {
        var profiles = new List<Profile> { Profile.First };
        foreach (var folder in ProfileFolders.Found(dataFolder))
        {
            if (profiles.Count == ProfileLooks.MaxProfiles)
            {
                break;
            }

            profiles.Add(new Profile(folder, string.Empty, ProfileLooks.FreeFace(profiles), ProfileLooks.FreeColour(profiles)));
        }

        return profiles;
    }
}
