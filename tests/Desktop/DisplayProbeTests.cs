/*
 * Checks the message DisplayProbe.ProblemWith gives when no window can be opened. The environment
 * and the attempt to reach a display are passed in as functions, so the cases run without a real
 * display.
 */
using PicturePuzzle.Desktop;

namespace PicturePuzzle.Desktop.Tests;

public class DisplayProbeTests
{
    /// <summary>
    /// Each row holds DISPLAY, WAYLAND_DISPLAY, the probe's answer and a part of the expected
    /// message. A null answer with a display set must lead to the libX11 message; a null message
    /// means no problem.
    /// </summary>
    public static TheoryData<string?, string?, bool?, string?> Cases() => new()
    {
        { ":0", null, true, null },
        { ":0", "wayland-0", true, null },
        { null, null, null, "DISPLAY is not set" },
        { string.Empty, null, true, "DISPLAY is not set" },
        { null, "wayland-0", true, "XWayland" },
        { ":99", null, false, "':99' does not answer" },
        { ":0", null, null, "libX11" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_a_display_to_open_the_window_on_one_line_says_so_and_how_to_run(string? display, string? wayland, bool? answers, string? why)
    {
        var asked = new List<string>();
        var problem = DisplayProbe.ProblemWith(
            name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null },
            name =>
            {
                asked.Add(name);
                return answers;
            });

        if (why == null)
        {
            Assert.Null(problem);
            // The display was tried exactly once, under the name from the environment.
            Assert.Equal([display!], asked);
            return;
        }

        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Contains(why, problem, StringComparison.Ordinal);
        Assert.Contains("xvfb-run picture-puzzle", problem, StringComparison.Ordinal);
    }
}
