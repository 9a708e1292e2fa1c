namespace PicturePuzzle.Engine;

/// <summary>What a timed routine yields to pause: a number of seconds of game time.</summary>
public sealed class Wait
{
    private Wait(float seconds)
    {
        Seconds = seconds;
    }

    /// <summary>The pause in seconds of game time.</summary>
    public float Seconds { get; }

    /// <summary>Pauses for the seconds of game time; 0 (or less) resumes on the next frame.</summary>
    public static Wait ForSeconds(float seconds) => new(seconds);
}
