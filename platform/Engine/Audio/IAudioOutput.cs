namespace PicturePuzzle.Engine;

/// <summary>The speakers: the backend plays what the audio sources ask for.</summary>
public interface IAudioOutput
{
    /// <summary>Whether what plays reaches anyone: when not, no clip needs to be made for it.</summary>
    bool IsHeard { get; }

    /// <summary>Starts the clip on the source's voice, cutting off what that voice played before.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);

    /// <summary>Silences the source's voice; a silent voice stays silent.</summary>
    void Stop(AudioSource source);

    /// <summary>Changes the loudness of what the source's voice is playing, 0 to 1.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Called once a frame, for outputs that feed their voices.</summary>
    void Update();
}
