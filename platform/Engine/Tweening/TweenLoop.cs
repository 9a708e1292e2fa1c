namespace PicturePuzzle.Engine;

/// <summary>What a tween does at its end.</summary>
public enum TweenLoop
{
    /// <summary>It ends.</summary>
    None,

    /// <summary>It starts over from its start value, for ever.</summary>
    Loop,

    /// <summary>It goes back and forth between its start and target values, for ever.</summary>
    PingPong,
}
