/*
 * Runs FrameLoop against a real engine and a ScriptedBackend in place of a window, and checks what
 * happens in a frame and what ends the loop. StartEngine queues a scene with a camera and a probe;
 * the probe's hooks, the backend's calls and the options' callbacks can write to one list, so
 * their order is compared as plain strings. Time comes from the backend: Elapsed is FramesShown
 * times FrameSeconds, 0.25 s unless a test sets it, and FramesShown rises only in EndFrame. Run
 * returns once something ends the loop, and the test then reads the journal, the frame count and
 * the engine's log.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Hosting;

public class FrameLoopTests
{
    [Fact]
    public void A_frame_reads_input_switches_full_screen_steps_draws_keeps_the_screenshot_and_only_then_is_shown()
    {
        var journal = new List<string>();
        using var engine = StartEngine(journal);
        // Both keys are pressed in frame 0, so one frame passes through every optional step; the
        // close after two frames leaves a plain frame to compare it with.
        var backend = new ScriptedBackend(journal) { FrameSeconds = 0.0625f, CloseAfterFrames = 2, KeysByFrame = { [0] = Key.FullScreen | Key.Screenshot } };
        var shots = 0;
        new FrameLoop(engine, backend, new FrameLoopOptions
        {
            NextScreenshotPath = () => $"shot-{++shots}.png",
            AfterStep = () => journal.Add("after step"),
            FirstFrameShown = () => journal.Add("first frame shown"),
        }).Run();

        // The probe is created after the full screen switch because the queued scene is built in
        // the engine's first step, not when it is loaded. The probe reports only its first update,
        // so the second frame lists none although the engine was stepped again.
        string[] first = ["input", "full screen", "probe:create", "probe:start", "probe:update", "after step", "draw", "screenshot shot-1.png", "end", "first frame shown"];
        string[] second = ["input", "after step", "draw", "end"];
        Assert.Equal([.. first, .. second], journal);
        Assert.Equal(0.0625f, engine.Time.DeltaTime);
        Assert.Contains("screenshot saved to shot-1.png", engine.Log.Lines);
    }

    /// <summary>
    /// The time is compared after a frame is shown, and frames end at 0.25 s steps. With 0.9 the
    /// third frame ends at 0.75 s, too early, and the fourth at 1.0 s stops the loop; 0.0 is up as
    /// soon as one frame has been shown, and 4.0 takes 4.0 / 0.25 = 16 frames.
    /// </summary>
    [Theory]
    [InlineData(1.0, 4)]
    [InlineData(0.9, 4)]
    [InlineData(0.0, 1)]
    [InlineData(4.0, 16)]
    public void The_loop_stops_at_the_first_frame_shown_once_the_quit_after_time_is_up(double quitAfter, int expectedFrames)
    {
        var journal = new List<string>();
        using var engine = StartEngine(journal);
        var backend = new ScriptedBackend(journal);
        new FrameLoop(engine, backend, new FrameLoopOptions { QuitAfterSeconds = quitAfter, ScreenshotOnQuitPath = "last.png" }).Run();

        Assert.Equal(expectedFrames, backend.FramesShown);
        // The picture to keep is drawn anew after the last shown frame, and no "end" follows it,
        // so it does not count as a frame.
        Assert.Equal(["end", "draw", "screenshot last.png"], journal[^3..]);
    }

    [Fact]
    public void The_frame_rate_is_counted_after_the_first_second_and_logged_when_the_loop_stops()
    {
        using var engine = StartEngine([]);
        new FrameLoop(engine, new ScriptedBackend([]), new FrameLoopOptions { QuitAfterSeconds = 4 }).Run();

        // Frames end at 0.25 s steps: counting starts with the one at 1 s, twelve more follow up to 4 s.
        Assert.Contains("12 frames in 3.0 s: 4.0 frames a second", engine.Log.Lines);
    }

    /// <summary>
    /// With 0 the backend asks to close before any frame, so the loop must reach its screenshot
    /// without having stepped the engine. With 3 the last frame ends at 0.75 s, still short of the
    /// second at which the rate starts to be counted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_window_closed_within_its_first_second_stops_the_loop_cleanly_and_still_keeps_the_last_frame(int closeAfter)
    {
        var journal = new List<string>();
        using var engine = StartEngine(journal);
        var backend = new ScriptedBackend(journal) { CloseAfterFrames = closeAfter };
        var kept = new FrameLoop(engine, backend, new FrameLoopOptions { ScreenshotOnQuitPath = "last.png" }).Run();

        // Run returns true when no screenshot it was asked for failed; the failure test below
        // covers the false result.
        Assert.True(kept);
        Assert.Equal(closeAfter, backend.FramesShown);
        Assert.Equal(closeAfter, journal.Count(call => call == "end"));
        Assert.Equal("screenshot last.png", journal[^1]);
        // No frame was counted, so the loop must leave the rate line out rather than divide by
        // nothing.
        Assert.DoesNotContain(engine.Log.Lines, line => line.Contains("frames a second", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_the_loop_leaves_the_engine_running_for_its_owner_to_shut_down(bool byQuitAfter)
    {
        var journal = new List<string>();
        using var engine = StartEngine(journal);
        // Just one of the two ends is set in each case: a null CloseAfterFrames never closes the
        // window, and a null QuitAfterSeconds sets no time limit.
        var backend = new ScriptedBackend(journal) { CloseAfterFrames = byQuitAfter ? null : 5 };
        new FrameLoop(engine, backend, new FrameLoopOptions { QuitAfterSeconds = byQuitAfter ? 1 : null }).Run();

        // These checks must stand before Shutdown, which destroys the probe; they show that Run
        // left the scene alive when it returned.
        Assert.DoesNotContain("probe:destroy", journal);
        Assert.NotNull(engine.Find("Probe"));

        engine.Shutdown();
        // Single fails on none as well as on two, so the destroy hook has to run exactly once.
        Assert.Single(journal, call => call == "probe:destroy");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_stop_asked_for_from_outside_ends_the_loop_before_its_next_frame_and_keeps_the_last_frame(int framesFirst)
    {
        var journal = new List<string>();
        using var engine = StartEngine([]);
        using var stop = new CancellationTokenSource();
        // For 0 the token is cancelled before Run, because the callback below can't do it:
        // FramesShown + 1 is at least 1.
        if (framesFirst == 0)
        {
            stop.Cancel();
        }

        var backend = new ScriptedBackend(journal);
        new FrameLoop(engine, backend, new FrameLoopOptions
        {
            Stop = stop.Token,
            ScreenshotOnQuitPath = "last.png",
            AfterStep = () =>
            {
                // AfterStep runs before EndFrame, so FramesShown is still the number of frames
                // before this one. For 3 the stop is asked for when it reads 2, in the middle of
                // the third frame, which is still drawn and shown, giving 3 in all.
                if (backend.FramesShown + 1 == framesFirst)
                {
                    stop.Cancel();
                }
            },
        }).Run();

        Assert.Equal(framesFirst, backend.FramesShown);
        Assert.Equal("screenshot last.png", journal[^1]);
    }

    /// <summary>
    /// A frame in which a close is asked for is still finished. Without KeepsOpen the request in
    /// frame 1 ends the loop with frames 0 and 1 shown; with it the requests in frames 1 and 3 are
    /// only told to the game, which closes in frame 5, the sixth.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 6)]
    public void A_close_the_game_keeps_open_is_told_to_it_and_the_loop_runs_on_until_the_game_closes(bool keepsOpen, int framesShown)
    {
        var journal = new List<string>();
        using var engine = StartEngine([]);
        engine.Window.KeepsOpen = keepsOpen;
        var told = new List<int>();
        var backend = new ScriptedBackend(journal) { CloseRequestedInFrames = [1, 3], KeysByFrame = { [0] = Key.FullScreen } };
        new FrameLoop(engine, backend, new FrameLoopOptions
        {
            AfterStep = () =>
            {
                // TakeHeldBackClose is asked in every frame, and told lists the frames where it
                // said yes. The expected [1, 3] therefore also proves that a request is handed
                // over once and doesn't linger into frame 2.
                if (engine.Window.TakeHeldBackClose())
                {
                    told.Add(backend.FramesShown);
                }

                if (backend.FramesShown == 5)
                {
                    engine.Window.Close();
                }
            },
        }).Run();

        Assert.Equal(framesShown, backend.FramesShown);
        Assert.Equal(keepsOpen ? [1, 3] : [], told);

        // Full screen stays as it is while the window is kept open, so that it holds the child in.
        Assert.Equal(keepsOpen ? 0 : 1, journal.Count(call => call == "full screen"));
    }

    [Fact]
    public void Each_F12_press_keeps_a_new_screenshot_of_its_own_frame()
    {
        var journal = new List<string>();
        using var engine = StartEngine([]);
        // Escape comes with the second press to show that it neither hinders the screenshot nor
        // ends the loop; the loop ends through CloseAfterFrames.
        var backend = new ScriptedBackend(journal) { CloseAfterFrames = 4, KeysByFrame = { [1] = Key.Screenshot, [3] = Key.Screenshot | Key.Escape } };
        var shots = 0;
        new FrameLoop(engine, backend, new FrameLoopOptions { NextScreenshotPath = () => $"shot-{++shots}.png" }).Run();

        string[] frame = ["input", "draw", "end"];
        string[] WithShot(int n) => ["input", "draw", $"screenshot shot-{n}.png", "end"];
        // The path is asked for once per press, so the numbers run 1, 2 although the presses are
        // two frames apart. Each screenshot stands between the draw and the end of its own frame.
        Assert.Equal([.. frame, .. WithShot(1), .. frame, .. WithShot(2)], journal);
    }

    [Fact]
    public void F12_keeps_nothing_where_no_screenshot_place_is_given()
    {
        var journal = new List<string>();
        using var engine = StartEngine([]);
        // No options are passed at all, so this also covers the loop's defaults.
        new FrameLoop(engine, new ScriptedBackend(journal) { CloseAfterFrames = 2, KeysByFrame = { [0] = Key.Screenshot } }).Run();

        Assert.DoesNotContain(journal, call => call.StartsWith("screenshot", StringComparison.Ordinal));
    }

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so a handler for one would let
    /// the other through; both need a case.
    /// </summary>
    public static TheoryData<Exception> ScreenshotFailures => new()
    {
        new IOException("disk full"),
        new UnauthorizedAccessException("disk full"),
    };

    [Theory]
    [MemberData(nameof(ScreenshotFailures))]
    public void A_screenshot_that_cannot_be_written_is_logged_the_frame_goes_on_and_the_run_has_failed(Exception failure)
    {
        var journal = new List<string>();
        using var engine = StartEngine([]);
        var backend = new ScriptedBackend(journal) { CloseAfterFrames = 2, KeysByFrame = { [0] = Key.Screenshot }, ScreenshotFailure = failure };
        var kept = new FrameLoop(engine, backend, new FrameLoopOptions { NextScreenshotPath = () => "shot.png", ScreenshotOnQuitPath = "last.png" }).Run();

        Assert.False(kept);
        Assert.Equal(2, backend.FramesShown);
        // The backend writes its journal line before it throws, so the failed attempt is found in
        // the journal, and the entry after it must be the end of the same frame.
        Assert.Equal("end", journal[journal.IndexOf("screenshot shot.png") + 1]);
        Assert.Contains("screenshot shot.png could not be saved: disk full", engine.Log.Lines);
        Assert.Contains("screenshot last.png could not be saved: disk full", engine.Log.Lines);
    }

    /// <summary>
    /// Makes an engine whose scene is queued but not yet built, and copies the probe's log lines
    /// into the journal. The caller owns the engine and disposes it. Tests that pass a list of
    /// their own keep the probe out of the backend's journal.
    /// </summary>
    private static GameEngine StartEngine(List<string> journal)
    {
        var engine = new GameEngine(new EngineOptions { LogToStandardError = false });

        // The probe's hooks join the backend's calls in one journal; the loop's own log lines stay out.
        engine.Log.LineWritten += line =>
        {
            if (line.StartsWith("probe:", StringComparison.Ordinal))
            {
                journal.Add(line);
            }
        };
        engine.Scenes.Add(new SceneDefinition("test", e =>
        {
            e.CreateObject("Main Camera").AddComponent<Camera>();
            // The lower-case tag replaces the object's name "Probe" in the reported lines; the
            // filter above compares case, so without the tag it would drop them.
            e.CreateObject("Probe").AddComponent<Probe>().Tag = "probe";
        }));
        engine.Scenes.Load(0);
        return engine;
    }
}
