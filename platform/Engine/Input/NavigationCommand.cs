namespace PicturePuzzle.Engine;

/// <summary>
/// What keys and gamepad buttons ask for in a frame, whichever device gave them: arrows, the d-pad and the
/// stick move; Tab steps through in reading order; Return, Space and A press; Escape and B go back;
/// Backspace and X turn back; Page Up and Page Down, and the shoulder buttons, turn pages.
/// </summary>
[Flags]
public enum NavigationCommand
{
    /// <summary>Nothing asked.</summary>
    None = 0,

    /// <summary>Move up.</summary>
    Up = 1,

    /// <summary>Move down.</summary>
    Down = 2,

    /// <summary>Move left.</summary>
    Left = 4,

    /// <summary>Move right.</summary>
    Right = 8,

    /// <summary>The next stop in reading order (Tab).</summary>
    Next = 16,

    /// <summary>The previous stop in reading order (Shift+Tab).</summary>
    Previous = 32,

    /// <summary>Press what has the focus (Return, Space, A).</summary>
    Submit = 64,

    /// <summary>Back (Escape, B).</summary>
    Back = 128,

    /// <summary>The press that undoes a press, such as turning a tile back (Backspace, X).</summary>
    TurnBack = 256,

    /// <summary>The previous page (Page Up, the left shoulder button).</summary>
    PreviousPage = 512,

    /// <summary>The next page (Page Down, the right shoulder button).</summary>
    NextPage = 1024,
}
