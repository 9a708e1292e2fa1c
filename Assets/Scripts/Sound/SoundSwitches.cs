using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Sound;

/// <summary>The player's sound and music switches, kept in the settings under "Sound" and "Music" (1 on, 0 off, on when unset).</summary>
public static class SoundSwitches
{
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";

    public static bool SoundOn(KeyValueStore store) => IsOn(store, SoundKey);

    public static bool MusicOn(KeyValueStore store) => IsOn(store, MusicKey);

    public static void SetSound(KeyValueStore store, bool on) => Set(store, SoundKey, on);

    public static void SetMusic(KeyValueStore store, bool on) => Set(store, MusicKey, on);

    private static bool IsOn(KeyValueStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(key, 1) == 1;
    }

    private static void Set(KeyValueStore store, string key, bool on)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(key, on ? 1 : 0);
    }
}
