namespace PicturePuzzle.Engine;

/// <summary>An output without speakers. It remembers what was asked of it, for tests.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<string> played = [];

    /// <summary>The clip names started so far, in order.</summary>
    public IReadOnlyList<string> Played => played;

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        played.Add(clip.Name);
    }

    public void Stop(AudioSource source)
    {
    }

    public void SetVolume(AudioSource source, float volume)
    {
    }

    public void Update()
    {
    }
}
