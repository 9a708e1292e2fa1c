using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Sound;

/// <summary>
/// How loud the effects and the music play, in steps from 0 (silent) to <see cref="Steps"/> (as made), kept in the
/// shared settings under "SoundLevel" and "MusicLevel" for every profile alike; unset, both play as made.
/// </summary>
public static class SoundLevels
{
    public const string SoundKey = "SoundLevel";
    public const string MusicKey = "MusicLevel";
    public const int Steps = 10;

    /// <summary>The level of a channel, 0 to <see cref="Steps"/>; a stored value out of range reads as full.</summary>
    public static int Of(KeyValueStore store, AudioChannel channel)
    {
        ArgumentNullException.ThrowIfNull(store);
        var level = store.GetInt(Key(channel), Steps);
        return level is >= 0 and <= Steps ? level : Steps;
    }

    /// <summary>Keeps a channel's level (clamped to the steps) and plays at it from now on.</summary>
    public static void Set(GameEngine engine, AudioChannel channel, int level)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Store.SetInt(Key(channel), Math.Clamp(level, 0, Steps));
        Apply(engine);
    }

    /// <summary>Plays both channels at their kept levels.</summary>
    public static void Apply(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Mix.SetLevel(AudioChannel.Effects, Of(engine.Store, AudioChannel.Effects) / (float)Steps);
        engine.Mix.SetLevel(AudioChannel.Music, Of(engine.Store, AudioChannel.Music) / (float)Steps);
    }

    private static string Key(AudioChannel channel) => channel == AudioChannel.Music ? MusicKey : SoundKey;
}
