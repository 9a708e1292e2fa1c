using System.CommandLine;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Profiles;

/// <summary>
/// "--profile N" as every command spells it: the N-th profile of the data folder as "profiles list" shows them,
/// counted from 1; without it, the first profile, the data folder's own.
/// </summary>
internal static class ProfileOption
{
    public static Option<int?> Create(string description = "The profile to use, 1 for the first (profiles list shows them)") => new("--profile")
    {
        Description = description,
        HelpName = "N",
        CustomParser = OptionValues.WholeNumber("--profile", 1, ProfileLooks.MaxProfiles),
    };

    /// <summary>
    /// The profile the command line asks for, from the data folder's list, or null with the one line that says why
    /// there is no such profile written to the error output.
    /// </summary>
    public static Profile? Resolve(ParseResult parse, Option<int?> profile, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(parse);
        var profiles = ProfileListFile.Read(dataFolder).Profiles;
        var number = parse.GetValue(profile) ?? 1;
        if (number <= profiles.Count)
        {
            return profiles[number - 1];
        }

        var count = profiles.Count == 1 ? "there is one profile" : $"there are {profiles.Count} profiles";
        parse.InvocationConfiguration.Error.WriteLine($"--profile {number}: {count} in {dataFolder} (profiles list shows them)");
        return null;
    }

    /// <summary>
    /// Runs the action on the folder of the profile the command line asks for; without a data folder (exit 1) or
    /// such a profile (exit 2), one line says why instead.
    /// </summary>
    public static int WithFolder(ParseResult parse, Option<int?> profile, Option<string?> dataDir, Func<string, int> action) =>
        CommandLine.WithDataFolder(parse, dataDir, dataFolder => Resolve(parse, profile, dataFolder) is { } chosen
            ? action(ProfileFolders.PathOf(dataFolder, chosen.Folder))
            : CommandLine.UsageError);
}
