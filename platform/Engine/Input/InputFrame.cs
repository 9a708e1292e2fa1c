using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// The input of one frame, as the backend (or a test) hands it to the engine.
/// Positions are window pixels from the top-left corner.
/// </summary>
/// <param name="PointerPosition">Where the primary pointer is.</param>
/// <param name="PointerHeld">The primary button is down at the end of the frame.</param>
/// <param name="PointerWentDown">The primary button went down during the frame.</param>
/// <param name="PointerWentUp">The primary button went up during the frame.</param>
/// <param name="TouchCount">Touches on the screen; 1 while the mouse button is down.</param>
/// <param name="KeysPressed">Keys pressed during the frame.</param>
/// <param name="WindowSize">The window's drawable size in pixels.</param>
public readonly record struct InputFrame(
    Vector2 PointerPosition,
    bool PointerHeld,
    bool PointerWentDown,
    bool PointerWentUp,
    int TouchCount,
    Key KeysPressed,
    Vector2 WindowSize)
{
    /// <summary>Files dropped onto the window during the frame, at the pointer position; null for none.</summary>
    public IReadOnlyList<string>? DroppedFiles { get; init; }
}
