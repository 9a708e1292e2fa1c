using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// The changes a parent makes to the profiles of a data folder: add, rename, a new picture, remove. Each is made
/// under the list's lock on the list as it is on disk, so two games never undo each other's changes; each returns
/// why it cannot be made, in words for a parent, or null when it is made.
/// </summary>
public static class ProfileBook
{
    /// <summary>Adds a profile with a folder of its own; its face and colour must be free, its name is cleaned.</summary>
    public static string? Add(string dataFolder, string name, int face, int colour, Action<string> log, out Profile? added)
    {
        Profile? made = null;
        var problem = ProfileListFile.Change(dataFolder, profiles =>
        {
            if (profiles.Count >= ProfileLooks.MaxProfiles)
            {
                return $"there are {ProfileLooks.MaxProfiles} profiles already, as many as the game keeps";
            }

            if (LookProblem(profiles, face, colour, -1) is { } taken)
            {
                return taken;
            }

            var folder = ProfileFolders.Unused(dataFolder, profiles);
            Directory.CreateDirectory(ProfileFolders.PathOf(dataFolder, folder));
            made = new Profile(folder, ProfileNames.Clean(name), face, colour);
            profiles.Add(made);
            return null;
        }, log);

        if (problem != null && made != null)
        {
            // The folder was made but the list could not be written: the folder goes again, empty as it is.
            TryDelete(ProfileFolders.PathOf(dataFolder, made.Folder));
            made = null;
        }

        added = made;
        return problem;
    }

    /// <summary>Gives a profile a new name (cleaned).</summary>
    public static string? Rename(string dataFolder, int folder, string name, Action<string> log) =>
        ProfileListFile.Change(dataFolder, profiles => Replace(profiles, folder, profile => profile with { Name = ProfileNames.Clean(name) }), log);

    /// <summary>Gives a profile a new face and colour, each free or its own already.</summary>
    public static string? ChangeLook(string dataFolder, int folder, int face, int colour, Action<string> log) =>
        ProfileListFile.Change(dataFolder, profiles => LookProblem(profiles, face, colour, folder)
            ?? Replace(profiles, folder, profile => profile with { Face = face, Colour = colour }), log);

    /// <summary>
    /// Removes a profile and deletes its folder, with its progress, boards, settings and pictures; nothing else is
    /// touched. The first profile is never removed, and neither is one that a game is playing: that game holds its
    /// share of the profile's play lock, which the removal must take alone.
    /// </summary>
    public static string? Remove(string dataFolder, int folder, Action<string> log)
    {
        if (folder == Profile.FirstFolder)
        {
            return "the first profile keeps the data folder's own progress and is never removed";
        }

        string? movedTo = null;
        var problem = ProfileListFile.Change(dataFolder, profiles =>
        {
            if (profiles.FindIndex(profile => profile.Folder == folder) is var index && index < 0)
            {
                return "there is no such profile";
            }

            using (var alone = LockFile.TryTake(ProfileFolders.PlayLock(dataFolder, folder), TimeSpan.Zero))
            {
                if (alone == null)
                {
                    return "a game is playing this profile now, and it can be removed once that game is closed";
                }

                // Renamed while held, so that no game starts playing it between the check and the deletion.
                movedTo = ProfileFolders.RemovedPath(dataFolder, folder);
                Directory.Move(ProfileFolders.PathOf(dataFolder, folder), movedTo);
            }

            profiles.RemoveAt(index);
            return null;
        }, log);

        if (movedTo != null)
        {
            if (problem != null)
            {
                PutBack(movedTo, ProfileFolders.PathOf(dataFolder, folder), log);
            }
            else
            {
                TryDelete(movedTo);
                ProfileFolders.SweepRemoved(dataFolder);
            }
        }

        return problem;
    }

    // The list still names the profile, so its folder goes back where it was.
    private static void PutBack(string movedTo, string folder, Action<string> log)
    {
        try
        {
            Directory.Move(movedTo, folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log($"The folder of a profile that could not be removed stays at {movedTo} ({problem.Message}); move it back to {folder} to play it again.");
        }
    }

    private static string? LookProblem(List<Profile> profiles, int face, int colour, int except)
    {
        if (face < 0 || face >= ProfileLooks.FaceCount || colour < 0 || colour >= ProfileLooks.ColourCount)
        {
            return "there is no such picture";
        }

        if (profiles.Exists(profile => profile.Folder != except && profile.Face == face))
        {
            return "another profile has that face already";
        }

        return profiles.Exists(profile => profile.Folder != except && profile.Colour == colour) ? "another profile has that colour already" : null;
    }

    private static string? Replace(List<Profile> profiles, int folder, Func<Profile, Profile> change)
    {
        var index = profiles.FindIndex(profile => profile.Folder == folder);
        if (index < 0)
        {
            return "there is no such profile";
        }

        profiles[index] = change(profiles[index]);
        return null;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            ProfileFolders.Delete(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What is left is no profile: only a listed folder is one, and a removed one is swept later.
        }
    }
}
