namespace PicturePuzzle.Desktop;

/// <summary>What one audio source is playing on the sound card.</summary>
internal interface IVoice : IDisposable
{
    /// <summary>A one-shot sound that has played to its end.</summary>
    bool IsFinished { get; }

    void SetVolume(float volume);

    /// <summary>Called once a frame, for voices that are fed.</summary>
    void Feed();
}
