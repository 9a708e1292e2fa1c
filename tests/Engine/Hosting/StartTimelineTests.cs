/*
 * Checks what StartTimeline writes to a DebugLog: moments are collected with Mark, and WriteTo
 * then turns them into lines, given the time the process started. One test reads the lines back at
 * debug level, the other expects none at the log's default level.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PicturePuzzle.Engine.Tests.Hosting;

public class StartTimelineTests
{
    [Fact]
    public async Task At_debug_level_each_moment_is_one_line_in_order_after_the_runtime_s_own_time_to_the_entry()
    {
        // The process is said to have started two seconds ago, so the time to the entry has a
        // known lower bound of 2000 ms; the upper bound is wide to allow for a slow machine.
        var processStart = DateTime.Now.AddSeconds(-2);
        var start = new StartTimeline();
        start.Mark("command line read");
        // Marked from a pool thread, and awaited so that the order of the moments stays fixed.
        await Task.Run(() => start.Mark("session made"));
        start.Mark("first frame on screen");
        using var log = new DebugLog(null, terminal: null) { Level = LogLevel.Debug };

        start.WriteTo(log, processStart);

        var lines = log.Lines.ToArray();
        Assert.Equal(4, lines.Length);
        var entry = Regex.Match(lines[0], @"^start: entry reached (\d+) ms after the process started$");
        Assert.True(entry.Success, lines[0]);
        Assert.InRange(int.Parse(entry.Groups[1].Value, CultureInfo.InvariantCulture), 2000, 60_000);
        string[] moments = ["command line read", "session made", "first frame on screen"];
        var previous = 0.0;
        for (var i = 0; i < moments.Length; i++)
        {
            var line = Regex.Match(lines[i + 1], @"^start: +([0-9.]+) ms \(\+ *([0-9.]+)\) (.+)$");
            Assert.True(line.Success, lines[i + 1]);
            Assert.Equal(moments[i], line.Groups[3].Value);
            var since = double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
            // Equal times are allowed, since two marks may fall within the same printed fraction
            // of a millisecond.
            Assert.True(since >= previous, $"{since} ms comes before {previous} ms");
            previous = since;
        }
    }

    [Fact]
    public void At_info_level_nothing_is_written()
    {
        var start = new StartTimeline();
        start.Mark("command line read");
        // No level is set, so the log's default must already leave the timeline out.
        using var log = new DebugLog(null, terminal: null);

        start.WriteTo(log, DateTime.Now);

        Assert.Empty(log.Lines);
    }
}
