/*
 * Builds the command tree that lists, adds and removes profiles, and carries each request out on a
 * data folder. Create returns one command with three subcommands; each parses its own arguments,
 * then CommandLine.WithDataFolder finds the folder before List, Add or Remove runs. Nothing is
 * kept between calls: each action reads the profile list afresh, so a number means a place in the
 * list at that moment, and ProfileBook does the changing. Results go to the output writer,
 * refusals to the error writer, and the returned int is the exit code.
 */
using System.CommandLine;
using System.Globalization;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Profiles;

/// <summary>
/// "profiles list", "profiles add PICTURE [--name NAME]" and "profiles remove N": the children who play, from
/// outside the game. A profile is numbered by its place in the list, from 1; the first is the data folder's own
/// and stays. Add gives the new profile the first free colour; remove deletes that profile's files alone, and
/// never those of a profile that a game is playing.
/// </summary>
internal static class ProfilesCommand
{
    public const int ExitOk = 0;
    /// <summary>
    /// For a change that ProfileBook turned down or could not make; a taken face, a number past the
    /// list or the first profile gives CommandLine.UsageError instead.
    /// </summary>
    public const int ExitNotChanged = 1;

    public static Command Create()
    {
        var command = new Command("profiles", "List, add or remove the profiles of the children who play.");
        command.Subcommands.Add(CreateList());
        command.Subcommands.Add(CreateAdd());
        command.Subcommands.Add(CreateRemove());
        return command;
    }

    private static Command CreateList()
    {
        var dataDir = CommandLine.DataDirOption();
        var list = new Command("list", "Print every profile with its number, name, picture and folder.") { dataDir };
        list.SetAction(parse => CommandLine.WithDataFolder(parse, dataDir, folder => List(folder, parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error)));
        return list;
    }

    private static Command CreateAdd()
    {
        var names = PictureLibrary.CharacterNames;
        // The parser turns a name or a number into the same index, so Add deals with face numbers
        // alone.
        var picture = new Argument<int>("PICTURE")
        {
            Description = $"The character whose face is the profile's picture: {string.Join(", ", names.Select(name => name.ToLowerInvariant()))}, or its number 0 to {names.Count - 1}",
            CustomParser = result => Face(result, names),
        };
        var name = new Option<string?>("--name")
        {
            Description = $"The child's name, up to {ProfileNames.MaxLength} letters, digits, spaces and ' - . (the character's name unless given)",
            HelpName = "NAME",
            CustomParser = result =>
            {
                // Without exactly one token the text is empty, and goes through the same name
                // check as a typed one.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                if (ProfileNames.Problem(text) is { } problem)
                {
                    // The error stops the command before its action runs, so the text returned
                    // below is then not used.
                    result.AddError($"--name '{text}' {problem}");
                }

                return text;
            },
        };
        var dataDir = CommandLine.DataDirOption();
        var add = new Command("add", "Add a profile, with a folder of its own for its progress, boards, settings and pictures.") { picture, name, dataDir };
        // Without --name, GetValue gives null, which Add replaces with the character's name.
        add.SetAction(parse => CommandLine.WithDataFolder(parse, dataDir, folder => Add(folder, parse.GetValue(picture), parse.GetValue(name), parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error)));
        return add;
    }

    private static Command CreateRemove()
    {
        // The range asked for here ends at the most profiles there may be; whether the list is
        // that long is checked in Remove, once the folder is known. A null from the parser becomes
        // 0 because the argument is a plain int.
        var number = new Argument<int>("N")
        {
            Description = "The profile's number, as profiles list shows it; the first one is never removed",
            CustomParser = result => OptionValues.WholeNumber("N", 1, ProfileLooks.MaxProfiles)(result) ?? 0,
        };
        var dataDir = CommandLine.DataDirOption();
        var remove = new Command("remove", "Remove a profile and delete its files, and nothing else.") { number, dataDir };
        remove.SetAction(parse => CommandLine.WithDataFolder(parse, dataDir, folder => Remove(folder, parse.GetValue(number), parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error)));
        return remove;
    }

    /// <summary>
    /// Tries the text as a name first, ignoring case, then as a number; both give the index into
    /// names, so "0" and the first name mean the same face.
    /// </summary>
    private static int Face(System.CommandLine.Parsing.ArgumentResult result, IReadOnlyList<string> names)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        var byName = names.ToList().FindIndex(candidate => string.Equals(candidate, text, StringComparison.OrdinalIgnoreCase));
        if (byName >= 0)
        {
            return byName;
        }

