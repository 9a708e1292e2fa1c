/*
 * Plays small scripts of finger actions through a HeadlessHost and checks what the engine's single
 * pointer makes of several fingers. Apply turns one action into a host call, and one Step then
 * lets the engine see all the actions gathered for that frame. The tests cover which finger leads
 * the pointer, and how the pointer goes back to the mouse once the fingers are up.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Input;

/// <summary>
/// In the fourth script finger 1 lifts while finger 2 stays down: the pointer is let go at 10 and
/// finger 2 does not inherit it, but finger 3, landing afterwards, takes it at 50.
/// </summary>
public class FingerTests
{
    // One step a frame: "d1@10" finger 1 lands at x = 10, "m1@20" it slides to 20, "u1" it lifts.
    // Expected after the frame: v = went down, ^ = went up, . = nothing; then held or not (H/h) and the pointer's x
    // (* once every finger is up and the pointer is the mouse's again).
    [Theory]
    [InlineData("d1@10 m1@20 u1", "vH10 .H20 ^h20")]
    [InlineData("d1@10 d2@90 m2@80 u2 m1@30 u1", "vH10 .H10 .H10 .H10 .H30 ^h30")]
    [InlineData("d1@10 d2@90 u1 m2@70 u2", "vH10 .H10 ^h10 .h10 .h*")]
    [InlineData("d1@10 d2@90 u1 d3@50 u3 u2", "vH10 .H10 ^h10 vH50 ^h50 .h*")]
    [InlineData("d1@10,d2@90 u1,u2", "vH10 ^h10")]
    public void The_first_finger_down_owns_the_pointer_and_no_other_finger_takes_it_over(string script, string expected)
    {
        using var fixture = new EngineFixture(_ => { });
        var input = fixture.Engine.Input;
        var steps = script.Split(' ');
        var outcomes = expected.Split(' ');
        for (var i = 0; i < steps.Length; i++)
        {
            // Actions joined by a comma fall in the same frame, as Step is called only after the
            // last of them.
            foreach (var action in steps[i].Split(','))
            {
                Apply(fixture.Host, action);
            }

            fixture.Host.Step();
            // A star skips the check of x, because the position then comes from the mouse and no
            // longer from the script.
            var x = outcomes[i].EndsWith('*') ? "*" : input.Position.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var seen = $"{(input.WentDown ? 'v' : input.WentUp ? '^' : '.')}{(input.IsHeld ? 'H' : 'h')}{x}";
            Assert.True(outcomes[i] == seen, $"after {steps[i]}: {seen}, expected {outcomes[i]}");
        }
    }

    [Fact]
    public void Fingers_count_as_touches_and_the_pointer_fields_are_read_again_once_they_are_all_up()
    {
        using var fixture = new EngineFixture(_ => { });
        var host = fixture.Host;
        var input = fixture.Engine.Input;
        host.TouchDown(1, new Vector2(10, 10));
        host.TouchDown(2, new Vector2(20, 20));
        host.Step();
        Assert.Equal(2, input.TouchCount);

        host.TouchUp(1);
        host.TouchUp(2);
        host.Kind = PointerKind.Mouse;
        host.MoveTo(new Vector2(300, 200));
        host.Step();
        // The frame in which the fingers lift still reports the touch's release, although the host
        // is already set to the mouse; the mouse's press is seen in the next one.
        Assert.True(input.WentUp);
        host.Press();
        host.Step();
        Assert.True(input.WentDown);
        Assert.Equal(PointerKind.Mouse, input.Kind);
        Assert.Equal(new Vector2(300, 200), input.Position);
    }

    /// <summary>
    /// Finger numbers are one digit. "m1@20" moves finger 1 to x = 20 at a fixed height of 100,
    /// while "u1" has no @ and needs no place.
    /// </summary>
    private static void Apply(HeadlessHost host, string action)
    {
        var finger = action[1] - '0';
        var at = action.IndexOf('@', StringComparison.Ordinal);
        var screen = at < 0 ? Vector2.Zero : new Vector2(float.Parse(action[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture), 100);
        switch (action[0])
        {
            case 'd':
                host.TouchDown(finger, screen);
                break;
            case 'm':
                host.TouchMove(finger, screen);
                break;
            default:
                host.TouchUp(finger);
                break;
        }
    }
}
