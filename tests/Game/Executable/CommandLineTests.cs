/*
 * Feeds argument lists to the command line and checks the options it hands on, its exit code and
 * what it prints. Run builds the commands around a callback that records the options in ran
 * instead of starting a game, so ran stays null whenever parsing stops early or --help or
 * --version answers by itself. The Accepted and Rejected tables supply the cases, and both writers
 * catch the output. The last tests use a callback that throws, to see how an unexpected error is
 * split between the error output and the log file.
 */
using System.Numerics;
using System.Reflection;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Executable;

/// <summary>
/// No test here starts a game or touches the menu's static state, so the class does not join the
/// Game collection.
/// </summary>
public class CommandLineTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    /// <summary>
    /// Null means that the game was never asked to run.
    /// </summary>
    private GameOptions? ran;

    /// <summary>
    /// Each case pairs arguments with the complete options they must give. A game picks its own
    /// scene, so tiles gives Rotation with version 1 and jigsaw gives Jigsaw with version 0,
    /// whatever the letter case. Pieces alone leads to Jigsaw and leaves the version unset. A scene
    /// named outright wins where the two agree, so Menu with tiles stays on Menu. Order does not
    /// matter, and --seed=007 is read as 7.
    /// </summary>
    public static TheoryData<string[], GameOptions> Accepted() => new()
    {
        { [], new GameOptions() },
        { ["--game", "tiles"], new GameOptions { Scene = GameScene.Rotation, Choices = new(1) } },
        { ["--game", "Jigsaw"], new GameOptions { Scene = GameScene.Jigsaw, Choices = new(0) } },
        { ["--pieces", "25"], new GameOptions { Scene = GameScene.Jigsaw, Choices = new(Pieces: 25) } },
        { ["--pieces", "36"], new GameOptions { Scene = GameScene.Jigsaw, Choices = new(Pieces: 36) } },
        { ["--pieces", "49", "--game", "tiles"], new GameOptions { Scene = GameScene.Rotation, Choices = new(1, Pieces: 49) } },
        { ["--scene", GameScene.Jigsaw.Name, "--pieces", "64"], new GameOptions { Scene = GameScene.Jigsaw, Choices = new(Pieces: 64) } },
        { ["--pieces=100", "--game", "jigsaw"], new GameOptions { Scene = GameScene.Jigsaw, Choices = new(0, Pieces: 100) } },
        {
            ["--game", "tiles", "--character", "3", "--level", "2", "--pieces", "16"],
            new GameOptions { Scene = GameScene.Rotation, Choices = new(1, 3, 2, 16) }
        },
        {
            ["--game", "tiles", "--scene", GameScene.Rotation.Name, "--character", "9", "--level", "5", "--pieces", "4"],
            new GameOptions { Scene = GameScene.Rotation, Choices = new(1, 9, 5, 4) }
        },
        { ["--scene", GameScene.Menu.Name, "--game", "tiles"], new GameOptions { Scene = GameScene.Menu, Choices = new(1) } },
        { ["--scene", GameScene.Menu.Name, "--character", "0"], new GameOptions { Scene = GameScene.Menu, Choices = new(Character: 0) } },
        { ["--scene", GameScene.TrayCut.Name, "--game", "jigsaw", "--pieces", "9"], new GameOptions { Scene = GameScene.TrayCut, Choices = new(0, Pieces: 9) } },
        { ["--scene", GameScene.Splash.Name], new GameOptions { Scene = GameScene.Splash } },
        { ["--quit-after", "0"], new GameOptions { QuitAfterSeconds = 0 } },
        { ["--quit-after", "0.2", "--screenshot", "a.png"], new GameOptions { QuitAfterSeconds = 0.2f, ScreenshotPath = "a.png" } },
        { ["--quit-after", ".5"], new GameOptions { QuitAfterSeconds = 0.5f } },
        { ["--seed", "18446744073709551615"], new GameOptions { Seed = ulong.MaxValue } },
        { ["--seed=007"], new GameOptions { Seed = 7 } },
        { ["--window", "1920x1080", "--fullscreen"], new GameOptions { WindowSize = new Vector2(1920, 1080), FullScreen = true } },
        { ["--screenshot", "@shot.png"], new GameOptions { ScreenshotPath = "@shot.png" } },
        { ["--log-level", "debug"], new GameOptions { LogLevel = LogLevel.Debug } },
        { ["--log-level", "INFO"], new GameOptions { LogLevel = LogLevel.Info } },
        {
            ["--benchmark", "--scene", GameScene.Jigsaw.Name, "--pieces", "25", "--quit-after", "8"],
            new GameOptions { Benchmark = true, Scene = GameScene.Jigsaw, Choices = new(Pieces: 25), QuitAfterSeconds = 8 }
        },
        {
            ["--data-dir", "d", "--game", "tiles", "--seed", "3", "--window", "800x600", "--quit-after", "4", "--screenshot", "s.png"],
            new GameOptions
            {
                DataDir = "d", Scene = GameScene.Rotation, Choices = new(1), Seed = 3, WindowSize = new Vector2(800, 600),
                QuitAfterSeconds = 4, ScreenshotPath = "s.png",
            }
        },
    };

    /// <summary>Command lines that must not start anything, and the option their message names.</summary>
    public static TheoryData<string[], string> Rejected() => new()
    {
        { ["--seed", ""], "--seed" },
        { ["--seed", "abc"], "--seed" },
        { ["--seed", "1.5"], "--seed" },
        { ["--seed", "-1"], "--seed" },
        { ["--seed", "+1"], "--seed" },
        { ["--seed", " 1"], "--seed" },
        { ["--seed", "\u0663"], "--seed" },
        { ["--seed", "\uFF13"], "--seed" },
        { ["--seed", "18446744073709551616"], "--seed" },
        { ["--seed"], "--seed" },
        { ["--seed", "1", "--seed", "2"], "--seed" },
        { ["--character", "10"], "--character" },
        { ["--character", "x"], "--character" },
        { ["--level", "0"], "--level" },
        { ["--level", "\u0662"], "--level" },
        { ["--pieces", "5"], "--pieces" },
        { ["--pieces", "4.0"], "--pieces" },
        { ["--pieces", ""], "--pieces" },
        { ["--pieces", "81"], "--pieces" },
        { ["--pieces", "37"], "--pieces" },
        { ["--pieces", "1000"], "--pieces" },
        { ["--scene", GameScene.Tray.Name, "--pieces", "36"], "--pieces" },
        { ["--scene", GameScene.TrayCut.Name, "--pieces", "100"], "--pieces" },
        { ["--quit-after", ""], "--quit-after" },
        { ["--quit-after", "-1"], "--quit-after" },
        { ["--quit-after", "NaN"], "--quit-after" },
        { ["--quit-after", "Infinity"], "--quit-after" },
        { ["--quit-after", "1e3"], "--quit-after" },
        { ["--quit-after", "1,5"], "--quit-after" },
        { ["--quit-after", "."], "--quit-after" },
        { ["--quit-after", "\u0661"], "--quit-after" },
        { ["--screenshot", ""], "--screenshot" },
        { ["--screenshot", "  "], "--screenshot" },
        { ["--data-dir", ""], "--data-dir" },
        { ["--game", ""], "--game" },
        { ["--game", "1"], "--game" },
        { ["--game", "chess"], "--game" },
        { ["--scene", ""], "--scene" },
        { ["--scene", "nowhere"], "--scene" },
        { ["--window", ""], "--window" },
        { ["--window", "\uFF11\uFF12\uFF18\uFF10x720"], "--window" },
        { ["--game", "tiles", "--scene", GameScene.Jigsaw.Name], "--game" },
        { ["--game", "tiles", "--scene", GameScene.Tray.Name], "--game" },
        { ["--game", "jigsaw", "--scene", GameScene.Rotation.Name], "--game" },
        { ["--scene", GameScene.Splash.Name, "--level", "2"], "--level" },
        { ["--scene", GameScene.Menu.Name, "--pieces", "4"], "--pieces" },
        { ["--version", "--seed", "1"], "--version" },
        { ["--bogus"], "--bogus" },
        { ["--log-level", "verbose"], "--log-level" },
        { ["--log-level"], "--log-level" },
        { ["progress", "show", "--data-dir", ""], "--data-dir" },
        { ["progress", "reset", "--data-dir", " "], "--data-dir" },
        { ["art-sheet", ""], "art-sheet" },
        { ["icons", ""], "icons" },
        { ["pictures", "add", "3", "1", ""], "FILE" },
        { ["pictures", "add", "\uFF13", "1", "a.png"], "CHARACTER" },
        { ["pictures", "list", "--data-dir", ""], "--data-dir" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_good_command_line_runs_the_game_with_its_options(string[] args, GameOptions expected)
    {
        Assert.Equal(0, Run(args));
        // The comparison covers the whole set of options, so one that was not on the command line
        // must still have its default.
        Assert.Equal(expected, ran);
        Assert.Empty(error.ToString());
    }

    /// <summary>
    /// Numbers must be plain ASCII digits: signs, spaces, exponents and digits of other scripts are
    /// refused. The seed 18446744073709551616 is one more than a ulong can hold. Some values fail
    /// only in company: 36 pieces suit Jigsaw but not Tray, and tiles contradicts the Jigsaw scene.
    /// The second column is the text the message must contain, which for a missing argument is a
    /// name such as FILE.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_bad_command_line_exits_with_2_and_one_line_naming_the_option(string[] args, string option)
    {
        Assert.Equal(CommandLine.UsageError, Run(args));

        // Nothing may have run and nothing may go to the normal output, so a script reading that
        // output never takes a complaint for a result.
        Assert.Null(ran);
        Assert.Empty(output.ToString());
        var line = Assert.Single(Lines(error));
        Assert.Contains(option, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_programs_own_version()
    {
        Assert.Equal(0, Run("--version"));

        // The expected text is read from the program's assembly, so the test needs no change when
        // the version does.
        var version = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal([version], Lines(output));
        Assert.Null(ran);
    }

    [Fact]
    public void Help_lists_every_option_once()
    {
        Assert.Equal(0, Run("--help"));

        // Keeps the lines that begin with two dashes once the indent is gone, and cuts each at its
        // first space. A line that opens with a short alias is passed over, because it begins with
        // a single dash.
        var options = Lines(output).Select(line => line.TrimStart()).Where(line => line.StartsWith("--", StringComparison.Ordinal)).Select(line => line.Split(' ')[0]).ToList();
        // Distinct drops repeats, so the two lists are equal only if no option is listed twice.
        Assert.Equal(options.Distinct(), options);
        Assert.Contains("--game", options);
        Assert.Contains("--version", options);
        Assert.Null(ran);
    }

    [Fact]
    public void An_unexpected_error_prints_one_line_and_leaves_the_details_in_the_log()
    {
        using var folder = new TemporaryFolder();
        // The message has two lines on purpose: the user should see one line, while the log must
        // hold the rest.
        var root = CommandLine.Build(_ => throw new InvalidOperationException("first line\nsecond line"));

        var exit = CommandLine.Run(root, ["--data-dir", folder.Path], output, error);

        Assert.Equal(GameRunner.Failed, exit);
        var line = Assert.Single(Lines(error));
        Assert.Contains("first line", line, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(folder.Path, "picture-puzzle.log"));
        Assert.Contains("second line", log, StringComparison.Ordinal);
        // The message does not contain this method's name, so finding it in the log shows that the
        // stack trace was written too.
        Assert.Contains(nameof(An_unexpected_error_prints_one_line_and_leaves_the_details_in_the_log), log, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unexpected_error_beside_a_log_that_is_a_device_writes_nothing_there_and_still_ends_with_one_line()
    {
        using var folder = new TemporaryFolder();
        var log = Path.Combine(folder.Path, "picture-puzzle.log");
        // The device accepts every write and throws it away, so a log opened through this link
        // would lose the details without any error. The program has to notice that it is no
        // ordinary file and say that no log took them.
        File.CreateSymbolicLink(log, "/dev/zero");
        var root = CommandLine.Build(_ => throw new InvalidOperationException("boom"));

        Assert.Equal(GameRunner.Failed, CommandLine.Run(root, ["--data-dir", folder.Path], output, error));

        var line = Assert.Single(Lines(error));
        Assert.Contains("no log file could take the details", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty entries are dropped, so the newline that ends the output does not count as a line of
    /// its own.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Returns the exit code of the whole command line. The callback answers 0, so any other code
    /// comes from the parsing or the error handling around it.
    /// </summary>
    private int Run(params string[] args)
    {
        var root = CommandLine.Build(options =>
        {
            ran = options;
            return 0;
        });
        return CommandLine.Run(root, args, output, error);
    }
}
