/*
 * Shows and changes the play settings kept in a file in the chosen profile's folder. Both
 * subcommands go through ProfileOption.WithFolder, which finds that folder, and then Open a store
 * on the file. Show prints what PlaySettings reads; set lays the given options over the old
 * values, writes them, and reads the file again through a new store to compare. Each store has a
 * log of its own, so the actions decide which problems reach the error output.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Settings;

/// <summary>
/// "settings show" and "settings set": the gentle settings a parent chooses for a profile (the first unless
/// --profile says otherwise), from outside the game. Set changes
/// only what it is given and reads the file back to be sure it was kept. A game that is running reads them
/// when it starts again.
/// </summary>
internal static class SettingsCommand
{
    public const int ExitOk = 0;
    /// <summary>
    /// Covers a folder that cannot be made as well as settings that do not read back as written.
    /// </summary>
    public const int ExitWriteFailed = 1;

    /// <summary>
    /// The order matters: the first word is compared with to mean true, and OnOrOff prints by the
    /// same places.
    /// </summary>
    private static readonly string[] OnOff = ["on", "off"];

    public static Command Create()
    {
        var command = new Command("settings", "Show or change the gentle settings: pieces wait upright, calm, one-switch scanning.");
        command.Subcommands.Add(CreateShow());
        command.Subcommands.Add(CreateSet());
        return command;
    }

    private static Command CreateShow()
    {
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var show = new Command("show", "Print the gentle settings.") { dataDir, profile };
        show.SetAction(parse => Profiles.ProfileOption.WithFolder(parse, profile, dataDir, folder =>
        {
            var path = PathIn(folder);
            // Open sets log before Read runs, so the loop below sees the problems of both steps.
            // They do not stop the command: the settings are printed as they were read.
            var settings = PlaySettings.Read(Open(path, out var log));
            foreach (var problem in log.Lines)
            {
                parse.InvocationConfiguration.Error.WriteLine(problem);
            }

            Print(path, settings, parse.InvocationConfiguration.Output);
            return ExitOk;
        }));
        return show;
    }

    private static Command CreateSet()
    {
        // A switch that is not given has the value null, which is not the same as "off"; set
        // relies on this to leave a setting alone.
        var upright = Switch("--pieces-upright", "The jigsaw deals its pieces upright, turning tiles start at most one tap from upright");
        var calm = Switch("--calm", "No wiggle, bounce, confetti, stars or flashing; the curtain fades");
        var scanning = Switch("--scanning", "One-switch play: the focus steps by itself and one key, button or click presses it");
        var scanSeconds = new Option<float?>("--scan-seconds")
        {
            Description = $"How long the scanning focus rests on each target, {PlaySettings.MinScanSeconds:0} to {PlaySettings.MaxScanSeconds:0} seconds",
            HelpName = "SECONDS",
            CustomParser = ScanSeconds,
        };
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var set = new Command("set", "Change the gentle settings given; the others stay as they are.") { upright, calm, scanning, scanSeconds, dataDir, profile };
        // Runs with the parsing, before a folder is looked for. GetResult is null for an option
        // that was not given, so "--calm off" counts as a change asked for.
        set.Validators.Add(result =>
        {
            if (result.GetResult(upright) == null && result.GetResult(calm) == null && result.GetResult(scanning) == null && result.GetResult(scanSeconds) == null)
            {
                result.AddError("settings set needs at least one of --pieces-upright, --calm, --scanning and --scan-seconds");
            }
        });
        set.SetAction(parse => Profiles.ProfileOption.WithFolder(parse, profile, dataDir, folder =>
        {
            var output = parse.InvocationConfiguration.Output;
            var error = parse.InvocationConfiguration.Error;
            var path = PathIn(folder);
            var store = Open(path, out var log);
            var old = PlaySettings.Read(store);
            // With "--calm off" alone, Calm becomes false and the other three keep their old
            // values.
            var wanted = old with
            {
                PiecesWaitUpright = parse.GetValue(upright) is { } isUpright ? isUpright == OnOff[0] : old.PiecesWaitUpright,
                Calm = parse.GetValue(calm) is { } isCalm ? isCalm == OnOff[0] : old.Calm,
                Scanning = parse.GetValue(scanning) is { } isScanning ? isScanning == OnOff[0] : old.Scanning,
                ScanSeconds = parse.GetValue(scanSeconds) ?? old.ScanSeconds,
            };
            try
            {
                // The folder may not be there yet, and the file needs it; for one that exists this
                // call does nothing.
                Directory.CreateDirectory(folder);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"{folder}: the data folder cannot be made: {problem.Message}; nothing was changed.");
                return ExitWriteFailed;
            }

            wanted.WriteTo(store);
            // A second store is opened so that the comparison rests on the file, not on values the
            // first store was given.
            var kept = PlaySettings.Read(Open(path, out _));
            if (!Same(kept, wanted))
            {
                // The reason comes from the log of the store that did the writing; the log of the
                // reading back is dropped.
                var why = log.Lines.LastOrDefault() ?? "the file was not written";
                error.WriteLine($"{path}: the settings could not be kept: {why}");
                return ExitWriteFailed;
            }

            // Prints the values read back, not the ones asked for.
            Print(path, kept, output);
            return ExitOk;
        }));
        return set;
    }

    private static Option<string?> Switch(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "on|off",
        CustomParser = OptionValues.Word(name, OnOff),
    };

    /// <summary>Seconds from the shortest to the longest rest, in tenths: 2 and 2.5 read, 0.5 and 7 do not.</summary>
    private static float? ScanSeconds(ArgumentResult result)
    {
        // A null from the seconds parser passes straight through, so only a number that was read
        // is held against the limits. Both limits are themselves allowed.
        var seconds = OptionValues.Seconds("--scan-seconds")(result);
        if (seconds is { } value && (value < PlaySettings.MinScanSeconds || value > PlaySettings.MaxScanSeconds))
        {
            // A value was read, so there is a first token to quote in the message.
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"--scan-seconds needs {PlaySettings.MinScanSeconds:0} to {PlaySettings.MaxScanSeconds:0} seconds, such as 2 or 2.5, not '{result.Tokens[0].Value}'"));
            return null;
        }

        return seconds;
    }

    /// <summary>
    /// The file name comes from the engine's default options, so it is not spelled a second time
    /// here.
    /// </summary>
    private static string PathIn(string folder) => Path.Combine(folder, new EngineOptions().SettingsFileName);

    /// <summary>
    /// The log is made first because the store writes its problems to it. Echoing is off, so they
    /// appear only where a caller prints them.
    /// </summary>
    private static KeyValueStore Open(string path, out DebugLog log)
    {
        log = new DebugLog(null, echoToStandardError: false);
        return new KeyValueStore(path, log);
    }

    /// <summary>
    /// Seconds are compared with a tolerance, since a float may not come back from text exactly:
    /// 2.5 and 2.54 count as the same, 2.5 and 2.6 do not.
    /// </summary>
    private static bool Same(PlaySettings a, PlaySettings b) =>
        a.PiecesWaitUpright == b.PiecesWaitUpright && a.Calm == b.Calm && a.Scanning == b.Scanning && MathF.Abs(a.ScanSeconds - b.ScanSeconds) < 0.05f;

    private static void Print(string path, PlaySettings settings, TextWriter output)
    {
        // The file is looked for at the moment of printing, so a profile without one is told that
        // it sees the defaults.
        output.WriteLine($"Settings file: {path}{(File.Exists(path) ? string.Empty : " (none yet: the defaults)")}");
        output.WriteLine($"pieces wait upright: {OnOrOff(settings.PiecesWaitUpright)}");
        output.WriteLine($"calm: {OnOrOff(settings.Calm)}");
        output.WriteLine($"scanning: {OnOrOff(settings.Scanning)}");
        // At most one decimal, with a point in any culture: 2 prints as "2" and 2.5 as "2.5".
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scan seconds: {settings.ScanSeconds:0.#}"));
        output.WriteLine($"piece counts offered: {string.Join(", ", settings.OfferedPieceCounts)}");
    }

    private static string OnOrOff(bool on) => on ? OnOff[0] : OnOff[1];
}
