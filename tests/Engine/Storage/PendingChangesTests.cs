/*
 * Checks how change files are written, read back and removed. Each PendingChanges object stands
 * for one game: Keep writes its newest changes, Read collects the files of the games that share
 * the data path, and Remove or RemoveOwn deletes them after a merge. The numbers in the file names
 * give the reading order, oldest first.
 */
namespace PicturePuzzle.Engine.Tests.Storage;

/// <summary>The change files a game keeps beside a shared data file while another game holds its lock.</summary>
public sealed class PendingChangesTests : IDisposable
{
    private readonly StorageFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_newer_change_file_replaces_the_games_older_ones_and_leaves_other_games_files()
    {
        var mine = new PendingChanges(folder["data"]);
        var other = new PendingChanges(folder["data"]);

        other.Keep("theirs"u8);
        mine.Keep("first"u8);
        mine.Keep("second"u8);

        // The argument is the largest size in bytes that is read from one file. "first" is gone
        // because the same game's later Keep replaced it.
        Assert.Equal(["theirs", "second"], Texts(mine.Read(1024)));
        Assert.All(folder.Entries(), name => Assert.Matches(@"^data\.pending-\d{19}-\d+$", name));
    }

    [Fact]
    public void Removing_what_a_merge_read_keeps_a_file_written_since()
    {
        var mine = new PendingChanges(folder["data"]);
        mine.Keep("read by a merge"u8);
        var read = mine.Read(1024);

        // The game writes again while the merge is busy: the merge removes only what it read.
        mine.Keep("newer"u8);
        // The second Keep has already replaced the file that was read, so Remove is given a path
        // that no longer exists and must leave the newer file alone.
        mine.Remove(read.Select(change => change.Path));

        Assert.Equal(["newer"], Texts(mine.Read(1024)));
        mine.RemoveOwn();
        Assert.Empty(folder.Entries());
    }

    [Fact]
    public void Only_change_files_of_the_data_file_are_read_oldest_first_and_at_most_a_batch()
    {
        // Three games more than one batch holds. Each needs its own object, because a second Keep
        // on the same one would replace its first file.
        var games = Enumerable.Range(0, PendingChanges.MaxFilesRead + 3).Select(_ => new PendingChanges(folder["data"])).ToArray();
        for (var i = 0; i < games.Length; i++)
        {
            games[i].Keep([(byte)i]);
        }

        // A real change file's name, used to build near matches: one with a suffix, one as a
        // temporary file. Below them come files of another data file and a folder whose name fits
        // the pattern; its low number would put it first if it were counted.
        var first = Path.GetFileName(games[0].Read(1)[0].Path);
        File.WriteAllText(folder[first + ".damaged-20250101T000000Z"], "set aside");
        File.WriteAllText(folder[$".{first}.1234.tmp"], "cut short");
        File.WriteAllText(folder["other.pending-0000000000000000001-1"], "another file's");
        Directory.CreateDirectory(folder["data.pending-0000000000000000001-1"]);
        new PendingChanges(folder["other"]).Keep("another file's"u8);

        var read = games[0].Read(1024);

        // Each file holds its game's index as a single byte, so the bytes show both which files
        // were read and in what order.
        Assert.Equal(Enumerable.Range(0, PendingChanges.MaxFilesRead).Select(i => (byte)i), read.Select(change => change.Content.Bytes.Single()));
    }

    [Fact]
    public void A_change_file_larger_than_the_bound_is_reported_not_read()
    {
        var game = new PendingChanges(folder["data"]);
        game.Keep(new byte[2048]);

        var change = Assert.Single(game.Read(1024));

        Assert.Equal(BoundedReadOutcome.TooLarge, change.Content.Outcome);
    }

    private static string[] Texts(IReadOnlyList<PendingChange> changes) =>
        [.. changes.Select(change => System.Text.Encoding.UTF8.GetString(change.Content.Bytes))];
}
