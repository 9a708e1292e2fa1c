/*
 * Runs headless games on a temporary data folder and checks that progress, unfinished boards and
 * play settings belong to the profile in play, while the sound switches are shared. A test first
 * fills the folder, by hand or through Added, then starts a game, switches with
 * ProfileInPlay.Choose and reads the stores. DataManager.instance and SavedBoards.instance are
 * static, so they show whichever profile is being played at that moment. Checks on the files come
 * after the using block, once the game has been disposed. The "Game" collection keeps these tests
 * from running in parallel with others that use the same statics.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Sound;

namespace PicturePuzzle.Game.Tests.Profiles;

/// <summary>A game playing one profile: its progress, boards and settings are that child's, and no one else's.</summary>
[Collection("Game")]
public sealed class ProfileInPlayTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_from_before_profiles_plays_as_the_first_profile_with_its_marks_and_keeps_its_files_byte_for_byte()
    {
        // The bytes are held in memory so that the file can be compared with them exactly once the
        // game has ended.
        var marked = StandardSerializer.Serialize(ProgressTables.Create("marked"));
        File.WriteAllBytes(folder.SaveFile, marked);
        File.WriteAllText(Path.Combine(folder.Path, "settings.cfg"), "Sound=0\nMusic=1\nCalm=1\n");
        var before = folder.Entries();

        using (var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path))
        {
            Assert.Equal(Profile.First, ProfileInPlay.Of(game.Engine).Profile);
            // The mark comes from the table written above, so finding it shows that the save in
            // the data folder itself was loaded for the first profile.
            Assert.True(DataManager.instance!.GetData(2, 3, 1, 0));
            Assert.True(PlaySettings.Of(game.Engine).Calm);
            Assert.False(SoundSwitches.SoundOn(game.Engine.Store));
        }

        // Compared after the game is disposed, so that anything it wrote while closing would show
        // up too.
        Assert.Equal(marked, File.ReadAllBytes(folder.SaveFile));
        Assert.Equal("Sound=0\nMusic=1\nCalm=1\n", File.ReadAllText(Path.Combine(folder.Path, "settings.cfg")));
        Assert.DoesNotContain(before, name => name.StartsWith(ProfileFolders.RootName, StringComparison.Ordinal));
        Assert.DoesNotContain(ProfileListFile.FileName, folder.Entries());
    }

    [Fact]
    public void A_puzzle_finished_in_one_profile_is_marked_in_its_folder_and_in_no_other_profile()
    {
        var second = Added("Leo", 3);
        // Gives the first profile a save of its own. Without it there would be no bytes to prove
        // that playing the second profile left the first alone.
        File.WriteAllBytes(folder.SaveFile, StandardSerializer.Serialize(DefaultProgressTable.Build()));
        var firstBefore = File.ReadAllBytes(folder.SaveFile);

        using (var board = new JigsawBoard(4, dataFolder: folder.Path, profile: second))
        {
            board.Solve();
            Assert.True(DataManager.instance!.GetData(0, 0, 0, 0));

            // Choose returns null when the switch worked and a text when it was refused. After the
            // switch the same static DataManager answers from the first profile's table, where the
            // puzzle is not finished.
            Assert.Null(ProfileInPlay.Choose(board.Game.Engine, Profile.First));
            Assert.False(DataManager.instance.GetData(0, 0, 0, 0));

            // Switching back shows that the mark was kept for the second profile and not dropped
            // when it was left.
            Assert.Null(ProfileInPlay.Choose(board.Game.Engine, second));
            Assert.True(DataManager.instance.GetData(0, 0, 0, 0));
        }

        // Read from disk, since the live DataManager went with the game and could hide a mark that
        // was never saved.
        var secondSave = ProgressFile.Read(ProgressFile.PathIn(ProfileFolders.PathOf(folder.Path, second.Folder))).Data;
        Assert.True(ProgressRecord.GetData(secondSave, 0, 0, 0, 0));
        Assert.Equal(firstBefore, File.ReadAllBytes(folder.SaveFile));
    }

    [Fact]
    public void Boards_left_unfinished_and_gentle_settings_follow_the_profile_and_sound_stays_shared()
    {
        var second = Added("Leo", 3);
        var secondFolder = ProfileFolders.PathOf(folder.Path, second.Folder);

        using (var board = new JigsawBoard(9, dataFolder: folder.Path, profile: second))
        {
            var engine = board.Game.Engine;
            // One landing out of 9 pieces leaves the board unfinished, which is what gives
            // SavedBoards something to keep.
            JigsawPlay.Play(board, landings: 1, wrongDrops: 0);
            // The play settings go to the store of the profile in play, the music switch below to
            // engine.Store. The test rests on that difference.
            new PlaySettings { Calm = true, OfferedPieceCounts = [4, 9] }.WriteTo(ProfileInPlay.Of(engine).Settings);
            SoundSwitches.SetMusic(engine.Store, false);
            Assert.True(SavedBoards.instance!.Has(new BoardKey(0, 0, 1, 9)));

            Assert.Null(ProfileInPlay.Choose(engine, Profile.First));
            Assert.False(SavedBoards.instance.Has(new BoardKey(0, 0, 1, 9)));
            // Equality of the settings does not compare the offered counts element by element, so
            // they are replaced here by the table's own list and compared as a sequence on the
            // next line.
            Assert.Equal(new PlaySettings(), PlaySettings.Of(engine) with { OfferedPieceCounts = PuzzleTable.PieceCounts });
            Assert.Equal(PuzzleTable.PieceCounts, PlaySettings.Of(engine).OfferedPieceCounts);
            Assert.False(SoundSwitches.MusicOn(engine.Store));

            Assert.Null(ProfileInPlay.Choose(engine, second));
            Assert.Equal([4, 9], PlaySettings.Of(engine).OfferedPieceCounts);
        }

        // The board file must lie in the second profile's folder. The data folder is the first
        // profile's own, so a file there would mean the board had leaked.
        Assert.True(File.Exists(SavedBoardsFile.PathIn(secondFolder)));
        Assert.False(File.Exists(SavedBoardsFile.PathIn(folder.Path)));
        Assert.Contains("Calm=1", File.ReadAllLines(Path.Combine(secondFolder, "settings.cfg")));
        // Music was switched off while the second profile was in play, yet it is stored in the
        // data folder's settings.cfg.
        Assert.Contains("Music=0", File.ReadAllLines(Path.Combine(folder.Path, "settings.cfg")));
    }

    [Fact]
    public void Two_games_on_one_folder_playing_two_profiles_never_touch_each_others_files_and_neither_can_remove_the_others()
    {
        var second = Added("Leo", 3);
        var told = new List<string>();

        using (var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path, profile: second))
        {
            DataManager.instance!.SetData(4, 2, 1, 0);

            // The other game plays the first profile: its own stores on the same folder.
            var other = new ProgressStore(folder.Path, canWrite: true, told.Add);
            // SetData changes this copy through ref, and nothing reaches the disk until Save is
            // called with it.
            var first = other.Load().Data;
            ProgressRecord.SetData(ref first, 7, 1, 2, 1);
            other.Save(ref first);
            // A second mark, set after the other store has saved, shows that this game still
            // writes to its own file.
            DataManager.instance.SetData(4, 2, 2, 0);

            // Remove returns the reason for a refusal. The game above is still running with this
            // profile, so the folder must stay.
            Assert.Contains("playing this profile", ProfileBook.Remove(folder.Path, second.Folder, told.Add), StringComparison.Ordinal);
            Assert.False(DataManager.instance.GetData(7, 1, 2, 1));
        }

        var firstSave = ProgressFile.Read(folder.SaveFile).Data;
        var secondSave = ProgressFile.Read(ProgressFile.PathIn(ProfileFolders.PathOf(folder.Path, second.Folder))).Data;
        Assert.True(ProgressRecord.GetData(firstSave, 7, 1, 2, 1));
        // Both saves are checked for the other's marks as well as their own, since a shared file
        // would hold both.
        Assert.False(ProgressRecord.GetData(firstSave, 4, 2, 1, 0));
        Assert.True(ProgressRecord.GetData(secondSave, 4, 2, 2, 0));
        Assert.False(ProgressRecord.GetData(secondSave, 7, 1, 2, 1));
        Assert.Empty(told);

        // The game has ended: its profile can go now.
        Assert.Null(ProfileBook.Remove(folder.Path, second.Folder, told.Add));
    }

    [Fact]
    public void A_profile_removed_meanwhile_is_not_played_and_the_game_stays_with_the_one_it_plays()
    {
        var second = Added("Leo", 3);
        // The game starts on the first profile, so nothing holds the second one and its removal on
        // the next line succeeds.
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);
        Assert.Null(ProfileBook.Remove(folder.Path, second.Folder, _ => { }));

        // The refusal must come before any change of state: a failed switch leaves the profile in
        // play as it was.
        Assert.NotNull(ProfileInPlay.Choose(game.Engine, second));
        Assert.Equal(Profile.First, ProfileInPlay.Of(game.Engine).Profile);
    }

    /// <summary>
    /// Adds a profile and fails the test at once if that is refused, because added is null then.
    /// The one number serves as both face and colour, so it must be free in both.
    /// </summary>
    private Profile Added(string name, int face)
    {
        Assert.Null(ProfileBook.Add(folder.Path, name, face, face, _ => { }, out var added));
        return added!;
    }
}
