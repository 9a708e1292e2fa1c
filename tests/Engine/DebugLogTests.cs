/*
 * Checks where DebugLog sends each line: to the file, to the lines kept in memory and to the
 * terminal. Most tests share a temporary folder and a string writer as terminal, and read the file
 * only after the log's using block has closed it.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public sealed class DebugLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own folder and
    /// terminal, and Dispose removes them afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("picture-puzzle-log-").FullName;
    private readonly StringWriter terminal = new();

    private string FilePath => Path.Combine(folder, "game.log");

    [Fact]
    public void Plain_lines_go_to_the_file_and_memory_and_warnings_also_to_the_terminal_with_their_first_line_only()
    {
        using (var log = new DebugLog(FilePath, terminal))
        {
            log.Write("wrong place");
            log.Write(new Vector3(1, 2, 3));
            // The line break splits this warning into two lines in the file, while the terminal
            // gets only the part before it.
            log.Warn("start of Probe on 'x' failed: System.Exception: boom\n   at Probe.OnStart()");
        }

        string[] all = ["wrong place", "(1.00, 2.00, 3.00)", "start of Probe on 'x' failed: System.Exception: boom", "   at Probe.OnStart()"];
        Assert.Equal(all, File.ReadAllLines(FilePath));
        Assert.Equal("start of Probe on 'x' failed: System.Exception: boom" + Environment.NewLine, terminal.ToString());
    }

    [Fact]
    public void A_log_without_a_terminal_keeps_warnings_in_memory()
    {
        using var log = new DebugLog(null, terminal: null);
        var seen = new List<string>();
        // Subscribed before the first write, so the event must deliver the same lines in the same
        // order as Lines holds.
        log.LineWritten += seen.Add;

        log.Warn("settings file cannot be read");
        log.Write(7);

        Assert.Equal(["settings file cannot be read", "7"], log.Lines);
        Assert.Equal(log.Lines, seen);
    }

    [Theory]
    [InlineData(LogLevel.Info, new[] { "board dealt" })]
    [InlineData(LogLevel.Debug, new[] { "start: 3 ms", "board dealt" })]
    public void Detail_lines_are_written_only_at_debug_level(LogLevel level, string[] expected)
    {
        using (var log = new DebugLog(FilePath, terminal) { Level = level })
        {
            log.Debug("start: 3 ms");
            log.Write("board dealt");
            Assert.Equal(expected, log.Lines);
        }

        Assert.Equal(expected, File.ReadAllLines(FilePath));
        Assert.Empty(terminal.ToString());
    }

    [Fact]
    public void A_terminal_that_went_away_is_left_alone_and_the_file_goes_on()
    {
        using (var log = new DebugLog(FilePath, new BrokenWriter()))
        {
            // The terminal throws on this write. The exception must not escape Warn, nor keep this
            // line or the next from reaching the file.
            log.Warn("first");
            log.Warn("second");
        }

        Assert.Equal(["first", "second"], File.ReadAllLines(FilePath));
    }

    public void Dispose()
    {
        terminal.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A terminal closed under the game: every write fails.</summary>
    private sealed class BrokenWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("Input/output error");
    }
}
