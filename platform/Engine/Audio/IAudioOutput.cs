namespace PicturePuzzle.Engine;

/// <summary>The speakers: the backend plays what the audio sources ask for.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip on the source's voice, cutting off what that voice played before.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);

    void Stop(AudioSource source);

    void SetVolume(AudioSource source, float volume);

    /// <summary>Called once a frame, for outputs that feed their voices.</summary>
    void Update();
}
