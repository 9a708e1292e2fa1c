namespace PicturePuzzle.Desktop;

/// <summary>What becomes of a play whose clip was not made when it was asked for.</summary>
internal enum WaitingVoiceState
{
    /// <summary>The clip is still being made.</summary>
    Wait,

    /// <summary>The clip is made: play it.</summary>
    Start,

    /// <summary>An effect whose moment has passed.</summary>
    Drop,

    /// <summary>The clip could not be made.</summary>
    Failed,
}
