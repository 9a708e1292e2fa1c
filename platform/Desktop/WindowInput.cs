using System.Numerics;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>Reads the window's mouse, touch and key state once a frame and hands it on as one <see cref="InputFrame"/>.</summary>
internal sealed class WindowInput
{
    private readonly PointerTracker pointer = new();

    public InputFrame Read()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var drawable = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var position = Raylib.GetMousePosition() * LetterboxView.DrawableScale(window, drawable);
        var raw = new RawInputState(
            position,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsWindowFocused(),
            Raylib.GetTouchPointCount(),
            KeysPressed(),
            drawable)
        {
            DroppedFiles = DroppedFiles.Take(),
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
}
