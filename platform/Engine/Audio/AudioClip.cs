namespace PicturePuzzle.Engine;

/// <summary>
/// Sound as interleaved signed 16-bit samples. A clip is either given its samples or told how to make them:
/// then its length is known at once and the samples are made on first need, or ahead on a worker thread.
/// </summary>
public sealed class AudioClip
{
    private readonly MadeOnce<short[]> samples;

    /// <summary>A clip over the given samples, which it keeps without copying.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The sample rate or the channel count is not positive.</exception>
    /// <exception cref="ArgumentException">The samples do not make whole frames.</exception>
    public AudioClip(string name, int sampleRate, int channels, short[] samples)
        : this(name, sampleRate, channels, FramesOf(samples, channels), () => samples)
    {
        this.samples = new MadeOnce<short[]>(samples);
    }

    /// <summary>A clip of the given length whose samples <paramref name="make"/> makes when they are first needed.</summary>
    /// <param name="name">The name the clip is known by.</param>
    /// <param name="sampleRate">Sample frames per second.</param>
    /// <param name="channels">Samples per frame.</param>
    /// <param name="frameCount">Frames the samples will hold; <paramref name="make"/> must give exactly that many.</param>
    /// <param name="make">Makes the samples; it may run on any thread, once.</param>
    /// <exception cref="ArgumentOutOfRangeException">The sample rate or the channel count is not positive, or the length is negative.</exception>
    public AudioClip(string name, int sampleRate, int channels, int frameCount, Func<short[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (sampleRate <= 0 || channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate and channel count must be positive");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        this.samples = new MadeOnce<short[]>(() => Checked(make()));
    }

    /// <summary>The name the clip is known by in logs and in the silent output's record.</summary>
    public string Name { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per frame: 1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames in the clip, known before the samples are made.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Whether the samples are made, so that reading them costs nothing.</summary>
    public bool IsReady => samples.IsMade;

    /// <summary>Why making the samples failed last, or null.</summary>
    public Exception? Error => samples.Error;

    /// <summary>The interleaved samples, frame after frame; made now (or waited for, when a worker is making them) if they are not made yet.</summary>
    public short[] Samples => samples.Value;

    /// <summary>Starts making the samples on a worker thread, so that a later play finds them made.</summary>
    public void Prepare() => samples.MakeOnWorker();

    private static int FramesOf(short[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels > 0 && samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels", nameof(samples));
        }

        return channels > 0 ? samples.Length / channels : 0;
    }

    private short[] Checked(short[] made)
    {
        if (made == null || made.Length != FrameCount * Channels)
        {
            throw new InvalidOperationException($"clip '{Name}' was made with {made?.Length ?? 0} samples, {FrameCount * Channels} expected");
        }

        return made;
    }
}
