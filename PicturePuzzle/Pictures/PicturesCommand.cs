/*
 * Builds the "pictures" command and runs its three subcommands against one profile's picture
 * store. Each Create method declares its arguments and options and sets an action that goes
 * through WithStore, which opens the store on the chosen profile's folder and hands it to List,
 * Add or Remove. Those methods write to the streams of the parse configuration and return the exit
 * code. Bad input files give the usage error, while a failed write or removal gives
 * ExitWriteFailed, so a script can tell the two apart.
 */
using System.CommandLine;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Pictures;

/// <summary>
/// "pictures list", "pictures add CHARACTER LEVEL FILE" and "pictures remove CHARACTER LEVEL": a profile's own
/// pictures (the first profile's unless --profile says otherwise) from outside the game. Add checks and copies the file, so the original may go afterwards; remove
/// brings the painted picture back. Characters count from 0, levels from 1, as everywhere on the command line.
/// </summary>
internal static class PicturesCommand
{
    public const int ExitOk = 0;
    /// <summary>
    /// Returned when the store could not be changed; a picture file that is missing, unreadable or
    /// unsuitable returns CommandLine.UsageError instead.
    /// </summary>
    public const int ExitWriteFailed = 1;

    public static Command Create()
    {
        var command = new Command("pictures", "List, add or remove your own pictures for the levels.");
        command.Subcommands.Add(CreateList());
        command.Subcommands.Add(CreateAdd());
        command.Subcommands.Add(CreateRemove());
        return command;
    }

    private static Command CreateList()
    {
        // The same option objects go into the command and into the action, because the parse
        // result is looked up by option object.
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var list = new Command("list", "Print every character and level that plays an own picture.") { dataDir, profile };
        list.SetAction(parse => WithStore(parse, dataDir, profile, store => List(store, parse.InvocationConfiguration.Output)));
        return list;
    }

    private static Command CreateAdd()
    {
        var character = CharacterArgument();
        var level = LevelArgument();
        // The parser refuses an empty or blank name with an error, and the action does not run
        // after a parse error, which is why the value is taken as non-null below.
        var file = new Argument<string>("FILE")
        {
            Description = "A PNG or JPEG picture; the game keeps its own copy",
            CustomParser = OptionValues.Path("FILE", "a file name"),
        };
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var add = new Command("add", "Make a level play your picture.") { character, level, file, dataDir, profile };
        // Values are read inside the inner function, so they are fetched only once WithStore has a
        // store to work on.
        add.SetAction(parse => WithStore(parse, dataDir, profile, store => Add(store, parse.GetValue(character), parse.GetValue(level), parse.GetValue(file)!, parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error)));
        return add;
    }

    private static Command CreateRemove()
    {
        var character = CharacterArgument();
        var level = LevelArgument();
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var remove = new Command("remove", "Give a level its painted picture back.") { character, level, dataDir, profile };
        remove.SetAction(parse => WithStore(parse, dataDir, profile, store => Remove(store, parse.GetValue(character), parse.GetValue(level), parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error)));
        return remove;
    }

    /// <summary>
    /// OptionValues.Character returns null after it has added an error to the result. The 0 only
    /// fills the non-nullable type then: it is a valid character, but the parse error keeps the
    /// action from running with it.
    /// </summary>
    private static Argument<int> CharacterArgument() => new("CHARACTER")
    {
        Description = $"The character, 0 to {PuzzleTable.CharacterCount - 1}",
        CustomParser = result => OptionValues.Character("CHARACTER")(result) ?? 0,
    };

    /// <summary>
    /// Works like CharacterArgument, but levels start at 1, so a typed "0" is refused with an
    /// error.
    /// </summary>
    private static Argument<int> LevelArgument() => new("LEVEL")
    {
        Description = $"The level, 1 to {PuzzleTable.LevelCount}",
        CustomParser = result => OptionValues.Level("LEVEL")(result) ?? 0,
    };

    /// <summary>
    /// ProfileOption.WithFolder settles the folder from the two options; the action's exit code is
    /// passed back through it.
    /// </summary>
    private static int WithStore(ParseResult parse, Option<string?> dataDir, Option<int?> profile, Func<OwnPictures, int> action) =>
        Profiles.ProfileOption.WithFolder(parse, profile, dataDir, folder => action(new OwnPictures(folder)));

    private static int List(OwnPictures store, TextWriter output)
    {
        var pictures = store.List();
        // An empty store is a normal result: it prints this line, the loop below has nothing to
        // do, and the exit code is still ExitOk.
        if (pictures.Count == 0)
        {
            output.WriteLine("No own pictures: every level plays its painted picture.");
        }

        foreach (var picture in pictures)
        {
            output.WriteLine($"character {picture.Character} level {picture.Level}: {picture.File}");
        }

        return ExitOk;
    }

    private static int Add(OwnPictures store, int character, int level, string file, TextWriter output, TextWriter error)
    {
        try
        {
            // The store checks and copies the file and returns where the copy lies, which the
            // message shows beside the name the player typed.
            var stored = store.Add(character, level, file);
            output.WriteLine($"{Picture(character, level)} now plays {file} (copied to {stored}).");
            return ExitOk;
        }
        catch (InvalidDataException problem)
        {
            // The full stop at the end of the message is trimmed because the text goes in
            // brackets: "Too large." becomes "(Too large)".
            error.WriteLine($"{file}: not a picture the game can use ({problem.Message.TrimEnd('.')}); nothing was stored.");
            return CommandLine.UsageError;
        }
        catch (FileNotFoundException)
        {
            // FileNotFoundException is an IOException, so this case must stay ahead of the general
            // one below, or a mistyped name would be reported as a failed write.
            error.WriteLine($"{file}: there is no such file; nothing was stored.");
            return CommandLine.UsageError;
        }
        catch (UnreadablePictureException problem)
        {
            error.WriteLine($"{file}: the file cannot be read ({problem.Message.TrimEnd('.')}); nothing was stored.");
            return CommandLine.UsageError;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What remains of the I/O and access failures counts as trouble with storing, not with
            // the player's input.
            error.WriteLine($"{file}: the picture could not be stored: {problem.Message}");
            return ExitWriteFailed;
        }
    }

    private static int Remove(OwnPictures store, int character, int level, TextWriter output, TextWriter error)
    {
        try
        {
            // The store's answer tells whether there was a picture to remove. Having none is not
            // an error, so removing twice also ends with ExitOk.
            output.WriteLine(store.Remove(character, level)
                ? $"{Picture(character, level)} plays its painted picture again."
                : $"{Picture(character, level)} had no own picture; nothing changed.");
            return ExitOk;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"the own picture of {Picture(character, level)} could not be removed: {problem.Message}");
            return ExitWriteFailed;
        }
    }

    /// <summary>A level as the game shows it, by its character's name and the picture's number: "Fox, picture 1".</summary>
    private static string Picture(int character, int level) => $"{PictureLibrary.GetCharacterName(character)}, picture {level}";
}
