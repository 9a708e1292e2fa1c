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

    /// <summary>The up arrow.</summary>
    Up = 32,

    /// <summary>The down arrow.</summary>
    Down = 64,

    /// <summary>The left arrow.</summary>
    Left = 128,

    /// <summary>The right arrow.</summary>
    Right = 256,

    /// <summary>Tab; with <see cref="Shift"/> held it steps backwards.</summary>
    Tab = 512,

    /// <summary>The space bar.</summary>
    Space = 1024,

    /// <summary>Either shift key; it changes what Tab does, and makes a shortcut with <see cref="Control"/>.</summary>
    Shift = 2048,

    /// <summary>Either control key, for shortcuts with other keys.</summary>
    Control = 4096,

    /// <summary>The letter P, the key of a shortcut.</summary>
    P = 8192,

    /// <summary>Page Up: the previous page of what is shown a page at a time.</summary>
    PageUp = 16384,

    /// <summary>Page Down: the next page.</summary>
    PageDown = 32768,
}
