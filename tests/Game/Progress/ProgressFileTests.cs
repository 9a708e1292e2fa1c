/*
 * Runs ProgressFile against real temporary folders and checks three things after each call: the
 * state or failure text it returns, the folder's entries and the log lines. Load takes a folder
 * and may move a damaged file aside, Read takes a file path and only looks, and Save returns null
 * on success or the reason as text. Tables are compared by their written bytes. PlaceUnreadable
 * makes the damaged files by kind, and UnusualFiles puts things that are no files at the save
 * path.
 */
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

public class ProgressFileTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so the log
    /// starts empty and line counts hold for one case only.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// These names select an arm in PlaceUnreadable. "other root" has no arm of its own and is
    /// served by the last one, as a misspelled name would be, so a new kind needs its own arm
    /// there.
    /// </summary>
    public static TheoryData<string> Unreadable => ["empty", "truncated", "garbage", "other root", "too large", "a billion flags in 12 KB"];

    public static TheoryData<string> NotFiles => [.. UnusualFiles.NotFiles];

    [Fact]
    public void Save_file_is_the_data_folder_and_its_name_joined()
    {
        Assert.Equal("/some/folder/GamePrefs.dat", ProgressFile.PathIn("/some/folder"));
    }

    [Fact]
    public void No_file_gives_the_default_table_and_writes_nothing()
    {
        using var folder = new TemporaryFolder();

        var content = ProgressFile.Load(folder.Path, log.Add);

        Assert.Equal(ProgressFileState.Missing, content.State);
        // Data holds lists, which compare by reference, so two equal tables are recognized by
        // their bytes.
        Assert.Equal(ProgressFileFormat.Write(DefaultProgressTable.Build()), ProgressFileFormat.Write(content.Data));
        Assert.Empty(folder.Entries());
        Assert.Empty(log);
    }

    [Fact]
    public void Saved_progress_loads_back()
    {
        using var folder = new TemporaryFolder();
        var data = ProgressTables.Create("marked");

        Assert.Null(ProgressFile.Save(folder.Path, ref data, log.Add));
        var content = ProgressFile.Load(folder.Path, log.Add);

        Assert.Equal(ProgressFileState.Read, content.State);
        Assert.Equal(ProgressFileFormat.Write(data), ProgressFileFormat.Write(content.Data));
        // Just the save file and its lock may remain: a temporary file left behind by the save
        // would make a third entry.
        Assert.Equal([ProgressFile.FileName, ProgressFile.FileName + ProgressFile.LockSuffix], folder.Entries());
        Assert.Empty(log);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_file_is_set_aside_whole_and_logged_once(string kind)
    {
        using var folder = new TemporaryFolder();
        var original = PlaceUnreadable(folder.SaveFile, kind);

        var content = ProgressFile.Load(folder.Path, log.Add);

        Assert.Equal(ProgressFileState.Unreadable, content.State);
        Assert.False(string.IsNullOrWhiteSpace(content.Failure));
        // An unreadable file gives a record without lists, unlike a missing one, which gives the
        // default table. Callers can tell the two apart by the state.
        Assert.Null(content.Data.characterLevelsPropertiesGameVersion1);
        Assert.Null(content.Data.characterLevelsPropertiesGameVersion2);
        // The lock beside it was taken to move it: another game may be replacing it at that moment.
        var aside = Assert.Single(folder.Entries(), entry => entry != ProgressFile.FileName + ProgressFile.LockSuffix);
        Assert.StartsWith(ProgressFile.FileName + ".damaged-", aside, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Path, aside)));
        var line = Assert.Single(log);
        Assert.Contains(folder.SaveFile, line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);

        // The path is free again, so the next save lands and is read at the next start.
        var data = DefaultProgressTable.Build();
        Assert.Null(ProgressFile.Save(folder.Path, ref data, log.Add));
        Assert.Equal(ProgressFileState.Read, ProgressFile.Load(folder.Path, log.Add).State);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Reading_an_unreadable_file_leaves_it_alone(string kind)
    {
        using var folder = new TemporaryFolder();
        var original = PlaceUnreadable(folder.SaveFile, kind);

        var content = ProgressFile.Read(folder.SaveFile);

        Assert.Equal(ProgressFileState.Unreadable, content.State);
        // Not even a lock file appears, so reading leaves no trace in the folder.
        Assert.Equal([ProgressFile.FileName], folder.Entries());
        Assert.Equal(original, File.ReadAllBytes(folder.SaveFile));
    }

    [Fact]
    public void Damaged_files_of_the_same_second_are_all_kept()
    {
        using var folder = new TemporaryFolder();

        // Each load moves the file away, which frees the path for the next one. Three quick rounds
        // will usually fall within one second, so a name built from the time alone would collide
        // and fewer than three files would be left.
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllBytes(folder.SaveFile, [(byte)i]);
            ProgressFile.Load(folder.Path, log.Add);
        }

        Assert.Equal(3, folder.Entries().Count(entry => entry.StartsWith(ProgressFile.FileName + ".damaged-", StringComparison.Ordinal)));
        Assert.Equal(3, log.Count);
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_file_is_told_once_at_load_and_never_moved_or_replaced(string kind)
    {
        using var folder = new TemporaryFolder();
        UnusualFiles.Place(folder.SaveFile, kind);
        var before = UnusualFiles.Describe(folder.SaveFile);
        // Taken before the load, so whatever Place put into the folder is part of the expected
        // listing at the end, where only the lock is added.
        var entries = folder.Entries();

        // Opening something that is not a regular file can block, as a named pipe does without a
        // partner, so both calls go through WithoutHanging.
        var content = UnusualFiles.WithoutHanging(() => ProgressFile.Load(folder.Path, log.Add));
        Assert.Equal(ProgressFileState.NotAFile, content.State);
        Assert.Equal(ProgressFileFormat.Write(DefaultProgressTable.Build()), ProgressFileFormat.Write(content.Data));

        var data = content.Data;
        // The mark makes the table differ from the one loaded, so the save has something new to
        // write and must still refuse.
        ProgressRecord.SetData(ref data, 1, 1, 1, 0);
        var failure = UnusualFiles.WithoutHanging(() => ProgressFile.Save(folder.Path, ref data, log.Add));

        // The log holds only the line from the load. The failed save reports through its return
        // value and adds no second line.
        Assert.Contains("left as it is", Assert.Single(log), StringComparison.Ordinal);
        Assert.Contains(folder.SaveFile, failure, StringComparison.Ordinal);
        Assert.Equal(before, UnusualFiles.Describe(folder.SaveFile));
        Assert.Equal([.. entries.Append(ProgressFile.FileName + ProgressFile.LockSuffix).Order()], folder.Entries());
    }

    [Fact]
    public void Save_into_a_folder_that_cannot_exist_fails_without_throwing()
    {
        using var folder = new TemporaryFolder();
        // A file stands where a parent folder would be needed, so "data" cannot be created below
        // it. The failure has to come back as text that names the path, with no exception and no
        // log line.
        var blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "a file");
        var data = DefaultProgressTable.Build();

        Assert.Contains(blocker, ProgressFile.Save(Path.Combine(blocker, "data"), ref data, log.Add), StringComparison.Ordinal);
        Assert.Empty(log);
    }

    [Fact]
    public void A_link_to_the_save_file_is_written_through()
    {
        using var folder = new TemporaryFolder();
        var elsewhere = Directory.CreateTempSubdirectory("picture-puzzle-linked-").FullName;
        try
        {
            var target = Path.Combine(elsewhere, "progress.dat");
            // The target does not exist yet, so the save has to create it through a dangling link.
            // Replacing the path by a rename would turn the link into a plain file, which the
            // LinkTarget check would catch.
            File.CreateSymbolicLink(folder.SaveFile, target);
            var data = ProgressTables.Create("marked");

            Assert.Null(ProgressFile.Save(folder.Path, ref data, log.Add));

            Assert.Equal(target, new FileInfo(folder.SaveFile).LinkTarget);
            Assert.Equal(ProgressFileFormat.Write(data), File.ReadAllBytes(target));
            // The lock belongs beside the link, not beside its target, so the other folder gets
            // the data file alone.
            Assert.Equal(["progress.dat"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        }
        finally
        {
            // TemporaryFolder covers only its own folder, so this second one is deleted here even
            // when an assertion fails.
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    // What the save file's path holds afterwards, file bytes or a folder's listing.
    // The file's bytes, to show it was kept whole.
    internal static byte[] PlaceUnreadable(string path, string kind)
    {
        // Each kind fails for a different reason. "truncated" keeps the first 4000 bytes of a
        // valid stream, so the default table must stay longer than that or the slice throws. "too
        // large" starts with a complete valid stream and adds MaxFileBytes zeros, so its length is
        // over the limit by exactly the length of that stream.
        byte[] bytes = kind switch
        {
            "empty" => [],
            "truncated" => ProgressFileFormat.Write(DefaultProgressTable.Build())[..4000],
            "garbage" => "not a save file"u8.ToArray(),
            "too large" => [.. ProgressFileFormat.Write(DefaultProgressTable.Build()), .. new byte[ProgressFile.MaxFileBytes]],
            "a billion flags in 12 KB" => CraftedSaveFiles.Make(CraftedSaveFiles.SharedSmall),
            _ => StandardSerializer.Serialize(new Scoreboard()),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
