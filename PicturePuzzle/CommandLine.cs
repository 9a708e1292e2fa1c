using System.CommandLine;
using System.Numerics;

namespace PicturePuzzle;

/// <summary>The command line: the game's options and its subcommands.</summary>
public static class CommandLine
{
    /// <summary>Exit code for a bad option or an unknown scene.</summary>
    public const int UsageError = 2;

    public static RootCommand Build(Func<GameOptions, int> runGame)
    {
        ArgumentNullException.ThrowIfNull(runGame);
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for progress, settings, log and your own pictures" };
        var scene = new Option<string?>("--scene") { Description = "Open this scene right after start-up, for example \"puzzle v1\"" };
        var window = new Option<Vector2>("--window")
        {
            Description = "Window size as WIDTHxHEIGHT",
            DefaultValueFactory = _ => new Vector2(1280, 720),
            CustomParser = result =>
            {
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                if (WindowSizeParser.TryParse(text, out var size, out var error))
                {
                    return size;
                }

                result.AddError(error);
                return default;
            },
        };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the random numbers, to replay a game exactly" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to this file just before quitting" };
        var quitAfter = new Option<float?>("--quit-after") { Description = "Quit after this many seconds" };
        quitAfter.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<float?>();
            if (value is not null && (value <= 0 || !float.IsFinite(value.Value)))
            {
                result.AddError("--quit-after needs a positive number of seconds");
            }
        });

        var version = new Option<int?>("--version") { Description = "Game version for a board opened with --scene: 0 jigsaw, 1 turning tiles" };
        var character = new Option<int?>("--character") { Description = "Character 0 to 9 for a board opened with --scene" };
        var level = new Option<int?>("--level") { Description = "Level 1 to 5 for a board opened with --scene" };
        var pieces = new Option<int?>("--pieces") { Description = "Piece count 4, 9, 16 or 25 for a board opened with --scene" };
        var root = new RootCommand("PicturePuzzle: jigsaw and rotation picture puzzles.")
        {
            dataDir, scene, window, fullScreen, seed, screenshot, quitAfter, version, character, level, pieces,
        };
        root.Validators.Add(result =>
        {
            var choices = new PlayerChoiceOptions(result.GetValue(version), result.GetValue(character), result.GetValue(level), result.GetValue(pieces));
            if (choices.Problem() is { } problem)
            {
                result.AddError(problem);
            }
        });
        root.Subcommands.Add(ProgressCommand.Create());
        root.Subcommands.Add(ArtSheetCommand.Create());
        root.Subcommands.Add(Install.IconsCommand.Create());
        root.Subcommands.Add(Pictures.PicturesCommand.Create());
        root.SetAction(parse => runGame(new GameOptions
        {
            DataDir = parse.GetValue(dataDir),
            Scene = parse.GetValue(scene),
            WindowSize = parse.GetValue(window),
            FullScreen = parse.GetValue(fullScreen),
            Seed = parse.GetValue(seed),
            ScreenshotPath = parse.GetValue(screenshot),
            QuitAfterSeconds = parse.GetValue(quitAfter),
            Choices = new PlayerChoiceOptions(parse.GetValue(version), parse.GetValue(character), parse.GetValue(level), parse.GetValue(pieces)),
        }));
        return root;
    }

    /// <summary>Parses and runs; parse errors are printed with the usage error exit code.</summary>
    public static int Run(RootCommand root, string[] args, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(error);
        var parse = root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            foreach (var problem in parse.Errors)
            {
                error.WriteLine(problem.Message);
            }

            error.WriteLine("Run with --help to see the options.");
            return UsageError;
        }

        return parse.Invoke();
    }
}
