using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Hosting;

/// <summary>
/// A stand-in window for the frame loop: keys pressed in chosen frames, a clock that moves on by a fixed
/// time (or by each frame's own time) as each frame is shown, a close after a chosen number of frames, and
/// every call in a journal.
/// </summary>
internal sealed class ScriptedBackend(List<string> journal) : IFrameBackend
{
    public float FrameSeconds { get; init; } = 0.25f;

    /// <summary>How long each frame takes, in order, in milliseconds; when empty every frame takes <see cref="FrameSeconds"/>.</summary>
    public IReadOnlyList<double> FrameMilliseconds { get; init; } = [];

    public int? CloseAfterFrames { get; init; }

    /// <summary>Keys pressed in a frame, by the frame's number counted from 0.</summary>
    public Dictionary<int, Key> KeysByFrame { get; init; } = [];

    /// <summary>What saving a screenshot throws; null saves it.</summary>
    public Exception? ScreenshotFailure { get; init; }

    public int FramesShown { get; private set; }

    public bool ShouldClose => CloseAfterFrames is { } limit && FramesShown >= limit;

    /// <summary>Frames, by number counted from 0, in which the player asks to close the window.</summary>
    public HashSet<int> CloseRequestedInFrames { get; init; } = [];

    public bool CloseRequested => CloseRequestedInFrames.Contains(FramesShown);

    public TimeSpan Elapsed => FrameMilliseconds.Count == 0
        ? TimeSpan.FromSeconds(FramesShown * (double)FrameSeconds)
        : TimeSpan.FromMilliseconds(FrameMilliseconds.Take(FramesShown).Sum());

    public InputFrame ReadInput()
    {
        journal.Add("input");
        var keys = KeysByFrame.GetValueOrDefault(FramesShown);
        return new InputFrame(Vector2.Zero, false, false, false, 0, keys, new Vector2(1280, 720));
    }

    public void ToggleFullScreen() => journal.Add("full screen");

    public float MeasureFrameSeconds() => FrameSeconds;

    public void Draw(DrawList drawList) => journal.Add("draw");

    public void SaveScreenshot(string path)
    {
        journal.Add($"screenshot {path}");
        if (ScreenshotFailure != null)
        {
            throw ScreenshotFailure;
        }
    }

    public void EndFrame()
    {
        journal.Add("end");
        FramesShown++;
    }
}
