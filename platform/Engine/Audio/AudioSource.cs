namespace PicturePuzzle.Engine;

/// <summary>
/// A voice that plays one clip at a time, at its volume times the level of its channel in the engine's
/// <see cref="AudioMix"/>. Whether it is playing is worked out from the clip's length, so the game behaves the
/// same with or without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    private double startedAt;
    private bool playing;
    private float volume = 1f;

    private float Loudness => volume * Engine.Mix.Level(Channel);

    /// <summary>The clip <see cref="Play"/> starts; without one, playing does nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts over at its end until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>What the source plays, for the level of the mix it plays at.</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Whether the clip starts by itself when the component starts.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>Loudness from 0 to 1 (values outside are clamped); a change reaches a playing clip at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            MixChanged();
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip has run its length in real time (always, for a loop) or is stopped.</summary>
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
        Engine.Audio.Play(this, Clip, Loop, Loudness);
    }

    /// <summary>Stops the clip; stopping a silent source does nothing.</summary>
    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        Engine.Audio.Stop(this);
    }

    /// <summary>The volume or the channel's level changed: a playing clip follows at once.</summary>
    internal void MixChanged()
    {
        if (playing)
        {
            Engine.Audio.SetVolume(this, Loudness);
        }
    }

    /// <summary>Starts the clip if <see cref="PlayOnCreate"/> is set.</summary>
    protected internal override void OnStart()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    /// <summary>A destroyed source falls silent.</summary>
    protected internal override void OnDestroyed() => Stop();

    /// <summary>A copy starts silent, whatever the original was playing.</summary>
    protected internal override void OnCopied() => playing = false;
}
