/*
 * Checks how the engine turns keys, gamepad buttons, the stick and the pointer into navigation
 * commands, and when it counts the player as steering without the pointer. Each test makes an
 * EngineFixture, whose first frame has already run, sets input on its HeadlessHost and calls Step
 * to let the engine read it. What Engine.Input then reports belongs to that last frame, so it has
 * to be read before the next Step.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Input;

public class NavigationTests
{
    /// <summary>
    /// Rows with two keys or buttons show that directions add up in one frame, that Shift turns Tab
    /// from Next into Previous, and that Shift and the full screen key ask for nothing.
    /// </summary>
    public static TheoryData<Key, GamepadButton, NavigationCommand> Presses() => new()
    {
        { Key.Up, GamepadButton.None, NavigationCommand.Up },
        { Key.Left | Key.Right, GamepadButton.None, NavigationCommand.Left | NavigationCommand.Right },
        { Key.Tab, GamepadButton.None, NavigationCommand.Next },
        { Key.Tab | Key.Shift, GamepadButton.None, NavigationCommand.Previous },
        { Key.Enter, GamepadButton.None, NavigationCommand.Submit },
        { Key.Space, GamepadButton.None, NavigationCommand.Submit },
        { Key.Escape, GamepadButton.None, NavigationCommand.Back },
        { Key.Backspace, GamepadButton.None, NavigationCommand.TurnBack },
        { Key.Shift | Key.FullScreen, GamepadButton.None, NavigationCommand.None },
        { Key.None, GamepadButton.A, NavigationCommand.Submit },
        { Key.None, GamepadButton.B, NavigationCommand.Back },
        { Key.None, GamepadButton.X, NavigationCommand.TurnBack },
        { Key.None, GamepadButton.Down | GamepadButton.Right, NavigationCommand.Down | NavigationCommand.Right },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Keys_and_gamepad_buttons_ask_for_the_same_commands(Key keys, GamepadButton buttons, NavigationCommand expected)
    {
        using var fixture = new EngineFixture(_ => { });
        fixture.Host.PressKey(keys);
        fixture.Host.PressButton(buttons);
        fixture.Host.Step();
        Assert.Equal(expected, fixture.Engine.Input.Navigation);

        // A press lasts for one frame, so a second step without new input must clear the command.
        fixture.Host.Step();
        Assert.Equal(NavigationCommand.None, fixture.Engine.Input.Navigation);
    }

    public static TheoryData<string> HeldDirections() => ["key", "pad", "stick"];

    [Theory]
    [MemberData(nameof(HeldDirections))]
    public void A_held_direction_moves_once_then_repeats_after_a_pause_at_a_steady_pace(string device)
    {
        // At 0.02 s a frame the 0.4 s pause is 20 frames and the 0.1 s pace is 5, so the expected
        // frames are whole numbers.
        using var fixture = new EngineFixture(_ => { }, frameSeconds: 0.02f);
        var host = fixture.Host;
        switch (device)
        {
            case "key":
                host.HoldKey(Key.Down);
                break;
            case "pad":
                host.HoldButton(GamepadButton.Down);
                break;
            default:
                // Positive y is down. The small sideways lean stands for a thumb that is never
                // quite straight.
                host.Stick = new Vector2(0.1f, 0.9f);
                break;
        }

        var moves = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            if ((fixture.Engine.Input.Navigation & NavigationCommand.Down) != 0)
            {
                moves.Add(frame);
            }
        }

        // Pressed in frame 0, again 0.4 s later (frame 20), then every 0.1 s.
        Assert.Equal([0, 20, 25, 30, 35], moves);

        // All three are let go whichever one was held, so that the cases share one ending.
        host.ReleaseKey(Key.Down);
        host.ReleaseButton(GamepadButton.Down);
        host.Stick = Vector2.Zero;
        host.Step(30);
        Assert.Equal(NavigationCommand.None, fixture.Engine.Input.Navigation);
    }

    [Fact]
    public void A_stick_leaning_less_than_halfway_moves_nothing()
    {
        using var fixture = new EngineFixture(_ => { });
        // The stick leans about 0.64 in all, but only 0.45 along each axis: the halfway mark
        // applies to each axis, not to the length.
        fixture.Host.Stick = new Vector2(-0.45f, 0.45f);
        // At the fixture's 1/60 s a frame this is one second, longer than the pause before a
        // repeat, so a late move would have had its time too.
        fixture.Host.Step(60);
        Assert.Equal(NavigationCommand.None, fixture.Engine.Input.Navigation);
        Assert.False(fixture.Engine.Input.IsNavigating);
    }

    /// <summary>
    /// Each word of the script is one frame of input, and the state after the last word is checked.
    /// Escape alone does not start the steering. A finger that slides leaves it on where a mouse
    /// that moves ends it, and a button pressed after the mouse move starts it again.
    /// </summary>
    [Theory]
    [InlineData("key", true)]
    [InlineData("pad", true)]
    [InlineData("escape", false)]
    [InlineData("key mouse-move", false)]
    [InlineData("key mouse-still", true)]
    [InlineData("key finger-slide", true)]
    [InlineData("key press", false)]
    [InlineData("key right-click", false)]
    [InlineData("key mouse-move pad", true)]
    public void Keys_and_buttons_start_the_steering_and_the_next_mouse_move_or_press_ends_it(string script, bool navigating)
    {
        using var fixture = new EngineFixture(_ => { });
        var host = fixture.Host;
        // The pointer gets its place in a frame of its own, so that this first move isn't taken
        // for one made during the script.
        host.MoveTo(new Vector2(100, 100));
        host.Step();
        foreach (var step in script.Split(' '))
        {
            // Set anew for each word, because the same MoveTo must count as a mouse or as a
            // finger.
            host.Kind = step.StartsWith("finger", StringComparison.Ordinal) ? PointerKind.Touch : PointerKind.Mouse;
            // The word "mouse-still" has no case on purpose: the frame runs with a mouse that does
            // nothing.
            switch (step)
            {
                case "key":
                    host.PressKey(Key.Right);
                    break;
                case "pad":
                    host.PressButton(GamepadButton.A);
                    break;
                case "escape":
                    host.PressKey(Key.Escape);
                    break;
                case "mouse-move":
                case "finger-slide":
                    host.MoveTo(host.Pointer + new Vector2(3, 0));
                    break;
                case "press":
                    host.Press();
                    break;
                case "right-click":
                    host.ClickSecondary();
                    break;
            }

            host.Step();
        }

        Assert.Equal(navigating, fixture.Engine.Input.IsNavigating);
    }

    [Fact]
    public void A_used_command_is_gone_for_the_rest_of_the_frame()
    {
        using var fixture = new EngineFixture(_ => { });
        fixture.Host.PressKey(Key.Escape | Key.Enter);
        fixture.Host.Step();
        var input = fixture.Engine.Input;
        Assert.True(input.BackPressed);
        // Use takes away just the named command; Submit, asked for in the same frame, must remain
        // for whoever reads it next.
        input.Use(NavigationCommand.Back);
        Assert.False(input.BackPressed);
        Assert.Equal(NavigationCommand.Submit, input.Navigation);
    }

    [Fact]
    public void Typed_characters_and_held_keys_are_seen_in_their_frame_only()
    {
        using var fixture = new EngineFixture(_ => { });
        var input = fixture.Engine.Input;
        fixture.Host.Type("Zoë ");
        fixture.Host.HoldKey(Key.Control | Key.Shift);
        fixture.Host.PressKey(Key.P);
        fixture.Host.Step();
        Assert.Equal("Zoë ", input.TypedText);
        // Keys that are held count as pressed in the frame they go down, together with P; from the
        // next frame on they are found in KeysHeld only.
        Assert.Equal(Key.Control | Key.Shift | Key.P, input.KeysPressed);

        fixture.Host.Step();
        Assert.Equal(string.Empty, input.TypedText);
        Assert.Equal(Key.None, input.KeysPressed);
        Assert.Equal(Key.Control | Key.Shift, input.KeysHeld);
    }
}
