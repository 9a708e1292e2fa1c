using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle;

/// <summary>What the command line asked of a game run.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }

    /// <summary>The scene to open right after start-up, or null for the normal start.</summary>
    public GameScene? Scene { get; init; }

    public Vector2 WindowSize { get; init; } = new(1280, 720);

    public bool FullScreen { get; init; }

    public ulong? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds the window stays open; 0 shows one frame.</summary>
    public float? QuitAfterSeconds { get; init; }

    /// <summary>No vsync and no frame cap; the frame times are printed and logged at exit.</summary>
    public bool Benchmark { get; init; }

    /// <summary>How much the log writes; debug adds the moments of the start.</summary>
    public LogLevel LogLevel { get; init; }

    public PlayerChoiceOptions Choices { get; init; } = new();

    /// <summary>The profile to play, or null for the first one.</summary>
    public Profile? Profile { get; init; }
}
