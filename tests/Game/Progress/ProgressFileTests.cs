namespace PicturePuzzle.Game.Tests.Progress;

public class ProgressFileTests
{
    private readonly List<string> log = [];

    public static TheoryData<string> Unreadable => ["empty", "truncated", "garbage", "other root", "folder"];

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
        Assert.Equal(ProgressFileFormat.Write(DefaultProgressTable.Build()), ProgressFileFormat.Write(content.Data));
        Assert.Empty(folder.Entries());
        Assert.Empty(log);
    }

    [Fact]
    public void Saved_progress_loads_back()
    {
        using var folder = new TemporaryFolder();
        var data = ProgressTables.Create("marked");

        Assert.True(ProgressFile.Save(folder.Path, data, log.Add));
        var content = ProgressFile.Load(folder.Path, log.Add);

        Assert.Equal(ProgressFileState.Read, content.State);
        Assert.Equal(ProgressFileFormat.Write(data), ProgressFileFormat.Write(content.Data));
        Assert.Equal([ProgressFile.FileName], folder.Entries());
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
        Assert.Null(content.Data.characterLevelsPropertiesGameVersion1);
        Assert.Null(content.Data.characterLevelsPropertiesGameVersion2);
        var aside = Assert.Single(folder.Entries());
        Assert.StartsWith(ProgressFile.FileName + ".damaged-", aside, StringComparison.Ordinal);
        Assert.Equal(original, Content(Path.Combine(folder.Path, aside)));
        var line = Assert.Single(log);
        Assert.Contains(folder.SaveFile, line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);

        // The path is free again, so the next save lands and is read at the next start.
        Assert.True(ProgressFile.Save(folder.Path, DefaultProgressTable.Build(), log.Add));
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
        Assert.Equal([ProgressFile.FileName], folder.Entries());
        Assert.Equal(original, Content(folder.SaveFile));
    }

    [Fact]
    public void Damaged_files_of_the_same_second_are_all_kept()
    {
        using var folder = new TemporaryFolder();

        for (var i = 0; i < 3; i++)
        {
            File.WriteAllBytes(folder.SaveFile, [(byte)i]);
            ProgressFile.Load(folder.Path, log.Add);
        }

        Assert.Equal(3, folder.Entries().Length);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Failed_save_is_logged_once_and_touches_nothing()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.SaveFile);
        File.WriteAllText(Path.Combine(folder.SaveFile, "keep.txt"), "mine");

        var saved = ProgressFile.Save(folder.Path, DefaultProgressTable.Build(), log.Add);

        Assert.False(saved);
        Assert.Contains(folder.SaveFile, Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal([ProgressFile.FileName], folder.Entries());
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.SaveFile, "keep.txt")));
    }

    [Fact]
    public void Save_into_a_folder_that_cannot_exist_fails_without_throwing()
    {
        using var folder = new TemporaryFolder();
        var blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "a file");

        Assert.False(ProgressFile.Save(Path.Combine(blocker, "data"), DefaultProgressTable.Build(), log.Add));
        Assert.Single(log);
    }

    // What the save file's path holds afterwards, file bytes or a folder's listing.
    internal static byte[] PlaceUnreadable(string path, string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
            return Content(path);
        }

        byte[] bytes = kind switch
        {
            "empty" => [],
            "truncated" => ProgressFileFormat.Write(DefaultProgressTable.Build())[..4000],
            "garbage" => "not a save file"u8.ToArray(),
            _ => StandardSerializer.Serialize(new Scoreboard()),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    internal static byte[] Content(string path) => Directory.Exists(path)
        ? [.. Directory.GetFiles(path).Order().SelectMany(file => File.ReadAllBytes(file))]
        : File.ReadAllBytes(path);
}
