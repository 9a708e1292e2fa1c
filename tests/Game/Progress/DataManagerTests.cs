/*
 * Starts headless games on a temporary folder and checks what DataManager keeps in memory against
 * what ends up in GamePrefs.dat. A mark has to be on disk as soon as it is set, a damaged file is
 * moved aside, and a path that cannot be read or written is logged once and left alone while the
 * game plays on. Tests reach the store through DataManager.instance after each start, and look at
 * the disk through ProgressFile, often once the game is disposed so that its last save counts too.
 */
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because DataManager.instance
/// is static and shared by all games in the process.
/// </summary>
[Collection("Game")]
public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test starts with an empty folder of its
    /// own, and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("picture-puzzle-progress-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_mark_reaches_the_file_at_once_and_comes_back_at_the_next_start()
    {
        using (var game = HeadlessGame.Start(dataFolder: folder))
        {
            var store = DataManager.instance!;
            Assert.False(store.GetData(2, 3, 1, 0));
            store.SetData(2, 3, 1, 0);
            Assert.True(store.GetData(2, 3, 1, 0));
            // The same place in the other game version must stay unmarked.
            Assert.False(store.GetData(2, 3, 1, 1));
            // Checked while the game still runs, so the save at its end cannot be what wrote the
            // file.
            Assert.True(File.Exists(Path.Combine(folder, "GamePrefs.dat")));
        }

        // A killed game never reaches the destroy hook; the file already has the mark.
        var content = ProgressFile.Read(ProgressFile.PathIn(folder));
        Assert.True(ProgressRecord.GetData(content.Data, 2, 3, 1, 0));

        using var again = HeadlessGame.Start(dataFolder: folder);
        Assert.True(DataManager.instance!.GetData(2, 3, 1, 0));
    }

    [Fact]
    public void A_second_manager_removes_its_object_and_the_first_stays_in_charge()
    {
        using var game = HeadlessGame.Start(dataFolder: folder);
        var first = DataManager.instance!;
        first.SetData(1, 0, 0, 1);
        var template = game.Engine.CreateTemplate("DataManager");
        template.AddComponent<DataManager>();
        var second = game.Engine.Instantiate(template).GetComponent<DataManager>()!;
        // The second manager answers with the mark while it still exists, before the step removes
        // it.
        Assert.True(second.GetData(1, 0, 0, 1));

        game.Host.Step();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, DataManager.instance);
        // Removing the second manager must not cost the file its mark.
        var content = ProgressFile.Read(ProgressFile.PathIn(folder));
        Assert.True(ProgressRecord.GetData(content.Data, 1, 0, 0, 1));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_new_marks_still_count()
    {
        var path = Path.Combine(folder, "GamePrefs.dat");
        // Starts with 0 as a header does, but a whole header takes 17 bytes (one byte and four
        // ints) and here are 8.
        File.WriteAllBytes(path, [0, 1, 2, 3, 4, 5, 6, 7]);

        using var game = HeadlessGame.Start(dataFolder: folder);
        var store = DataManager.instance!;

        Assert.Single(Directory.GetFiles(folder, "GamePrefs.dat.damaged-*"));
        Assert.Contains(game.Engine.Log.Lines, line => line.Contains("unreadable", StringComparison.Ordinal));
        // Nothing was read, so the lists are null; GetData must answer false on them, and SetData
        // must build enough of them to hold the mark.
        Assert.Null(store.Data.characterLevelsPropertiesGameVersion1);
        Assert.False(store.GetData(9, 4, 3, 0));
        store.SetData(9, 4, 3, 0);
        Assert.True(store.GetData(9, 4, 3, 0));
        Assert.True(ProgressRecord.GetData(ProgressFile.Read(path).Data, 9, 4, 3, 0));
    }

    [Fact]
    public void The_manager_lives_across_scene_loads()
    {
        using var game = HeadlessGame.Start(dataFolder: folder);
        var store = DataManager.instance!;
        SceneLoads.LoadNow(game.Engine, GameScene.Menu);
        // Steps on after the load, so that a removal put off to a later frame would show as well.
        game.Host.Step(2);
        Assert.False(store.SceneObject.IsDestroyed);
        Assert.Same(store, DataManager.instance);
    }

    public static TheoryData<string> NotFiles => [.. UnusualFiles.NotFiles];

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_is_not_a_file_is_told_once_and_the_game_plays_on_without_saving(string kind)
    {
        var path = Path.Combine(folder, "GamePrefs.dat");
        UnusualFiles.Place(path, kind);
        var before = UnusualFiles.Describe(path);
        // The listing is sorted because the file system promises no order; it is compared with the
        // one after the run.
        var entries = Directory.GetFileSystemEntries(folder).Order().ToArray();

        // Opening something that is not a file can block, so the start is run under a guard that
        // fails the test instead of stalling it.
        using (var game = UnusualFiles.WithoutHanging(() => HeadlessGame.Start(dataFolder: folder)))
        {
            var store = DataManager.instance!;
            store.SetData(4, 2, 1, 0);
            // A second mark makes a second attempt to save, which must not add a second log line.
            store.SetData(4, 2, 2, 0);

            Assert.True(store.GetData(4, 2, 1, 0));
            Assert.False(store.GetData(4, 1, 1, 0));
            Assert.Single(game.Engine.Log.Lines, line => line.Contains(path, StringComparison.Ordinal));
        }

        Assert.Equal(before, UnusualFiles.Describe(path));
        // The log is the one new entry: no temporary file, lock or set-aside copy is left.
        Assert.Equal([.. entries, Path.Combine(folder, "picture-puzzle.log")], Directory.GetFileSystemEntries(folder).Order());
    }

    [Fact]
    public void A_save_that_fails_is_told_once_a_run()
    {
        // Keeps the game within reach after its using block, since the log is complete only once
        // the save at the end has been tried.
        HeadlessGame ended;
        using (var game = HeadlessGame.Start(dataFolder: folder))
        {
            // A folder that is not empty at the temporary file's name stops every save.
            Directory.CreateDirectory(Path.Combine(folder, $".GamePrefs.dat.{Environment.ProcessId}.tmp", "in"));
            var store = DataManager.instance!;
            store.SetData(0, 0, 0, 0);
            store.SetData(0, 0, 1, 0);
            store.SetData(0, 0, 2, 0);
            Assert.True(store.GetData(0, 0, 2, 0));
            ended = game;
        }

        // Three marks and the save at the end: four attempts, one line.
        Assert.Single(ended.Engine.Log.Lines, line => line.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_told_once_and_nothing_is_saved()
    {
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "mine");

        using (var game = HeadlessGame.Start(dataFolder: file))
        {
            DataManager.instance!.SetData(1, 1, 1, 1);
            // A setting is changed as well as a mark, and the log must still name the path in one
            // line.
            game.Engine.Store.SetInt("Sound", 0);

            Assert.True(DataManager.instance.GetData(1, 1, 1, 1));
            Assert.Single(game.Engine.Log.Lines, line => line.Contains(file, StringComparison.Ordinal));
        }

        Assert.Equal("mine", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_save_the_game_may_not_read_is_told_once_left_as_it_is_and_its_new_marks_wait_beside_it()
    {
        var path = Path.Combine(folder, "GamePrefs.dat");
        UnusualFiles.Place(path, UnusualFiles.Unopenable);
        var before = UnusualFiles.Describe(path);

        using (var game = HeadlessGame.Start(dataFolder: folder))
        {
            var store = DataManager.instance!;
            Assert.False(store.GetData(0, 0, 0, 0));
            store.SetData(4, 2, 1, 0);
            store.SetData(4, 2, 2, 0);

            Assert.True(store.GetData(4, 2, 1, 0));
            // Single hands back the one matching line, so the next two checks are about that same
            // line.
            var told = Assert.Single(game.Engine.Log.Lines, line => line.Contains(path, StringComparison.Ordinal));
            Assert.Contains("cannot be read", told, StringComparison.Ordinal);
            Assert.Contains("saves nothing over it", told, StringComparison.Ordinal);
        }

        Assert.Equal(before, UnusualFiles.Describe(path));
        // Unlike a damaged file, one that cannot be opened is not moved aside.
        Assert.Empty(Directory.GetFiles(folder, "GamePrefs.dat.damaged-*"));

        // Once the file can be read again, the next game takes in the marks that waited.
        File.Delete(path);
        // The file that takes its place has a mark of its own, so the test can tell joining the
        // marks from overwriting one set with the other.
        var earlier = DefaultProgressTable.Build();
        ProgressRecord.SetData(ref earlier, 9, 4, 3, 1);
        File.WriteAllBytes(path, ProgressFileFormat.Write(earlier));
        using (HeadlessGame.Start(dataFolder: folder))
        {
            Assert.True(DataManager.instance!.GetData(4, 2, 2, 0));
        }

        // Read after the game has ended: the two marks that waited and the one from the file must
        // all be in it.
        var saved = ProgressFile.Read(path).Data;
        Assert.True(ProgressRecord.GetData(saved, 4, 2, 1, 0) && ProgressRecord.GetData(saved, 4, 2, 2, 0) && ProgressRecord.GetData(saved, 9, 4, 3, 1));
    }

    [Theory]
    [MemberData(nameof(CraftedFiles))]
    public void A_crafted_save_standing_for_a_huge_table_is_set_aside_and_the_game_saves_a_small_one(string name)
    {
        var path = Path.Combine(folder, "GamePrefs.dat");
        var crafted = CraftedSaveFiles.Make(name);
        File.WriteAllBytes(path, crafted);

        using (HeadlessGame.Start(dataFolder: folder))
        {
            DataManager.instance!.SetData(1, 1, 1, 1);
        }

        // The crafted file is set aside byte for byte.
        Assert.Equal(crafted, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "GamePrefs.dat.damaged-*"))));
        // A bound on the size shows that the new save holds an ordinary table and nothing of the
        // huge one.
        Assert.True(new FileInfo(path).Length < 20_000);
        Assert.True(ProgressRecord.GetData(ProgressFile.Read(path).Data, 1, 1, 1, 1));
    }

    /// <summary>
    /// The names are shared with DamagedInputTests, so a new crafted file is tried against both the
    /// reader and the game.
    /// </summary>
    public static TheoryData<string> CraftedFiles => [.. CraftedSaveFiles.Names];
}
