namespace PicturePuzzle.Engine;

/// <summary>The keys the game reacts to.</summary>
[Flags]
public enum Key
{
    None = 0,
    Escape = 1,
    FullScreen = 2,
    Screenshot = 4,
    Enter = 8,
    Backspace = 16,
}
