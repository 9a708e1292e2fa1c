namespace PicturePuzzle.Engine;

/// <summary>
/// What the game says about its window: whether the player's close (the window's close button, the window
/// manager's close) is held back and the full screen kept, and when the game itself ends the run. A close
/// that is held back is told to the game instead, which decides what to do with it.
/// </summary>
public sealed class WindowControl
{
    private bool closeHeldBack;

    /// <summary>Whether a close asked for from outside is held back and told instead, and the full-screen key does nothing.</summary>
    public bool KeepsOpen { get; set; }

    /// <summary>Whether the frame loop ends after this frame: a close that was not held back, or the game's own <see cref="Close"/>.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Ends the run after this frame, the way a close of the window does.</summary>
    public void Close() => IsClosing = true;

    /// <summary>Whether a close was held back since the last call; the answer is given once.</summary>
    public bool TakeHeldBackClose()
    {
        var asked = closeHeldBack;
        closeHeldBack = false;
        return asked;
    }

    /// <summary>The player asked to close the window.</summary>
    internal void CloseAsked()
    {
        if (KeepsOpen)
        {
            closeHeldBack = true;
        }
        else
        {
            IsClosing = true;
        }
    }
}
