/*
 * Runs whole command lines in process against a temporary data folder and checks exit code,
 * output, error text and what is left on disk. Run builds the command tree with a callback that
 * records the options instead of opening a game, so ran shows whether and how a game would have
 * started. The two writers collect text over all runs of a test, which is why tests clear output
 * before they compare it. Errors are expected as one line that names the faulty argument or the
 * profile.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Profiles;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Profiles;

/// <summary>The profiles from the command line, and every command that acts on one profile.</summary>
public sealed class ProfilesCommandTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    /// <summary>
    /// Stays null until a command line gets as far as starting the game.
    /// </summary>
    private GameOptions? ran;

    public void Dispose() => data.Dispose();

    [Fact]
    public void Profiles_are_listed_added_and_removed_by_their_numbers()
    {
        Assert.Equal(0, Run("profiles", "list", "--data-dir", data.Path));
        Assert.Equal([$"1  Fox (Fox on coral): {data.Path} (the data folder)"], Lines(output));

        // A picture can be given by name or by number. Without --name the profile is called after
        // its picture, so picture 9 gives "Robot".
        Assert.Equal(0, Run("profiles", "add", "cat", "--name", "Leo", "--data-dir", data.Path));
        Assert.Equal(0, Run("profiles", "add", "9", "--data-dir", data.Path));
        // Drops what the earlier commands wrote, so that just the listing is compared.
        output.GetStringBuilder().Clear();
        Assert.Equal(0, Run("profiles", "list", "--data-dir", data.Path));
        Assert.Equal(
            [
                $"1  Fox (Fox on coral): {data.Path} (the data folder)",
                $"2  Leo (Cat on orange): {ProfileFolders.PathOf(data.Path, 2)}",
                $"3  Robot (Robot on yellow): {ProfileFolders.PathOf(data.Path, 3)}",
            ],
            Lines(output));

        Assert.Equal(0, Run("profiles", "remove", "2", "--data-dir", data.Path));
        Assert.False(Directory.Exists(ProfileFolders.PathOf(data.Path, 2)));
        // Numbers are not moved up after a removal: the third profile keeps 3, as its folder is
        // named by it.
        Assert.Equal([1, 3], ProfileListFile.Read(data.Path).Profiles.Select(profile => profile.Folder));
        Assert.Empty(error.ToString());
    }

    /// <summary>Command lines with a value that names nothing: one line naming what is wrong, exit code 2, nothing changed.</summary>
    public static TheoryData<string[], string> Refused() => new()
    {
        { ["profiles", "add", "unicorn"], "PICTURE" },
        { ["profiles", "add", "10"], "PICTURE" },
        { ["profiles", "add", "fox"], "PICTURE" },
        { ["profiles", "add", "bear", "--name", ""], "--name" },
        { ["profiles", "add", "bear", "--name", "../x"], "--name" },
        { ["profiles", "add", "bear", "--name", "Maximilianuss"], "--name" },
        { ["profiles", "add", "bear", "--name", " Mia"], "--name" },
        { ["profiles", "remove", "1"], "N" },
        { ["profiles", "remove", "3"], "N" },
        { ["profiles", "remove", "0"], "N" },
        { ["profiles", "remove", "two"], "N" },
        { ["progress", "show", "--profile", "3"], "--profile" },
        { ["progress", "reset", "--profile", "0"], "--profile" },
        { ["pictures", "list", "--profile", "9"], "--profile" },
        { ["pictures", "remove", "1", "1", "--profile", "x"], "--profile" },
        { ["--profile", "3"], "--profile" },
        { ["--profile", "-1"], "--profile" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_that_names_no_profile_or_picture_exits_2_with_one_line(string[] args, string named)
    {
        // With the owl as profile 2, number 3 is the first that names nobody. The picture "fox" is
        // refused because the first profile has it, and removing 1 is refused although it exists,
        // since its folder is the data folder.
        Run("profiles", "add", "owl", "--data-dir", data.Path);
        var before = ProfileListFile.Read(data.Path).Profiles;
        output.GetStringBuilder().Clear();

        // The data folder is added after the arguments under test, so the refused value is the one
        // thing wrong with the line.
        Assert.Equal(CommandLine.UsageError, Run([.. args, "--data-dir", data.Path]));
        Assert.Contains(named, Assert.Single(Lines(error)), StringComparison.Ordinal);
        Assert.Empty(output.ToString());
        // A refused command must leave the list as it was, not just report an error.
        Assert.Equal(before, ProfileListFile.Read(data.Path).Profiles);
        // Matters for the lines with a bare --profile, which would otherwise go on to start the
        // game.
        Assert.Null(ran);
    }

    [Fact]
    public void A_profile_a_game_plays_is_not_removed_and_the_line_says_why()
    {
        Run("profiles", "add", "owl", "--name", "Ada", "--data-dir", data.Path);

        // Holding a share of the play lock is how a running game marks its profile as in use. The
        // removal has to be tried inside the block, because the lock is let go at its end.
        using (LockFile.TryShare(ProfileFolders.PlayLock(data.Path, 2)))
        {
            Assert.Equal(ProfilesCommand.ExitNotChanged, Run("profiles", "remove", "2", "--data-dir", data.Path));
        }

        // The message uses the profile's name, which is why it was added as "Ada".
        Assert.Contains("Ada", Assert.Single(Lines(error)), StringComparison.Ordinal);
        Assert.True(Directory.Exists(ProfileFolders.PathOf(data.Path, 2)));
    }

    [Fact]
    public void Progress_pictures_and_the_game_act_on_the_profile_asked_for()
    {
        Run("profiles", "add", "owl", "--data-dir", data.Path);
        var second = ProfileFolders.PathOf(data.Path, 2);

        Assert.Equal(0, Run("progress", "reset", "--profile", "2", "--data-dir", data.Path));
        // The reset creates the save in the second profile's folder. A save in the data folder
        // would mean that --profile had been ignored.
        Assert.True(File.Exists(ProgressFile.PathIn(second)));
        Assert.False(File.Exists(data.SaveFile));

        output.GetStringBuilder().Clear();
        Assert.Equal(0, Run("progress", "show", "--profile", "2", "--data-dir", data.Path));
        Assert.StartsWith($"Progress file: {ProgressFile.PathIn(second)}", output.ToString(), StringComparison.Ordinal);

        Assert.Equal(0, Run("pictures", "list", "--profile", "2", "--data-dir", data.Path));

        // Without a subcommand the line starts the game, so the chosen profile is found in the
        // recorded options.
        Assert.Equal(0, Run("--profile", "2", "--data-dir", data.Path));
        Assert.Equal(2, ran!.Profile!.Folder);
        Assert.Empty(error.ToString());
    }

    /// <summary>
    /// Empty entries are dropped, so the line break at the end does not count as a line and
    /// Assert.Single can be used on the result.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Builds a fresh command tree for each call and returns the exit code. The callback answers 0,
    /// so a line that would start a game counts as a success.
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
