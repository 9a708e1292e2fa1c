using System.Runtime.CompilerServices;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scripts.Profiles;

/// <summary>
/// The profile a game plays, the one place that knows whose files are in use: the progress store, the boards
/// left unfinished, the gentle settings and the own pictures all read and write in its folder. A game plays the
/// first profile until told otherwise, and holds a share of the play lock of any other profile it plays, so that
/// no other game removes it meanwhile.
/// </summary>
public sealed class ProfileInPlay
{
    private static readonly ConditionalWeakTable<GameEngine, ProfileInPlay> Playing = [];

    private readonly LockFile? playLock;

    private ProfileInPlay(GameEngine engine, Profile profile, LockFile? playLock)
    {
        Profile = profile;
        this.playLock = playLock;
        Folder = FolderOf(engine, profile);
        Settings = profile.IsFirst || Folder == null
            ? engine.Store
            : new KeyValueStore(Path.Combine(Folder, new EngineOptions().SettingsFileName), engine.Log, engine.CanWriteDataFolder);
    }

    /// <summary>The profile, as the list said when it was chosen.</summary>
    public Profile Profile { get; }

    /// <summary>The folder of its files, or null for a game without a data folder.</summary>
    public string? Folder { get; }

    /// <summary>Its own settings: the gentle settings and the piece counts offered. The first profile's are the data folder's settings.</summary>
    public KeyValueStore Settings { get; }

    /// <summary>The profile the engine's game plays; the first one until another is chosen.</summary>
    public static ProfileInPlay Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Playing.GetValue(engine, FirstOf);
    }

    /// <summary>
    /// Plays a profile from now on: its progress and boards are read and the own pictures of the one before are
    /// forgotten. Null when it plays, else why not (its folder is gone, or it is being removed); the profile in
    /// play then stays.
    /// </summary>
    public static string? Choose(GameEngine engine, Profile profile)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(profile);
        var current = Of(engine);
        if (current.Profile.Folder == profile.Folder)
        {
            Playing.AddOrUpdate(engine, new ProfileInPlay(engine, profile, current.playLock));
            return null;
        }

        LockFile? share = null;
        if (!profile.IsFirst && engine.DataFolder is { } data)
        {
            share = ProfileFolders.Exists(data, profile.Folder) ? LockFile.TryShare(ProfileFolders.PlayLock(data, profile.Folder)) : null;
            if (share == null)
            {
                return "that profile is being removed, or its folder is gone";
            }
        }

        current.playLock?.Dispose();
        Playing.AddOrUpdate(engine, new ProfileInPlay(engine, profile, share));
        DataManager.instance?.FollowProfile();
        SavedBoards.instance?.FollowProfile();
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                engine.Resources.Forget(PuzzleTable.PicturePath(character, level));
            }
        }

        engine.Log.Write($"playing profile {profile.Folder}");
        return null;
    }

    /// <summary>
    /// The settings of any profile of the engine's data folder: the one in play's own store, the data folder's for
    /// the first, else a store of that profile's settings file, for a parent changing them.
    /// </summary>
    public static KeyValueStore SettingsOf(GameEngine engine, Profile profile)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(profile);
        var playing = Of(engine);
        return playing.Profile.Folder == profile.Folder ? playing.Settings : new ProfileInPlay(engine, profile, null).Settings;
    }

    /// <summary>The folder of any profile of the engine's data folder, or null for a game without one.</summary>
    public static string? FolderOf(GameEngine engine, Profile profile)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(profile);
        return engine.DataFolder is { } data ? ProfileFolders.PathOf(data, profile.Folder) : null;
    }

    /// <summary>Lets the profile go at the end of the game, so that it can be removed.</summary>
    public static void End(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Playing.TryGetValue(engine, out var playing))
        {
            playing.playLock?.Dispose();
            Playing.Remove(engine);
        }
    }

    /// <summary>The profiles of the engine's data folder; only the first without one.</summary>
    public static IReadOnlyList<Profile> Listed(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.DataFolder is { } data ? ProfileListFile.Read(data).Profiles : [Profile.First];
    }

    private static ProfileInPlay FirstOf(GameEngine engine)
    {
        if (engine.DataFolder is not { } data)
        {
            return new ProfileInPlay(engine, Profile.First, null);
        }

        var content = ProfileListFile.Read(data);
        if (content.Failure != null)
        {
            engine.Log.Warn($"Profile list {ProfileListFile.PathIn(data)} is not used: {content.Failure}; the first profile and the profile folders found are offered.");
        }

        return new ProfileInPlay(engine, content.Profiles[0], null);
    }
}