        // Digits alone are let in, so "-1", "+1" and "1.0" fail, and only the upper end needs
        // checking. TryParse turns down a run of digits too long for an int.
        if (text.Length > 0 && text.All(char.IsAsciiDigit) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number < names.Count)
        {
            return number;
        }

        // 0 is itself a valid face, so it is the error, not the returned number, that keeps a
        // wrong PICTURE from being used.
        result.AddError($"PICTURE needs a character's name or its number 0 to {names.Count - 1}, not '{text}'");
        return 0;
    }

    /// <summary>
    /// A list file that cannot be read is told on the error writer but does not fail the command:
    /// the profiles that the reader still hands over are printed, and the exit code is ExitOk.
    /// </summary>
    private static int List(string dataFolder, TextWriter output, TextWriter error)
    {
        var content = ProfileListFile.Read(dataFolder);
        if (content.Failure != null)
        {
            error.WriteLine($"{ProfileListFile.PathIn(dataFolder)}: the profile list cannot be read ({content.Failure}); the profiles found in their folders are shown");
        }

        for (var i = 0; i < content.Profiles.Count; i++)
        {
            var profile = content.Profiles[i];
            var where = profile.IsFirst ? $"{dataFolder} (the data folder)" : ProfileFolders.PathOf(dataFolder, profile.Folder);
            // The printed number is the index plus 1, the same number that "profiles remove" and
            // --profile take.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{i + 1}  {ProfileBadge.NameOf(profile)} ({ProfileWords.Picture(profile)}): {where}"));
        }

        return ExitOk;
    }

    private static int Add(string dataFolder, int face, string? name, TextWriter output, TextWriter error)
    {
        var profiles = ProfileListFile.Read(dataFolder).Profiles;
        // Checked before anything is written, so a face in use is answered with the number of the
        // profile that has it.
        if (profiles.FirstOrDefault(profile => profile.Face == face) is { } taken)
        {
            error.WriteLine($"PICTURE: {PictureLibrary.GetCharacterName(face)}'s face is the picture of profile {Number(profiles, taken)} already; each profile has a face of its own");
            return CommandLine.UsageError;
        }

        // Colours are indexes into ProfileWords.ColourNames, so a negative result from FreeColour
        // is raised to 0, the first colour.
        var problem = ProfileBook.Add(dataFolder, name ?? PictureLibrary.GetCharacterName(face), face, Math.Max(ProfileLooks.FreeColour(profiles), 0), error.WriteLine, out var added);
        // Success is judged by the profile handed back; the problem text only goes into the
        // message.
        if (added == null)
        {
            error.WriteLine($"No profile added: {problem}.");
            return ExitNotChanged;
        }

        // The list read above is older than the new profile, so it is read again to find the
        // number the profile now has.
        var now = ProfileListFile.Read(dataFolder).Profiles;
        output.WriteLine($"Added profile {Number(now, added)}: {ProfileBadge.NameOf(added)} ({ProfileWords.Picture(added)}), kept in {ProfileFolders.PathOf(dataFolder, added.Folder)}.");
        return ExitOk;
    }

    private static int Remove(string dataFolder, int number, TextWriter output, TextWriter error)
    {
        var profiles = ProfileListFile.Read(dataFolder).Profiles;
        if (number > profiles.Count)
        {
            error.WriteLine($"N: there is no profile {number}; there are {profiles.Count} (profiles list shows them)");
            return CommandLine.UsageError;
        }

        // The list is counted from 1 on the command line and from 0 here: "remove 2" takes
        // profiles[1].
        var profile = profiles[number - 1];
        if (profile.IsFirst)
        {
            error.WriteLine($"N: profile 1 holds the data folder's own progress and is never removed (progress reset starts it over)");
            return CommandLine.UsageError;
        }

        // The profile is named by its folder, which does not shift as a place in the list does. A
        // null result means it was removed; a text says why it was not.
        if (ProfileBook.Remove(dataFolder, profile.Folder, error.WriteLine) is { } problem)
        {
            error.WriteLine($"Profile {number} ({ProfileBadge.NameOf(profile)}) is not removed: {problem}.");
            return ExitNotChanged;
        }

        output.WriteLine($"Removed profile {number} ({ProfileBadge.NameOf(profile)}) and its files: its progress, boards, settings and pictures.");
        return ExitOk;
    }

    /// <summary>
    /// Matches by folder, since the profile and the list may come from separate reads. It counts
    /// from 1, and a profile that is not in the list gives 0 (FindIndex's -1 plus 1).
    /// </summary>
    private static int Number(IReadOnlyList<Profile> profiles, Profile profile) =>
        profiles.ToList().FindIndex(candidate => candidate.Folder == profile.Folder) + 1;
}
