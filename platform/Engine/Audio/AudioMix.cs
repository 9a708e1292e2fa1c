namespace PicturePuzzle.Engine;

/// <summary>
/// The level of each channel, 0 (silent) to 1 (as loud as its sources ask): every source plays at its own
/// volume times its channel's level, and a change of level reaches the sources that are playing at once.
/// </summary>
public sealed class AudioMix
{
    private readonly GameEngine engine;
    private readonly List<AudioSource> sources = [];
    private float effects = 1f;
    private float music = 1f;

    internal AudioMix(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>The level a channel plays at now.</summary>
    public float Level(AudioChannel channel) => channel == AudioChannel.Music ? music : effects;

    /// <summary>Sets a channel's level (clamped to 0 to 1); what plays on it changes at once.</summary>
    public void SetLevel(AudioChannel channel, float level)
    {
        level = Math.Clamp(level, 0f, 1f);
        if (channel == AudioChannel.Music)
        {
            music = level;
        }
        else
        {
            effects = level;
        }

        sources.Clear();
        engine.FindAll(sources);
        foreach (var source in sources)
        {
            if (source.Channel == channel)
            {
                source.MixChanged();
            }
        }

        sources.Clear();
    }
}
