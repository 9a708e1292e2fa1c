using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Turns polled button states into the engine's press and release events. Every press the engine sees
/// ends in a release: when the button comes up (also outside the window) or when the window loses focus
/// while it is held. After a focus loss the button must come up before a new press counts.
/// </summary>
internal sealed class PointerTracker
{
    private bool held;
    private bool waitingForRelease;

    public InputFrame Next(in RawInputState raw)
    {
        if (waitingForRelease && !raw.ButtonDown)
        {
            waitingForRelease = false;
        }

        var holds = raw.ButtonDown && raw.Focused && !waitingForRelease;
        var wentDown = holds && !held;
        var wentUp = held && !holds;
        if (wentUp && raw.ButtonDown)
        {
            waitingForRelease = true;
        }

        held = holds;
        var touches = held ? Math.Max(raw.TouchCount, 1) : 0;
        return new InputFrame(raw.PointerPosition, held, wentDown, wentUp, touches, raw.KeysPressed, raw.DrawableSize) { DroppedFiles = raw.DroppedFiles };
    }
}
