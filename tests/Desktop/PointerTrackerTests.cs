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
        Assert.Equal(new Vector2(-30, 900), frame.PointerPosition);
        Assert.Equal(Key.Escape | Key.Enter, frame.KeysPressed);
        Assert.Equal(new Vector2(1000, 900), frame.WindowSize);
        Assert.Equal(2, frame.TouchCount);
    }

    private static RawInputState Raw(char state) => new(
        new Vector2(10, 20),
        state is 'd' or 'D',
        state is 'd' or 'u',
        0,
        Key.None,
        new Vector2(1280, 720));
}
