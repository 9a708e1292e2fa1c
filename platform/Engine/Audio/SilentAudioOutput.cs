namespace PicturePuzzle.Engine;

/// <summary>An output without speakers. It remembers what was asked of it, for tests.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<string> played = [];

    /// <summary>Always false: there are no speakers.</summary>
    public bool IsHeard => false;

    /// <summary>The clip names started so far, in order.</summary>
    public IReadOnlyList<string> Played => played;

    /// <summary>Records the clip's name in <see cref="Played"/>.</summary>
    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        played.Add(clip.Name);
    }

    /// <inheritdoc/>
    public void Stop(AudioSource source)
    {
    }

    /// <inheritdoc/>
    public void SetVolume(AudioSource source, float volume)
    {
    }

    /// <inheritdoc/>
    public void Update()
    {
    }
}
