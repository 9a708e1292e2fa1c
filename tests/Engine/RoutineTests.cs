/*
 * Checks when routines resume and when they end. Each test starts a local iterator on a Probe,
 * steps the host through frames, and compares what the iterator recorded in captured variables
 * with the engine's clock or frame count.
 */
using System.Collections;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class RoutineTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.05f)]
    [InlineData(0.07f)]
    [InlineData(1f / 144f)]
    public void Chained_waits_fire_in_the_first_frame_at_or_after_their_sum(float frameSeconds)
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>(), frameSeconds);
        var probe = fixture.Engine.Find("A")!.GetComponent<Probe>()!;
        var calledAt = fixture.Engine.Time.Now;
        // Stays at -1 if the chain never finishes, which the comparison below then reports.
        double firedAt = -1;
        probe.StartRoutine(Chain());

        // Runs a little past two seconds so that the 1.7 seconds of waiting fit in at each frame
        // length.
        fixture.Host.Step((int)(2f / frameSeconds) + 2);

        // At 0.07 seconds a frame, 1.7 / 0.07 is 24.29, so the chain ends in frame 25, at 1.75
        // seconds. Rounding first keeps float error from lifting a whole quotient, such as 34 at
        // 0.05, to the next frame.
        var frameOfSum = Math.Ceiling(Math.Round(1.7 / frameSeconds, 4));
        Assert.Equal(calledAt + (frameOfSum * frameSeconds), firedAt, 5);

        IEnumerator Chain()
        {
            yield return Wait.ForSeconds(0.2f);
            yield return Wait.ForSeconds(1.5f);
            firedAt = fixture.Engine.Time.Now;
        }
    }

    [Fact]
    public void A_zero_wait_and_a_null_yield_both_resume_on_the_next_frame()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        var probe = fixture.Engine.Find("A")!.GetComponent<Probe>()!;
        var frames = new List<long>();
        probe.StartRoutine(Steps());
        // StartRoutine runs the iterator up to its first yield at once, so one entry exists before
        // any step.
        Assert.Equal([fixture.Engine.Time.FrameCount], frames);
        fixture.Host.Step(3);
        var first = frames[0];
        Assert.Equal([first, first + 1, first + 2], frames);

        IEnumerator Steps()
        {
            frames.Add(fixture.Engine.Time.FrameCount);
            yield return Wait.ForSeconds(0);
            frames.Add(fixture.Engine.Time.FrameCount);
            yield return null;
            frames.Add(fixture.Engine.Time.FrameCount);
        }
    }

    [Fact]
    public void A_routine_ends_with_its_object()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        var probe = fixture.Engine.Find("A")!.GetComponent<Probe>()!;
        var reached = false;
        probe.StartRoutine(Later());
        fixture.Engine.Destroy(probe.SceneObject);
        // One second is well past the half-second wait, so a surviving routine would have set the
        // flag.
        fixture.Host.StepSeconds(1f);
        Assert.False(reached);
        Assert.Equal(0, fixture.Engine.Routines.Count);

        IEnumerator Later()
        {
            yield return Wait.ForSeconds(0.5f);
            reached = true;
        }
    }
}
