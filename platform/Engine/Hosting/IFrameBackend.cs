namespace PicturePuzzle.Engine;

/// <summary>
/// What a <see cref="FrameLoop"/> runs on: a window with its input, clock and screen, or a stand-in without
/// one. All time is measured here, never by the loop. Each frame the loop calls <see cref="ReadInput"/>,
/// reads <see cref="CloseRequested"/>, calls <see cref="ToggleFullScreen"/> when F11 was pressed, <see cref="MeasureFrameSeconds"/>, <see cref="Draw"/>,
/// <see cref="SaveScreenshot"/> when F12 was pressed, <see cref="EndFrame"/>, and then reads <see cref="Elapsed"/>.
/// </summary>
public interface IFrameBackend
{
    /// <summary>Whether the window must close (it is gone); the loop stops before the next frame.</summary>
    bool ShouldClose { get; }

    /// <summary>
    /// Whether the player asked to close the window since the last frame, read once a frame after the input; the
    /// game may hold it back (<see cref="WindowControl.KeepsOpen"/>), else the loop stops after the frame.
    /// </summary>
    bool CloseRequested { get; }

    /// <summary>
    /// How long the loop has run on the backend's clock: real time for a window, the frame times handed
    /// out so far without one. The quit-after time and the frame rate are measured on it.
    /// </summary>
    TimeSpan Elapsed { get; }

    /// <summary>The input of the frame that begins, read once per frame.</summary>
    InputFrame ReadInput();

    /// <summary>Switches between a window and the whole screen.</summary>
    void ToggleFullScreen();

    /// <summary>
    /// The seconds to step the frame that begins by: for a window, the time since the previous call (since
    /// its clock started, for the first frame); without one, a fixed frame time.
    /// </summary>
    float MeasureFrameSeconds();

    /// <summary>Draws the draw list into the frame being made, which is not shown yet.</summary>
    /// <param name="drawList">What the engine built in its last step.</param>
    void Draw(DrawList drawList);

    /// <summary>Writes what has been drawn into the frame being made as a PNG file.</summary>
    /// <param name="path">The file to write; its folder is made when missing.</param>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    void SaveScreenshot(string path);

    /// <summary>Shows the frame and waits until the next one is due.</summary>
    void EndFrame();
}
