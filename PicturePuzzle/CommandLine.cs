/*
 * Defines the game's options and subcommands, then parses and runs what was typed. Build assembles
 * the tree, and its root action turns the parsed options into GameOptions for the runGame
 * callback. Run is the outer shell: it reports the first parse error, or invokes the chosen
 * command and turns an escaped exception into an exit code. WithDataFolder and DataDirOption let
 * subcommands treat the data folder in the same way.
 */
using System.CommandLine;
using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>The command line: the game's options and its subcommands.</summary>
public static class CommandLine
{
    /// <summary>Exit code for a bad option or an unknown scene.</summary>
    public const int UsageError = 2;

    /// <summary>What is said when no data folder can be found (<see cref="Engine.DataFolder.Resolve"/> gave none).</summary>
    public const string NoDataFolder = "No data folder: HOME names no folder by its full path, and the system's record of the user names no home (--data-dir DIR gives one)";

    /// <summary>Exit code when no data folder can be found for a command that needs one.</summary>
    public const int NoDataFolderExit = 1;

    /// <summary>
    /// The order matters: the root action compares the option with the entry at index 1 to choose
    /// the debug level.
    /// </summary>
    private static readonly string[] LogLevelNames = ["info", "debug"];

    public static RootCommand Build(Func<GameOptions, int> runGame)
    {
        ArgumentNullException.ThrowIfNull(runGame);
        var dataDir = DataDirOption("Folder for progress, settings, log and your own pictures");
        // One list feeds both the help text and the parser, so a new scene in GameScene.All shows
        // up in both.
        var sceneNames = GameScene.All.Select(known => known.Name).ToArray();
        var scene = new Option<string?>("--scene")
        {
            Description = $"Open this scene right after start-up: {string.Join(", ", sceneNames.Select(name => $"\"{name}\""))}",
            HelpName = "NAME",
            CustomParser = OptionValues.Word("--scene", sceneNames),
        };
        var window = new Option<Vector2?>("--window")
        {
            Description = "Window size, 1280x720 unless given",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = result =>
            {
                // Anything but exactly one token is handed on as empty text, so the size parser
                // decides what to say about it.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                if (WindowSizeParser.TryParse(text, out var size, out var error))
                {
                    return size;
                }

                // The null returned next is not mistaken for a missing option, because Run stops
                // at a recorded error before the action is invoked.
                result.AddError($"--window: {error}");
                return null;
            },
        };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var seed = new Option<ulong?>("--seed")
        {
            Description = "Seed of the random numbers, to replay a game exactly",
            HelpName = "N",
            CustomParser = OptionValues.WholeNumber("--seed", ulong.MinValue, ulong.MaxValue),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Write a PNG of the last frame to this file just before quitting",
            HelpName = "FILE",
            CustomParser = OptionValues.Path("--screenshot", "a file name"),
        };
        var quitAfter = new Option<float?>("--quit-after")
        {
            Description = "Quit after this many seconds (0: after the first frame)",
            HelpName = "SECONDS",
            CustomParser = OptionValues.Seconds("--quit-after"),
        };
        var game = new Option<string?>("--game")
        {
            Description = "Game version: jigsaw or tiles (turning tiles); without --scene it opens that board",
            HelpName = "jigsaw|tiles",
            CustomParser = OptionValues.Word("--game", PlayerChoiceOptions.GameNames),
        };
        // Characters count from 0 and levels from 1, so the highest character is one less than the
        // count while the highest level is the count itself.
        var character = new Option<int?>("--character")
        {
            Description = $"Character 0 to {PuzzleTable.CharacterCount - 1} for the board",
            HelpName = $"0-{PuzzleTable.CharacterCount - 1}",
            CustomParser = OptionValues.Character("--character"),
        };
        var level = new Option<int?>("--level")
        {
            Description = $"Level 1 to {PuzzleTable.LevelCount} for the board",
            HelpName = $"1-{PuzzleTable.LevelCount}",
            CustomParser = OptionValues.Level("--level"),
        };
        var pieces = new Option<int?>("--pieces")
        {
            Description = "Piece count for the board",
            HelpName = string.Join("|", PuzzleTable.PieceCounts),
            CustomParser = OptionValues.OneOf("--pieces", PuzzleTable.PieceCounts),
        };
        var logLevel = new Option<string?>("--log-level")
        {
            Description = "How much the log file holds: info, or debug for the moments of the start as well",
            HelpName = "info|debug",
            CustomParser = OptionValues.Word("--log-level", LogLevelNames),
        };
        var benchmark = new Option<bool>("--benchmark") { Description = "Draw frames as fast as possible and print their times at exit" };
        var profile = Profiles.ProfileOption.Create("Play as this profile, 1 for the first (profiles list shows them)");
        var root = new RootCommand($"{GameWords.Title}: jigsaw and turning-tile picture puzzles.")
        {
            dataDir, scene, window, fullScreen, seed, screenshot, quitAfter, benchmark, game, character, level, pieces, logLevel, profile,
        };
        // Gathers the four choices in one place. The value lookup is passed in, so this can be
        // declared before any parse result exists.
        PlayerChoiceOptions Choices(string? gameName, Func<Option<int?>, int?> value) =>
            new(GameVersion(gameName), value(character), value(level), value(pieces));
        // Swaps the action of the version option that the root command brings along. Single throws
        // if there is not exactly one such option, so a change there shows at start-up.
        root.Options.OfType<VersionOption>().Single().Action = new VersionAction();
        root.Subcommands.Add(ProgressCommand.Create());
        root.Subcommands.Add(ArtSheetCommand.Create());
        root.Subcommands.Add(Install.IconsCommand.Create());
        root.Subcommands.Add(Install.InstallCommand.Create());
        root.Subcommands.Add(Install.UninstallCommand.Create());
        root.Subcommands.Add(Pictures.PicturesCommand.Create());
        root.Subcommands.Add(Profiles.ProfilesCommand.Create());
        root.Subcommands.Add(Settings.SettingsCommand.Create());
        root.SetAction(parse =>
        {
            var choices = Choices(parse.GetValue(game), parse.GetValue);
            var startScene = parse.GetValue(scene) is { } name ? GameScene.Named(name) : null;
            // The choices are checked together with the requested scene, as each option's own
            // parser sees only its own value. This comes before the data folder is looked up or
            // the game is run.
            if (choices.Problem(startScene) is { } problem)
            {
                parse.InvocationConfiguration.Error.WriteLine(UsageMessage(problem));
                return UsageError;
            }

            Profile? player = null;
            // The data folder is resolved here only when a profile was asked for; otherwise player
            // stays null and the DataDir option is passed on as typed.
            if (parse.GetValue(profile) is not null)
            {
                if (DataFolder.Resolve(parse.GetValue(dataDir)) is not { } folder)
                {
                    parse.InvocationConfiguration.Error.WriteLine($"--profile: {NoDataFolder}.");
                    // A missing folder counts as a usage error here, exit code 2, while
                    // WithDataFolder returns 1 for it.
                    return UsageError;
                }

                player = Profiles.ProfileOption.Resolve(parse, profile, folder);
                if (player is null)
                {
                    return UsageError;
                }
            }

            // A scene named with --scene wins over the board that the choices would open. Without
            // --window the size comes from a fresh GameOptions, which keeps the default in one
            // place.
            return runGame(new GameOptions
            {
                DataDir = parse.GetValue(dataDir),
                Scene = startScene ?? choices.BoardToOpen,
                WindowSize = parse.GetValue(window) ?? new GameOptions().WindowSize,
                FullScreen = parse.GetValue(fullScreen),
                Seed = parse.GetValue(seed),
                ScreenshotPath = parse.GetValue(screenshot),
                QuitAfterSeconds = parse.GetValue(quitAfter),
                Benchmark = parse.GetValue(benchmark),
                Choices = choices,
                LogLevel = parse.GetValue(logLevel) == LogLevelNames[1] ? LogLevel.Debug : LogLevel.Info,
                Profile = player,
            });
        });
        return root;
    }

    /// <summary>Runs the action on the data folder the command line names (or the usual one); without one, one line says so.</summary>
    public static int WithDataFolder(ParseResult parse, Option<string?> dataDir, Func<string, int> action)
    {
        ArgumentNullException.ThrowIfNull(parse);
        ArgumentNullException.ThrowIfNull(action);
        // The action runs only with a resolved folder, and its result becomes the exit code.
        if (DataFolder.Resolve(parse.GetValue(dataDir)) is { } folder)
        {
            return action(folder);
        }

        parse.InvocationConfiguration.Error.WriteLine($"{NoDataFolder}.");
        return NoDataFolderExit;
    }

    /// <summary>
    /// Parses and runs. A parse error prints one line and exits with the usage error code; an error that
    /// escapes a command prints one line, leaves its details in the log and exits with 1.
    /// </summary>
    public static int Run(RootCommand root, IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(error);
        // Declared outside the try so that the handler can tell a failure during parsing, where it
        // is still null, from one while a command ran.
        ParseResult? parse = null;
        try
        {
            // A game takes no response files: an argument starting with @ is a name like any other.
            parse = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
            if (parse.Errors.Count > 0)
            {
                // Only the first error is printed, which keeps the output to one line when several
                // options are wrong.
                error.WriteLine(UsageMessage(parse.Errors[0].Message));
                return UsageError;
            }

            // The library's own exception handler is switched off so that exceptions reach the
            // catch below; with it on, they would be printed and turned into an exit code there.
            // The null timeout switches off its handling of termination signals too.
            return parse.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = error,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (Exception unexpected)
        {
            // The data folder is passed along when it can be read from the command line, so that
            // the report can go with the folder the player named.
            UnexpectedError.Report(unexpected, parse == null ? null : DataDirOf(parse), error);
            return GameRunner.Failed;
        }
    }

    /// <summary>The --data-dir option as every command spells it: a folder name that is not empty.</summary>
    public static Option<string?> DataDirOption(string description = "The data folder to use instead of the usual one.") => new("--data-dir")
    {
        Description = description,
        HelpName = "DIR",
        CustomParser = OptionValues.Path("--data-dir", "a folder"),
    };

    private static string UsageMessage(string problem) => $"{problem} (--help lists the options)";

    /// <summary>
    /// The version is the position of the name in GameNames, so reordering that array changes what
    /// each name selects. Null stays null and means that no game was chosen; a name outside the
    /// list would give -1.
    /// </summary>
    private static int? GameVersion(string? name) => name == null ? null : Array.IndexOf(PlayerChoiceOptions.GameNames, name);

    /// <summary>
    /// Called while another error is being handled, so it must not throw itself. Asking for a value
    /// by name can throw after a failed parse or on a command without that option, so both are
    /// ruled out first and null is returned instead.
    /// </summary>
    private static string? DataDirOf(ParseResult parse) =>
        parse.Errors.Count == 0 && parse.CommandResult.Command.Options.Any(option => option.Name == "--data-dir")
            ? parse.GetValue<string?>("--data-dir")
            : null;
}
