using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// A play asked for before its clip was made. The clip is made on a worker thread meanwhile; the play starts
/// once it is ready, so a frame never waits for a clip. An effect that would start later than its own
/// length is dropped instead: it belonged to a moment that has passed.
/// </summary>
internal sealed class WaitingVoice
{
    public WaitingVoice(AudioClip clip, bool loop, float volume, double askedAt)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
        AskedAt = askedAt;
        clip.Prepare();
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public float Volume { get; set; }

    public double AskedAt { get; }

    /// <summary>What to do with the play now: wait on, start it, or drop it.</summary>
    public WaitingVoiceState StateAt(double now)
    {
        if (Clip.IsReady)
        {
            return Loop || now - AskedAt < Clip.Length ? WaitingVoiceState.Start : WaitingVoiceState.Drop;
        }

        if (Clip.Error != null)
        {
            return WaitingVoiceState.Failed;
        }

        return Loop || now - AskedAt < Clip.Length ? WaitingVoiceState.Wait : WaitingVoiceState.Drop;
    }
}
