namespace PicturePuzzle.Engine;

/// <summary>What moves the primary pointer.</summary>
public enum PointerKind
{
    /// <summary>A mouse: the cursor shows where the pointer is, nothing covers what it points at.</summary>
    Mouse,

    /// <summary>A finger on a touch screen, which covers what it presses.</summary>
    Touch,
}
