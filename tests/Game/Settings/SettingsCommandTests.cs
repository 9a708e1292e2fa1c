/*
 * Runs the settings command as a user would, through CommandLine.Run with arguments and captured
 * output, against a temporary data folder. The tests cover values that are kept and shown, values
 * that are refused with a message, and a settings file that cannot be written. The first also
 * starts a game on the same folder, to see that the stored values reach its input and focus.
 */
using System.CommandLine;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Settings;

namespace PicturePuzzle.Game.Tests.Settings;

[Collection("Game")]
public class SettingsCommandTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the text gathers over the runs within one
    /// test but not between tests.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    [Fact]
    public void Set_changes_only_what_it_is_given_show_prints_it_and_a_game_started_then_plays_by_it()
    {
        using var folder = new TemporaryFolder();
        Assert.Equal(0, Run("settings", "set", "--calm", "on", "--scanning", "ON", "--data-dir", folder.Path));
        Assert.Equal(0, Run("settings", "set", "--scan-seconds", "3.5", "--pieces-upright", "on", "--data-dir", folder.Path));
        // Calm goes back off while the values from the two earlier runs stay, which shows that set
        // leaves options it is not given as they were.
        Assert.Equal(0, Run("settings", "set", "--calm", "off", "--data-dir", folder.Path));

        Assert.Equal(0, Run("settings", "show", "--data-dir", folder.Path));
        // Only the end is compared, because the writer also holds whatever the earlier runs
        // printed. Line endings are made equal so the text matches on any platform.
        Assert.EndsWith(
            "pieces wait upright: on\ncalm: off\nscanning: on\nscan seconds: 3.5\npiece counts offered: 4, 9, 16, 25, 36, 49, 64, 100\n",
            output.ToString().ReplaceLineEndings("\n"),
            StringComparison.Ordinal);
        Assert.Empty(error.ToString());

        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);
        Assert.Equal(3.5f, game.Engine.Focus.ScanSeconds);
        Assert.True(game.Engine.Input.OneSwitch);
        Assert.Equivalent(new PlaySettings { PiecesWaitUpright = true, Scanning = true, ScanSeconds = 3.5f }, PlaySettings.Of(game.Engine), strict: true);
    }

    [Theory]
    [InlineData("settings set", "needs at least one of")]
    [InlineData("settings set --calm maybe", "--calm needs on or off, not 'maybe'")]
    [InlineData("settings set --scanning yes", "--scanning needs on or off, not 'yes'")]
    [InlineData("settings set --scan-seconds 0.5", "--scan-seconds needs 1 to 5 seconds")]
    [InlineData("settings set --scan-seconds 5.5", "--scan-seconds needs 1 to 5 seconds")]
    [InlineData("settings set --scan-seconds two", "--scan-seconds needs a number of seconds")]
    public void A_value_that_does_not_read_is_told_in_one_line_and_nothing_is_written(string line, string message)
    {
        using var folder = new TemporaryFolder();
        // The folder is added after the split, so a path with spaces stays one argument.
        var exit = CommandLine.Run(Root(), [.. line.Split(' '), "--data-dir", folder.Path], output, error);

        Assert.Equal(CommandLine.UsageError, exit);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
        // A refused value must not leave even an empty settings file behind.
        Assert.Empty(folder.Entries());
    }

    [Fact]
    public void Settings_that_cannot_be_kept_are_told_and_leave_what_is_there_alone()
    {
        using var folder = new TemporaryFolder();
        // A directory takes the settings file's name, so the file cannot be written there, and the
        // command has to report that through its exit code and message.
        var settings = Directory.CreateDirectory(Path.Combine(folder.Path, new EngineOptions().SettingsFileName));

        Assert.Equal(SettingsCommand.ExitWriteFailed, Run("settings", "set", "--scanning", "on", "--data-dir", folder.Path));
        Assert.Contains("could not be kept", error.ToString(), StringComparison.Ordinal);
        Assert.True(settings.Exists);
        Assert.Empty(settings.GetFileSystemInfos());
    }

    /// <summary>
    /// The callback given to Build just returns 0, so no game is launched from here.
    /// </summary>
    private static RootCommand Root() => CommandLine.Build(_ => 0);

    private int Run(params string[] args) => CommandLine.Run(Root(), args, output, error);
}
