namespace PicturePuzzle.Engine;

/// <summary>
/// A voice that plays one clip at a time. Whether it is playing is worked out from the clip's length,
/// so the game behaves the same with or without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    private double startedAt;
    private bool playing;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnCreate { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (playing)
            {
                Engine.Audio.SetVolume(this, volume);
            }
        }
    }

    public bool IsPlaying => playing && Clip != null && (Loop || Engine.Time.RealNow - startedAt < Clip.Length);

    /// <summary>Plays the clip from its start; a clip already playing starts over.</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        startedAt = Engine.Time.RealNow;
        playing = true;
        Engine.Audio.Play(this, Clip, Loop, volume);
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        Engine.Audio.Stop(this);
    }

    protected internal override void OnStart()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    protected internal override void OnDestroyed() => Stop();

    protected internal override void OnCopied() => playing = false;
}
