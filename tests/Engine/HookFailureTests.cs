/*
 * Makes one Probe throw in a chosen hook and reads the engine's journal to see that a log line is
 * the only effect. EngineFixture builds the scene and runs its first frame, so creation, start and
 * a first update are over before a test acts. The test then changes the scene, steps one more
 * frame and compares the journal with the expected order. A probe journals a hook before throwing
 * in it, and journals only its first update, so later updates are read from its Updates counter.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

/// <summary>
/// A hook that throws is logged and changes nothing else: the frame goes on, the other components
/// (also those on the same object) get every call, and the faulty one still gets its later hooks.
/// </summary>
public class HookFailureTests
{
    // Two frames of the scene below, the second ending with the faulty object's destruction.
    private static readonly string[] EveryHook =
    [
        "faulty:create", "neighbour:create", "Other:create",
        "faulty:start", "neighbour:start", "Other:start",
        "faulty:update", "neighbour:update", "Other:update",
        "faulty:destroy", "neighbour:destroy",
    ];

    /// <summary>
    /// The last value counts the failure lines of two frames: creation, start and destruction
    /// happen once, while the update runs in the fixture's frame and again in the test's own, hence
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("create", "creation of Probe on 'Faulty' failed: ", 1)]
    [InlineData("start", "start of Probe on 'Faulty' failed: ", 1)]
    [InlineData("update", "frame update of Probe on 'Faulty' failed: ", 2)]
    [InlineData("destroy", "destruction of Probe on 'Faulty' failed: ", 1)]
    public void A_throwing_hook_is_logged_once_per_call_and_every_other_hook_still_runs(string hook, string failure, int calls)
    {
        using var fixture = new EngineFixture(engine =>
        {
            var faulty = engine.CreateObject("Faulty");
            var thrower = faulty.AddComponent<Probe>();
            thrower.Tag = "faulty";
            // Set after AddComponent yet early enough even for "create", because a scene's
            // creation hooks wait until the whole scene is built.
            thrower.FailingHook = hook;
            faulty.AddComponent<Probe>().Tag = "neighbour";
            engine.CreateObject("Other").AddComponent<Probe>();
        });
        // Looked up before the destruction, since the reference is needed afterwards to read
        // IsDestroyed.
        var faulty = fixture.Engine.Find("Faulty")!;
        fixture.Engine.Destroy(faulty);
        fixture.Host.Step();

        var failures = fixture.Journal.Where(line => line.Contains(" failed: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(calls, failures.Count);
        Assert.All(failures, line =>
        {
            Assert.StartsWith(failure, line, StringComparison.Ordinal);
            Assert.Contains($"{hook} went wrong", line, StringComparison.Ordinal);
        });
        // The failure must directly follow the line of the hook that threw; for "update" IndexOf
        // picks the one from the first frame.
        Assert.StartsWith(failure, fixture.Journal[fixture.Journal.IndexOf($"faulty:{hook}") + 1], StringComparison.Ordinal);
        Assert.Equal(EveryHook, fixture.Journal.Where(line => !failures.Contains(line)));
        Assert.True(faulty.IsDestroyed);
        Assert.Equal(2, fixture.Engine.Find("Other")!.GetComponent<Probe>()!.Updates);
    }

    [Fact]
    public void A_throwing_trigger_contact_is_logged_and_the_other_components_and_the_frame_go_on()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var tracker = engine.CreateObject("Tracker");
            tracker.AddComponent<BoxCollider3D>().IsTrigger = true;
            var thrower = tracker.AddComponent<Probe>();
            thrower.Tag = "faulty";
            thrower.FailingHook = "contact:Piece";
            tracker.AddComponent<Probe>().Tag = "neighbour";
            var piece = engine.CreateObject("Piece");
            piece.Transform.LocalPosition = new Vector3(5, 0, 0);
            piece.AddComponent<BoxCollider3D>();
            piece.AddComponent<Probe>();
        });
        // The boxes start 5 units apart, so the fixture's frame reports no contact; this move
        // makes them meet in the next step.
        fixture.Engine.Find("Tracker")!.Transform.LocalPosition = new Vector3(5, 0, 0);
        fixture.Journal.Clear();

        fixture.Host.Step();

        Assert.Equal(4, fixture.Journal.Count);
        Assert.Equal("faulty:contact:Piece", fixture.Journal[0]);
        Assert.StartsWith("trigger contact of Probe on 'Tracker' failed: ", fixture.Journal[1], StringComparison.Ordinal);
        Assert.Contains("contact:Piece went wrong", fixture.Journal[1], StringComparison.Ordinal);
        Assert.Equal(["neighbour:contact:Piece", "Piece:contact:Tracker"], fixture.Journal[2..]);
        Assert.Equal(2, fixture.Engine.Find("Piece")!.GetComponent<Probe>()!.Updates);
    }
}
