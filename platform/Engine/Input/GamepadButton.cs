namespace PicturePuzzle.Engine;

/// <summary>The gamepad buttons the game reacts to, named by their place on the pad.</summary>
[Flags]
public enum GamepadButton
{
    /// <summary>No button.</summary>
    None = 0,

    /// <summary>The lower face button (A on most pads): presses.</summary>
    A = 1,

    /// <summary>The right face button (B on most pads): back.</summary>
    B = 2,

    /// <summary>The left face button (X on most pads): turns a tile back.</summary>
    X = 4,

    /// <summary>Up on the d-pad.</summary>
    Up = 8,

    /// <summary>Down on the d-pad.</summary>
    Down = 16,

    /// <summary>Left on the d-pad.</summary>
    Left = 32,

    /// <summary>Right on the d-pad.</summary>
    Right = 64,

    /// <summary>The left shoulder button: the previous page.</summary>
    LeftShoulder = 128,

    /// <summary>The right shoulder button: the next page.</summary>
    RightShoulder = 256,
}
