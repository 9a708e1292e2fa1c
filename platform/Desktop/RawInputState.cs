using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>The window's input as polled once at the start of a frame, before it becomes an <see cref="InputFrame"/>.</summary>
/// <param name="PointerPosition">The mouse in drawable pixels from the top-left corner.</param>
/// <param name="ButtonDown">The primary button is down now.</param>
/// <param name="Focused">The window has the keyboard and mouse focus.</param>
/// <param name="TouchCount">Touches the platform reports; 0 on a mouse-only machine.</param>
/// <param name="KeysPressed">Keys pressed since the last poll.</param>
/// <param name="DrawableSize">The framebuffer's size in pixels.</param>
internal readonly record struct RawInputState(
    Vector2 PointerPosition,
    bool ButtonDown,
    bool Focused,
    int TouchCount,
    Key KeysPressed,
    Vector2 DrawableSize)
{
    /// <summary>The secondary (right) button is down now.</summary>
    public bool SecondaryDown { get; init; }

    /// <summary>Keys down now.</summary>
    public Key KeysHeld { get; init; }

    /// <summary>Gamepad buttons pressed since the last poll.</summary>
    public GamepadButton GamepadPressed { get; init; }

    /// <summary>Gamepad buttons down now.</summary>
    public GamepadButton GamepadHeld { get; init; }

    /// <summary>The left stick.</summary>
    public Vector2 Stick { get; init; }

    /// <summary>The fingers the platform reports, in drawable pixels.</summary>
    public TouchSet Touches { get; init; }

    /// <summary>How far the wheel turned since the last poll, in notches, positive away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>Files dropped onto the window since the last poll; null for none.</summary>
    public IReadOnlyList<string>? DroppedFiles { get; init; }

    /// <summary>The characters typed since the last poll; null for none.</summary>
    public string? TypedText { get; init; }
}
