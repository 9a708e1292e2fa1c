/*
 * Checks play with a single switch, where the focus moves on by itself and one press acts on
 * whatever it has reached. ScanningFixture builds three buttons, sets the rest time and turns the
 * one-switch input on; the tests then let time pass with Step or StepSeconds. The rest counts only
 * while the ring shows on a target, and a command from the player starts it again. The last test
 * turns both settings off and expects ordinary pointer behaviour.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Ui;

public class ScanningTests
{
    private const float Rest = 2f;

    [Fact]
    public void The_focus_steps_by_itself_in_reading_order_each_rest_wrapping_round_and_a_command_starts_the_rest_afresh()
    {
        using var fixture = ScanningFixture(out _);
        var host = fixture.Host;
        var focus = fixture.Engine.Focus;
        // The buttons were created in the order "Bottom", "Top Right", "Top Left", so a start at
        // "Top Left" shows that position decides the order and not creation.
        host.Step();
        Assert.Equal("Top Left", focus.Focused?.Name);
        Assert.True(focus.RingShown);

        // Each target keeps the focus for one rest, give or take a frame.
        var visited = new List<string?>();
        var frame = 1f / 60f;
        for (var i = 0; i < 4; i++)
        {
            var on = focus.Focused;
            var frames = 0;
            // The limit ends the loop if the focus does not move; the range check below then fails
            // instead of the test running on.
            while (focus.Focused == on && frames < 1000)
            {
                host.Step();
                frames++;
            }

            // A rest of 2 seconds is 120 frames. The margin of one and a half frames lets 119, 120
            // and 121 pass, which covers rounding when frame times are added up.
            Assert.InRange(frames * frame, Rest - (1.5f * frame), Rest + (1.5f * frame));
            visited.Add(focus.Focused?.Name);
        }

        Assert.Equal(["Top Right", "Bottom", "Top Left", "Top Right"], visited);

        // An arrow moves the focus and gives the new target a whole rest.
        host.StepSeconds(Rest / 2);
        // Half of the rest on "Top Right" has been used up by now. If the arrow did not start the
        // rest afresh, the focus would leave "Top Left" after one more second, well within the 1.9
        // seconds that follow.
        host.PressKey(Key.Left);
        host.Step();
        Assert.Equal("Top Left", focus.Focused?.Name);
        host.StepSeconds(Rest - 0.1f);
        Assert.Equal("Top Left", focus.Focused?.Name);
        host.StepSeconds(0.1f);
        Assert.Equal("Top Right", focus.Focused?.Name);
    }

    [Fact]
    public void A_target_still_growing_in_gets_its_whole_rest_once_the_ring_shows_on_it()
    {
        using var fixture = ScanningFixture(out _);
        var engine = fixture.Engine;
        var host = fixture.Host;
        var growing = engine.Find("Bottom")!;
        // Without size the target can show no ring, so the two whole rests below must pass without
        // the focus moving on.
        growing.Transform.LocalScale = Vector3.Zero;
        engine.Focus.Focus(growing);
        host.StepSeconds(Rest * 2);
        Assert.Equal("Bottom", engine.Focus.Focused?.Name);
        Assert.False(engine.Focus.RingShown);

        growing.Transform.LocalScale = Vector3.One;
        host.Step();
        Assert.True(engine.Focus.RingShown);
        host.StepSeconds(Rest - 0.1f);
        Assert.Equal("Bottom", engine.Focus.Focused?.Name);
        // Together with the 1.9 seconds before, this passes the rest of 2 seconds, counted from
        // the frame in which the ring appeared. "Bottom" is last in reading order, so the focus
        // wraps to "Top Left".
        host.StepSeconds(0.2f);
        Assert.Equal("Top Left", engine.Focus.Focused?.Name);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("touch")]
    [InlineData("space")]
    [InlineData("gamepad")]
    public void The_one_switch_presses_what_the_focus_is_on_and_a_click_reaches_nothing_under_the_pointer(string device)
    {
        using var fixture = ScanningFixture(out var clicks);
        var host = fixture.Host;
        var engine = fixture.Engine;
        // A little over one rest takes the focus from "Top Left" to "Top Right", away from the
        // button the pointer is put on below.
        host.StepSeconds(Rest + 0.1f);
        Assert.Equal("Top Right", engine.Focus.Focused?.Name);

        // The pointer is over another button, which a click would press without the switch.
        host.Kind = PointerKind.Mouse;
        host.MoveToWorld(new Vector3(-3, 2, 0));
        // Click and touch need a frame between going down and coming up. The Step after the switch
        // handles the release, or the single press of a key or gamepad button.
        switch (device)
        {
            case "click":
                host.Press();
                host.Step();
                host.Release();
                break;
            case "touch":
                host.TouchDown(1, host.WorldToScreen(new Vector3(-3, 2, 0)));
                host.Step();
                host.TouchUp(1);
                break;
            case "space":
                host.PressKey(Key.Space);
                break;
            default:
                host.PressButton(GamepadButton.A);
                break;
        }

        host.Step();
        // Exactly one entry: the press reached the focused button once, and "Top Left" under the
        // pointer was not clicked as well.
        Assert.Equal(["Top Right"], clicks);
        Assert.True(engine.Focus.RingShown);
        // The press has been used up by the switch, so components that watch the pointer do not
        // see it go down.
        Assert.False(engine.Input.WentDown);
    }

    [Fact]
    public void Without_a_rest_the_focus_stays_and_a_click_is_a_click()
    {
        using var fixture = ScanningFixture(out var clicks);
        var engine = fixture.Engine;
        // The fixture turns both settings on, so both are undone here: a rest of 0 stops the
        // stepping, and the pointer gets its own clicks back.
        engine.Focus.ScanSeconds = 0;
        engine.Input.OneSwitch = false;
        var host = fixture.Host;
        host.PressKey(Key.Tab);
        host.Step();
        // Three times the former rest, long enough for the focus to have gone all the way round if
        // it still moved by itself.
        host.StepSeconds(Rest * 3);
        Assert.Equal("Top Left", engine.Focus.Focused?.Name);
        Assert.True(engine.Focus.RingShown);

        host.ClickWorld(new Vector3(0, -2, 0));
        Assert.Equal(["Bottom"], clicks);
    }

    private static EngineFixture ScanningFixture(out List<string> clicks)
    {
        // A lambda cannot capture an out parameter, so the buttons hold this local, which is the
        // same list the caller receives.
        var pressed = new List<string>();
        clicks = pressed;
        var fixture = new EngineFixture(engine =>
        {
            AddButton(engine, "Bottom", new Vector3(0, -2, 0), pressed);
            AddButton(engine, "Top Right", new Vector3(3, 2, 0), pressed);
            AddButton(engine, "Top Left", new Vector3(-3, 2, 0), pressed);
        });
        fixture.Engine.Focus.ScanSeconds = Rest;
        fixture.Engine.Input.OneSwitch = true;
        return fixture;
    }

    private static void AddButton(GameEngine engine, string name, Vector3 position, List<string> clicks)
    {
        var image = engine.CreateObject(name).AddComponent<UiImage>();
        image.Transform.LocalPosition = position;
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
    }
}
