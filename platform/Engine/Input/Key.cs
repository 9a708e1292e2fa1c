namespace PicturePuzzle.Engine;

/// <summary>The keys the game reacts to.</summary>
[Flags]
public enum Key
{
    /// <summary>No key.</summary>
    None = 0,

    /// <summary>Escape, the back key.</summary>
    Escape = 1,

    /// <summary>F11 on the desktop: toggles full screen.</summary>
    FullScreen = 2,

    /// <summary>F12 on the desktop: saves a screenshot to the data folder.</summary>
    Screenshot = 4,

    /// <summary>Enter, the keypad's included.</summary>
    Enter = 8,

    /// <summary>Backspace, pressed again for every repeat while held.</summary>
    Backspace = 16,
}
