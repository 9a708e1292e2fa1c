namespace PicturePuzzle.Engine;

/// <summary>What an audio source plays, for the level it is mixed at.</summary>
public enum AudioChannel
{
    /// <summary>Clicks, cheers and every other short sound.</summary>
    Effects,

    /// <summary>The music.</summary>
    Music,
}
