/*
 * Checks the line that sums up frame times, both through a whole FrameLoop run and directly on
 * FrameTimeRecorder. RunLoop plays a list of frame lengths through a ScriptedBackend and returns
 * the engine's log along with the lines given to the report callback. Times are differences
 * between the moments at which frames are shown, so a run gives one time fewer than it has frames.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Hosting;

public class FrameTimeTests
{
    private const string Prefix = "frame time: ";

    /// <summary>
    /// An even count takes the mean of the two middle times: 10, 20, 30, 40 give 25. The 95th
    /// percentile is a time that occurred, at rank 0.95 × count rounded up: rank 19 of 20, rank 20
    /// of 21 (from 19.95), and rank 95 of 100, which leaves the single 250 ms frame to show up only
    /// as the longest.
    /// </summary>
    public static TheoryData<double[], string> Runs => new()
    {
        // The first frame (start-up) only starts the clock: the times are those of the frames after it.
        { [500, 10, 30, 20], "frame time: median 20.00 ms, 95th percentile 30.00 ms, longest 30.00 ms over 3 frames" },
        { [500, 10, 40, 20, 30], "frame time: median 25.00 ms, 95th percentile 40.00 ms, longest 40.00 ms over 4 frames" },
        { [0, 16.667, 16.664, 16.6749], "frame time: median 16.67 ms, 95th percentile 16.67 ms, longest 16.67 ms over 3 frames" },
        { [0, 1.004, 2.006, 3.5], "frame time: median 2.01 ms, 95th percentile 3.50 ms, longest 3.50 ms over 3 frames" },
        { [0, .. Enumerable.Range(1, 20).Select(i => (double)i)], "frame time: median 10.50 ms, 95th percentile 19.00 ms, longest 20.00 ms over 20 frames" },
        { [0, .. Enumerable.Range(1, 21).Reverse().Select(i => (double)i)], "frame time: median 11.00 ms, 95th percentile 20.00 ms, longest 21.00 ms over 21 frames" },
        { [0, .. Enumerable.Repeat(5.0, 99), 250], "frame time: median 5.00 ms, 95th percentile 5.00 ms, longest 250.00 ms over 100 frames" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_recorded_run_logs_and_reports_median_95th_percentile_and_longest_frame_when_the_loop_stops(double[] frameMilliseconds, string expected)
    {
        var (log, reported) = RunLoop(frameMilliseconds, record: true);

        Assert.Equal(expected, Assert.Single(log, line => line.StartsWith(Prefix, StringComparison.Ordinal)));
        Assert.Equal(expected, Assert.Single(reported));
    }

    /// <summary>
    /// A single frame only starts the clock and so has no time to report; with 0 frames the backend
    /// closes at once.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    [InlineData(true, 0)]
    public void Without_recording_or_without_a_second_frame_no_frame_time_line_is_written(bool record, int frames)
    {
        var (log, reported) = RunLoop([.. Enumerable.Repeat(16.0, frames)], record);

        Assert.DoesNotContain(log, line => line.StartsWith(Prefix, StringComparison.Ordinal));
        Assert.Empty(reported);
    }

    [Fact]
    public void A_run_longer_than_the_buffer_keeps_every_frame_and_allocates_only_when_the_buffer_grows()
    {
        var recorder = new FrameTimeRecorder(initialCapacity: 8);
        var now = TimeSpan.Zero;
        // This first call only starts the clock, so the eight that follow exactly fill the buffer
        // of 8 without allocating.
        recorder.FrameShown(now);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 8; i++)
        {
            now += TimeSpan.FromMilliseconds(i);
            recorder.FrameShown(now);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        for (var i = 9; i <= 40; i++)
        {
            now += TimeSpan.FromMilliseconds(i);
            recorder.FrameShown(now);
        }

        Assert.Equal(40, recorder.Count);
        // The times are 1 to 40 ms: the median is the mean of 20 and 21, and rank 0.95 × 40 = 38
        // gives 38 ms.
        Assert.Equal("frame time: median 20.50 ms, 95th percentile 38.00 ms, longest 40.00 ms over 40 frames", recorder.Summary());
    }

    /// <summary>
    /// A null callback is what turns recording off. The log is copied into an array before the
    /// engine is disposed on return.
    /// </summary>
    private static (string[] Log, List<string> Reported) RunLoop(double[] frameMilliseconds, bool record)
    {
        var reported = new List<string>();
        using var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        engine.Scenes.Add(new SceneDefinition("test", e => e.CreateObject("Main Camera").AddComponent<Camera>()));
        engine.Scenes.Load(0);
        var backend = new ScriptedBackend([]) { FrameMilliseconds = frameMilliseconds, CloseAfterFrames = frameMilliseconds.Length };
        new FrameLoop(engine, backend, new FrameLoopOptions { ReportFrameTimes = record ? reported.Add : null }).Run();
        return ([.. engine.Log.Lines], reported);
    }
}
