namespace PicturePuzzle.Engine;

/// <summary>Sound as interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    /// <summary>A clip over the given samples, which it keeps without copying.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The sample rate or the channel count is not positive.</exception>
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0 || channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate and channel count must be positive");
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    /// <summary>The name the clip is known by in logs and in the silent output's record.</summary>
    public string Name { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per frame: 1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>The interleaved samples, frame after frame.</summary>
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);
}
