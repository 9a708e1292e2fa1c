/*
 * Checks how PointerTracker turns the raw input of each frame into press, hold and release events.
 * The tracker remembers earlier frames, so each test uses a new one and feeds it frames in order;
 * the same raw state can give different events depending on what came before. Raw builds the basic
 * input from one letter, and tests add touches, keys or gamepad state to it using with.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop.Tests;

public class PointerTrackerTests
{
    // One letter a frame: d = button down, u = button up, D = down but the window has lost focus,
    // U = up and unfocused. Expected events: v = went down, ^ = went up, . = nothing; H/h = held or not after.
    [Theory]
    [InlineData("uddduu", ".v..^.", "hHHHhh")]
    [InlineData("udDDdu", ".v^...", "hHhhhh")]
    [InlineData("udDUdu", ".v^.v^", "hHhhHh")]
    [InlineData("uDdud", "..v^v", "hhHhH")]
    [InlineData("ddUd", "v.^v", "HHhH")]
    public void Every_press_ends_in_one_release_and_a_focus_loss_needs_the_button_up_before_the_next_press(string frames, string events, string held)
    {
        var tracker = new PointerTracker();
        for (var i = 0; i < frames.Length; i++)
        {
            // In "udDDdu" the press comes at frame 1 and losing focus ends it at frame 2. Focus
            // returns at frame 4 with the button still down, which is no new press, and the button
            // going up at frame 5 reports nothing because the release was already given.
            var frame = tracker.Next(Raw(frames[i]));
            Assert.Equal(events[i] == 'v', frame.PointerWentDown);
            Assert.Equal(events[i] == '^', frame.PointerWentUp);
            Assert.Equal(held[i] == 'H', frame.PointerHeld);
            Assert.Equal(frame.PointerHeld ? 1 : 0, frame.TouchCount);
        }
    }

    [Fact]
    public void Position_keys_and_size_pass_through_and_touches_count_while_held()
    {
        var tracker = new PointerTracker();
        var frame = tracker.Next(new RawInputState(new Vector2(-30, 900), true, true, 2, Key.Escape | Key.Enter, new Vector2(1000, 900)));
        // A position left of the window comes through unclamped.
        Assert.Equal(new Vector2(-30, 900), frame.PointerPosition);
        Assert.Equal(Key.Escape | Key.Enter, frame.KeysPressed);
        Assert.Equal(new Vector2(1000, 900), frame.WindowSize);
        Assert.Equal(2, frame.TouchCount);
    }

    [Fact]
    public void The_right_button_reports_its_press_once_and_keys_held_gamepad_and_stick_pass_through()
    {
        var tracker = new PointerTracker();
        var raw = Raw('u') with
        {
            SecondaryDown = true,
            KeysHeld = Key.Left | Key.Shift,
            GamepadPressed = GamepadButton.A,
            GamepadHeld = GamepadButton.A | GamepadButton.Up,
            Stick = new Vector2(0.2f, -0.9f),
        };
        var first = tracker.Next(raw);
        // The same raw state again: the tracker finds the right button's press by comparing
        // frames, so it must not repeat it, whereas GamepadPressed is handed on as it came.
        var second = tracker.Next(raw);
        var unfocused = tracker.Next(raw with { Focused = false });

        Assert.True(first.SecondaryWentDown);
        Assert.False(second.SecondaryWentDown);
        Assert.Equal(PointerKind.Mouse, first.PointerKind);
        Assert.Equal(Key.Left | Key.Shift, second.KeysHeld);
        Assert.Equal(GamepadButton.A, second.GamepadPressed);
        Assert.Equal(GamepadButton.A | GamepadButton.Up, second.GamepadHeld);
        Assert.Equal(new Vector2(0.2f, -0.9f), second.Stick);
        // Losing focus clears held keys although the raw state still lists them.
        Assert.Equal(Key.None, unfocused.KeysHeld);
    }

    [Fact]
    public void Where_the_platform_reports_fingers_the_mouse_press_it_makes_for_them_is_left_out()
    {
        var tracker = new PointerTracker();
        var fingers = default(TouchSet);
        fingers.Add(new TouchPoint(7, new Vector2(50, 60)));

        // The button is down together with a finger, as when a platform makes a mouse press from a
        // touch. The tracker must report the touch alone.
        var touching = tracker.Next(Raw('d') with { Touches = fingers });
        var lifted = tracker.Next(Raw('d'));
        var up = tracker.Next(Raw('u'));
        var pressed = tracker.Next(Raw('d'));

        Assert.Equal(PointerKind.Touch, touching.PointerKind);
        Assert.Equal(1, touching.TouchCount);
        Assert.Equal(fingers, touching.Touches);
        Assert.False(touching.PointerWentDown || touching.PointerHeld);

        // The emulated button still down after the fingers have gone is not a new press.
        Assert.False(lifted.PointerWentDown || lifted.PointerHeld);
        // No press was reported for the emulated button, so its going up must not give a release
        // without a partner.
        Assert.False(up.PointerWentUp);
        Assert.True(pressed.PointerWentDown);
    }

    /// <summary>
    /// Capital letters mean no focus: 'D' is down and unfocused, while 'U' matches neither pattern
    /// and gives up and unfocused.
    /// </summary>
    private static RawInputState Raw(char state) => new(
        new Vector2(10, 20),
        state is 'd' or 'D',
        state is 'd' or 'u',
        0,
        Key.None,
        new Vector2(1280, 720));
}
