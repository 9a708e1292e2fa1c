using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Turns polled button states into the engine's press and release events. Every press the engine sees
/// ends in a release: when the button comes up (also outside the window) or when the window loses focus
/// while it is held. After a focus loss the button must come up before a new press counts. Where the
/// platform reports fingers, the mouse button it presses for them is left out: the engine reads the fingers.
/// </summary>
internal sealed class PointerTracker
{
    private bool held;
    private bool waitingForRelease;
    private bool secondaryHeld;

    public InputFrame Next(in RawInputState raw)
    {
        if (waitingForRelease && !raw.ButtonDown)
        {
            waitingForRelease = false;
        }

        var fingers = raw.Touches.Count > 0;
        var holds = raw.ButtonDown && raw.Focused && !waitingForRelease && !fingers;
        var wentDown = holds && !held;
        var wentUp = held && !holds;
        if ((wentUp || fingers) && raw.ButtonDown)
        {
            waitingForRelease = true;
        }

        held = holds;
        var secondaryHolds = raw.SecondaryDown && raw.Focused;
        var secondaryWentDown = secondaryHolds && !secondaryHeld;
        secondaryHeld = secondaryHolds;
        var touches = fingers ? raw.Touches.Count : held ? Math.Max(raw.TouchCount, 1) : 0;
        return new InputFrame(raw.PointerPosition, held, wentDown, wentUp, touches, raw.KeysPressed, raw.DrawableSize)
        {
            PointerKind = fingers ? PointerKind.Touch : PointerKind.Mouse,
            SecondaryWentDown = secondaryWentDown,
            KeysHeld = raw.Focused ? raw.KeysHeld : Key.None,
            GamepadPressed = raw.GamepadPressed,
            GamepadHeld = raw.GamepadHeld,
            Stick = raw.Stick,
            Touches = raw.Touches,
            DroppedFiles = raw.DroppedFiles,
            TypedText = raw.TypedText,
            Wheel = raw.Focused ? raw.Wheel : 0,
        };
    }
}
