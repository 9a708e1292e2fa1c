/*
 * Checks how a program path is written into a desktop entry's Exec line. One test compares the
 * written value with an expected literal and then passes it to ReadExec, a small reader kept here,
 * which must give back the single original path. The other test compares the shipped and installed
 * entry texts line by line.
 */
using System.Text;
using PicturePuzzle.Install;

namespace PicturePuzzle.Game.Tests.Install;

public class DesktopEntryTests
{
    [Theory]
    [InlineData("/home/anna/.local/share/picture-puzzle/app/picture-puzzle", "/home/anna/.local/share/picture-puzzle/app/picture-puzzle")]
    [InlineData("/home/anna maria/app/picture-puzzle", "\"/home/anna maria/app/picture-puzzle\"")]
    [InlineData("/opt/100%/picture-puzzle", "/opt/100%%/picture-puzzle")]
    [InlineData("/opt/$HOME/picture-puzzle", "\"/opt/\\\\$HOME/picture-puzzle\"")]
    [InlineData("/opt/a\\b/picture-puzzle", "\"/opt/a\\\\\\\\b/picture-puzzle\"")]
    [InlineData("/opt/it's \"here\" `now`/p", "\"/opt/it's \\\\\"here\\\\\" \\\\`now\\\\`/p\"")]
    [InlineData("/opt/spiele/prüfen & #1 (neu)/picture-puzzle", "\"/opt/spiele/prüfen & #1 (neu)/picture-puzzle\"")]
    public void Exec_holds_the_program_path_so_that_a_desktop_reads_it_back_as_one_argument(string program, string written)
    {
        var value = DesktopEntry.ExecValue(program);

        Assert.Equal(written, value);
        Assert.Equal([program], ReadExec(value));
    }

    [Fact]
    public void The_installed_entry_differs_from_the_shipped_one_only_in_its_exec_line()
    {
        var shipped = DesktopEntry.Text.Split('\n');
        var installed = DesktopEntry.Starting("/x/picture-puzzle").Split('\n');

        Assert.Equal(shipped.Length, installed.Length);
        // Except compares sets of lines, so it would miss a line that is merely repeated; the
        // length check before it catches that.
        Assert.Equal(["Exec=/x/picture-puzzle"], installed.Except(shipped));
        Assert.Equal(["Exec=picture-puzzle"], shipped.Except(installed));
    }

    /// <summary>
    /// The Exec value as a desktop reads it: the string escapes first, then the quoting rules and field codes of
    /// the key itself.
    /// </summary>
    private static List<string> ReadExec(string value)
    {
        var text = new StringBuilder();
        for (var index = 0; index < value.Length; index++)
        {
            // First pass, undoing the string escapes. The pre-increment consumes the character
            // after the backslash, so four backslashes shrink to two here and the quoting pass
            // below turns those into one.
            text.Append(value[index] == '\\' ? value[++index] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', '\\' => '\\', var other => throw new FormatException($"\\{other}") } : value[index]);
        }

        List<string> arguments = [];
        var argument = new StringBuilder();
        var quoted = false;
        var line = text.ToString();
        for (var index = 0; index < line.Length; index++)
        {
            var c = line[index];
            if (c == '"')
            {
                quoted = !quoted;
            }
            else if (quoted && c == '\\')
            {
                // Within quotes a backslash may only precede a double quote, backtick, dollar sign
                // or backslash; for /opt/$HOME this pass sees \$ and keeps $.
                var next = line[++index];
                Assert.Contains(next, "\"`$\\");
                argument.Append(next);
            }
            else if (c == '%')
            {
                Assert.Equal('%', line[++index]);
                argument.Append('%');
            }
            else if (c == ' ' && !quoted)
            {
                arguments.Add(argument.ToString());
                argument.Clear();
            }
            else
            {
                // Outside quotes a reserved character fails the test, which proves that ExecValue
                // added quotes where they are needed.
                Assert.True(quoted || !" \t\n\"'\\><~|&;$*?#()`".Contains(c, StringComparison.Ordinal), $"'{c}' needs quotes");
                argument.Append(c);
            }
        }

        Assert.False(quoted);
        // No space follows the last argument, so the loop leaves it unadded.
        arguments.Add(argument.ToString());
        return arguments;
    }
}
