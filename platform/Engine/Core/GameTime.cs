namespace PicturePuzzle.Engine;

/// <summary>The engine's clocks. Game time follows the time scale; real time does not.</summary>
public sealed class GameTime
{
    /// <summary>A stalled window must not make pieces jump: longer frames count as this long.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (also capped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started, kept in double precision so that waits land exactly.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealNow { get; private set; }

    /// <summary>How fast game time runs against real time: 1 normal, 0 paused.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float TimeSinceSceneLoad => (float)(Now - SceneLoadedAt);

    internal double SceneLoadedAt { get; set; }

    internal void Advance(float frameSeconds)
    {
        var real = float.IsFinite(frameSeconds) ? Math.Clamp(frameSeconds, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = real;
        DeltaTime = real * TimeScale;
        Now += DeltaTime;
        RealNow += real;
        FrameCount++;
    }
}
