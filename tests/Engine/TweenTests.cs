/*
 * Checks the easing curves and the tweens that engine.Tweens runs on an object's pose. The tweens
 * are started through calls such as ScaleTo or MoveTo, which are chained with an ease, delay, loop
 * or completion message. They only advance when the fixture's host steps frames, so each test
 * steps to a chosen moment and then reads the transform. A Probe component on the object records
 * the completion message.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class TweenTests
{
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        // Taken from the enum itself, so a newly added curve is tested without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just before the end the curve must already be close to 1, or the last frame would show a
        // jump.
        Assert.Equal(1f, Easing.Evaluate(ease, 0.99999f), 2);
        // The name is read back in capitals, so parsing must ignore case.
        Assert.Equal(ease, Easing.Parse(ease.ToString().ToUpperInvariant()));
    }

    [Fact]
    public void Spring_overshoots_before_it_settles()
    {
        // The two ends are left out; the curve has to pass 1 somewhere between them.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(Ease.Spring, i / 100f)).ToList();
        Assert.True(samples.Max() > 1.02f);
    }

    /// <summary>
    /// Frames of 0.07 s do not divide the 2 s evenly (2 / 0.07 is about 28.6), so the last frame
    /// runs past the end and must still land on the target.
    /// </summary>
    [Theory]
    [InlineData(TweenProperty.LocalScale, 1f / 60f)]
    [InlineData(TweenProperty.Position, 1f / 60f)]
    [InlineData(TweenProperty.LocalScale, 0.07f)]
    public void A_tween_ends_exactly_on_its_target_and_sends_its_completion_message_once(TweenProperty property, float frameSeconds)
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>(), frameSeconds);
        var target = fixture.Engine.Find("A")!;
        var goal = new Vector3(0.55f, 0.55f, 0.55f);
        fixture.Engine.Tweens.To(target, property, goal, 2f).SetEase(Ease.Spring).OnComplete("Ping", target, "done");

        // At 1.9 s the tween is still running and has sent nothing; the next 0.2 s carry it past
        // its 2 s.
        fixture.Host.StepSeconds(1.9f);
        Assert.Null(target.GetComponent<Probe>()!.LastMessage);
        fixture.Host.StepSeconds(0.2f);

        var reached = property == TweenProperty.Position ? target.Transform.Position : target.Transform.LocalScale;
        // Compared without tolerance: the end has to be the goal itself, not a value worked out
        // nearly equal to it.
        Assert.Equal(goal, reached);
        Assert.Equal("done", target.GetComponent<Probe>()!.LastMessage);
        Assert.Equal(0, fixture.Engine.Tweens.Count);
    }

    [Fact]
    public void Scaling_x_and_y_keeps_z_and_a_delay_holds_the_start()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").Transform.LocalScale = new Vector3(2, 2, 0.7f));
        var target = fixture.Engine.Find("A")!;
        fixture.Engine.Tweens.ScaleXYTo(target, 0, 0, 0.5f).SetDelay(0.5f);
        // At 0.45 s the delay of 0.5 s still holds. The next step reaches 1.05 s, past the full
        // 0.5 + 0.5.
        fixture.Host.StepSeconds(0.45f);
        Assert.Equal(new Vector3(2, 2, 0.7f), target.Transform.LocalScale);
        fixture.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(0, 0, 0.7f), target.Transform.LocalScale);
    }

    [Fact]
    public void Ping_pong_goes_back_and_forth_without_end()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").Transform.LocalScale = new Vector3(0.2f));
        var target = fixture.Engine.Find("A")!;
        fixture.Engine.Tweens.ScaleTo(target, new Vector3(0.3f), 1f).SetLoop(TweenLoop.PingPong);
        // Sixty frames make one second, which is one leg: up to 0.3, then back to 0.2. Thirty more
        // are half of the third leg, so the scale is halfway at 0.25.
        fixture.Host.Step(60);
        Assert.Equal(0.3f, target.Transform.LocalScale.X, 3);
        fixture.Host.Step(60);
        Assert.Equal(0.2f, target.Transform.LocalScale.X, 3);
        fixture.Host.Step(30);
        Assert.Equal(0.25f, target.Transform.LocalScale.X, 3);
        // A looping tween does not finish, so it stays in the count.
        Assert.Equal(1, fixture.Engine.Tweens.Count);
    }

    [Fact]
    public void Stopping_the_tweens_of_an_object_leaves_it_where_it_is_and_sends_nothing()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        var target = fixture.Engine.Find("A")!;
        fixture.Engine.Tweens.MoveTo(target, new Vector3(10, 0, 0), 1f).OnComplete("Ping", target);
        fixture.Host.StepSeconds(0.5f);
        fixture.Engine.Tweens.StopAll(target);
        // The place is read rather than worked out, since only staying there matters.
        var stoppedAt = target.Transform.Position;
        fixture.Host.StepSeconds(1f);
        Assert.Equal(stoppedAt, target.Transform.Position);
        Assert.Null(target.GetComponent<Probe>()!.LastMessage);
    }

    [Fact]
    public void A_new_tween_of_the_same_part_of_the_pose_replaces_the_running_one_and_others_go_on()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        var target = fixture.Engine.Find("A")!;
        fixture.Engine.Tweens.ScaleTo(target, new Vector3(2), 1f).SetEase(Ease.Spring).OnComplete("Ping", target);
        fixture.Engine.Tweens.MoveTo(target, new Vector3(3, 0, 0), 1f);
        fixture.Host.StepSeconds(0.2f);
        // The spring has already moved z away from 1. The tween of x and y takes over the whole
        // scale, so z must stay at the value it has here.
        var z = target.Transform.LocalScale.Z;
        fixture.Engine.Tweens.ScaleXYTo(target, 0, 0, 0.5f);
        // 1.4 s have now passed, so both the new scale tween and the untouched move are over.
        fixture.Host.StepSeconds(1.2f);

        Assert.Equal(new Vector3(0, 0, z), target.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 0, 0), target.Transform.Position);
        // The replaced tween was cut off before its end, so its message must not arrive.
        Assert.Null(target.GetComponent<Probe>()!.LastMessage);
    }

    [Fact]
    public void A_z_rotation_tween_takes_the_short_way_round()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").Transform.LocalEulerAngles = new Vector3(0, 0, 350));
        var target = fixture.Engine.Find("A")!;
        fixture.Engine.Tweens.RotateZTo(target, 10, 1f);
        fixture.Host.StepSeconds(0.5f);
        // The short way from 350 to 10 is 20 degrees up through 360, so halfway is 0, where the
        // long way would be at 180. Delta is used because the angle may read as just under 360 or
        // just over 0.
        Assert.Equal(0f, Angles.Delta(0, target.Transform.EulerAngles.Z), 2);
        fixture.Host.StepSeconds(0.6f);
        Assert.Equal(10f, target.Transform.EulerAngles.Z, 3);
    }
}
