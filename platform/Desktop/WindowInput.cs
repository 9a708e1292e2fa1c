using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;
using GamepadButton = PicturePuzzle.Engine.GamepadButton;
using PadButton = Raylib_cs.GamepadButton;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Reads the window's mouse, fingers, keys and gamepads once a frame and hands them on as one
/// <see cref="InputFrame"/>. A mouse press reports no touch points; a touch screen that reports them is
/// read finger by finger.
/// </summary>
internal sealed class WindowInput
{
    private const int Gamepads = 4;

    private static readonly (GamepadButton Button, PadButton Raylib)[] PadButtons =
    [
        (GamepadButton.A, PadButton.RightFaceDown),
        (GamepadButton.B, PadButton.RightFaceRight),
        (GamepadButton.X, PadButton.RightFaceLeft),
        (GamepadButton.Up, PadButton.LeftFaceUp),
        (GamepadButton.Down, PadButton.LeftFaceDown),
        (GamepadButton.Left, PadButton.LeftFaceLeft),
        (GamepadButton.Right, PadButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, PadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, PadButton.RightTrigger1),
    ];

    private readonly PointerTracker pointer = new();

    public InputFrame Read()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var drawable = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var scale = LetterboxView.DrawableScale(window, drawable);
        var (padPressed, padHeld, stick) = Gamepad();
        var raw = new RawInputState(
            Raylib.GetMousePosition() * scale,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsWindowFocused(),
            Raylib.GetTouchPointCount(),
            KeysPressed(),
            drawable)
        {
            SecondaryDown = Raylib.IsMouseButtonDown(MouseButton.Right),
            KeysHeld = KeysHeld(),
            GamepadPressed = padPressed,
            GamepadHeld = padHeld,
            Stick = stick,
            Touches = Touches(scale),
            DroppedFiles = DroppedFiles.Take(),
            TypedText = Typed(),
            Wheel = Raylib.GetMouseWheelMove(),
        };
        return pointer.Next(raw);
    }

    // Raylib queues every key that went down since the last poll, also one already up again; a quick tap
    // would be lost by comparing the key's state between polls.
    private static Key KeysPressed()
    {
        var keys = Key.None;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            keys |= (KeyboardKey)code switch
            {
                KeyboardKey.Escape => Key.Escape,
                KeyboardKey.F11 => Key.FullScreen,
                KeyboardKey.F12 => Key.Screenshot,
                KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
                KeyboardKey.Backspace => Key.Backspace,
                KeyboardKey.Up => Key.Up,
                KeyboardKey.Down => Key.Down,
                KeyboardKey.Left => Key.Left,
                KeyboardKey.Right => Key.Right,
                KeyboardKey.Tab => Key.Tab,
                KeyboardKey.Space => Key.Space,
                KeyboardKey.LeftShift or KeyboardKey.RightShift => Key.Shift,
                KeyboardKey.LeftControl or KeyboardKey.RightControl => Key.Control,
                KeyboardKey.P => Key.P,
                KeyboardKey.PageUp => Key.PageUp,
                KeyboardKey.PageDown => Key.PageDown,
                _ => Key.None,
            };
        }

        // Held down, backspace repeats as in any text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            keys |= Key.Backspace;
        }

        return keys;
    }

    // The engine repeats held arrows itself, the same way for the keys and the gamepad.
    private static Key KeysHeld()
    {
        var keys = Key.None;
        keys |= Raylib.IsKeyDown(KeyboardKey.Up) ? Key.Up : Key.None;
        keys |= Raylib.IsKeyDown(KeyboardKey.Down) ? Key.Down : Key.None;
        keys |= Raylib.IsKeyDown(KeyboardKey.Left) ? Key.Left : Key.None;
        keys |= Raylib.IsKeyDown(KeyboardKey.Right) ? Key.Right : Key.None;

        // Held, return, space and A mean "keep pressing", as a finger resting on a button does.
        keys |= Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter) ? Key.Enter : Key.None;
        keys |= Raylib.IsKeyDown(KeyboardKey.Space) ? Key.Space : Key.None;

        // A quick Shift+Tab can have shift up again by the time of the poll that sees the Tab.
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)
            || Raylib.IsKeyReleased(KeyboardKey.LeftShift) || Raylib.IsKeyReleased(KeyboardKey.RightShift))
        {
            keys |= Key.Shift;
        }

        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyReleased(KeyboardKey.LeftControl) || Raylib.IsKeyReleased(KeyboardKey.RightControl))
        {
            keys |= Key.Control;
        }

        return keys;
    }

    // Raylib queues what was typed since the last poll, a character at a time; most frames have none, and make no string.
    private static string? Typed()
    {
        var code = Raylib.GetCharPressed();
        if (code == 0)
        {
            return null;
        }

        var text = new System.Text.StringBuilder();
        for (; code != 0; code = Raylib.GetCharPressed())
        {
            if (System.Text.Rune.IsValid(code))
            {
                text.Append(char.ConvertFromUtf32(code));
            }
        }

        return text.ToString();
    }

    private static (GamepadButton Pressed, GamepadButton Held, Vector2 Stick) Gamepad()
    {
        var pressed = GamepadButton.None;
        var held = GamepadButton.None;
        var stick = Vector2.Zero;
        for (var pad = 0; pad < Gamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }

            foreach (var (button, raylib) in PadButtons)
            {
                pressed |= Raylib.IsGamepadButtonPressed(pad, raylib) ? button : GamepadButton.None;
                held |= Raylib.IsGamepadButtonDown(pad, raylib) ? button : GamepadButton.None;
            }

            var lean = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            if (lean.LengthSquared() > stick.LengthSquared())
            {
                stick = lean;
            }
        }

        return (pressed, held, stick);
    }

    private static TouchSet Touches(Vector2 scale)
    {
        var touches = default(TouchSet);
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            touches.Add(new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i) * scale));
        }

        return touches;
    }
}
