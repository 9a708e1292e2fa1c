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
    /// <summary>What moves the primary pointer when no <see cref="Touches"/> are given.</summary>
    public PointerKind PointerKind { get; init; }

    /// <summary>The secondary (right) mouse button went down during the frame.</summary>
    public bool SecondaryWentDown { get; init; }

    /// <summary>Keys down at the end of the frame.</summary>
    public Key KeysHeld { get; init; }

    /// <summary>Gamepad buttons pressed during the frame.</summary>
    public GamepadButton GamepadPressed { get; init; }

    /// <summary>Gamepad buttons down at the end of the frame.</summary>
    public GamepadButton GamepadHeld { get; init; }

    /// <summary>The gamepad's left stick, each axis from −1 to 1, y pointing down as on the screen.</summary>
    public Vector2 Stick { get; init; }

    /// <summary>
    /// The fingers on a touch screen. While any are down (and in the frame the last one lifts) the engine
    /// takes the primary pointer from them, the first finger down owning it, and ignores the pointer fields.
    /// </summary>
    public TouchSet Touches { get; init; }

    /// <summary>How far the mouse wheel turned during the frame, in notches: positive away from the player (up).</summary>
    public float Wheel { get; init; }

    /// <summary>Files dropped onto the window during the frame, at the pointer position; null for none.</summary>
    public IReadOnlyList<string>? DroppedFiles { get; init; }

    /// <summary>The characters typed during the frame, in order; null for none.</summary>
    public string? TypedText { get; init; }
}
