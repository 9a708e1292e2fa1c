/*
 * Tests the marks file both directly, through PuzzleMarksFile and PuzzleMarks, and through whole
 * games started on a temporary folder. A mark is a board plus a picture; painted pictures in the
 * four small sizes go to the save file, and other marks come here. Most game tests follow one
 * path: prepare the file, start a game, set marks through DataManager.instance, dispose the game,
 * then read the folder. That instance is static, so a game must be disposed before the next one
 * starts, and the shared "Game" collection keeps these tests from running beside others in it.
 */
using System.Text;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>"marks.json" beside the save file: the marks of the larger sizes and of own pictures.</summary>
[Collection("Game")]
public sealed class PuzzleMarksFileTests : IDisposable
{
    private const string OwnPicture = "own 1.png 4000 638000000000000000";

    /// <summary>
    /// The arguments are version, character, level and pieces. With 49 pieces the board is larger
    /// than the save file's sizes, so even its painted picture is marked here.
    /// </summary>
    private static readonly BoardKey Larger = new(0, 2, 3, 49);
    /// <summary>
    /// Nine pieces is one of the save file's sizes, so only the own picture sends this mark to the
    /// marks file.
    /// </summary>
    private static readonly BoardKey SmallOnOwn = new(1, 4, 1, 9);

    private readonly TemporaryFolder folder = new();

    private string MarksFile => PuzzleMarksFile.PathIn(folder.Path);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A row is a kind and the file's text. "another layout" and "too deep" are well-formed JSON,
    /// so they are refused for their format number and their nesting, not for their syntax.
    /// </summary>
    public static TheoryData<string, string> Damaged() => new()
    {
        { "not json", "{ marks" },
        { "empty", string.Empty },
        { "another layout", "{\"format\": 2, \"marks\": []}" },
        { "no object", "[1, 2, 3]" },
        { "marks not a list", "{\"format\": 1, \"marks\": {\"a\": 1}}" },
        { "too deep", "{\"format\": 1, \"marks\": [[[[[[[[[[[[1]]]]]]]]]]]]}" },
    };

    [Fact]
    public void Marks_reach_the_file_at_once_and_come_back_at_the_next_start_but_the_save_files_own_stay_there()
    {
        using (HeadlessGame.Start(dataFolder: folder.Path))
        {
            var store = DataManager.instance!;
            store.SetMark(Larger, PuzzleTable.PaintedPicture);
            store.SetMark(SmallOnOwn, OwnPicture);

            // The painted picture's four sizes are the save file's to keep.
            store.SetMark(new BoardKey(0, 0, 1, 9), PuzzleTable.PaintedPicture);
            Assert.False(store.IsDone(new BoardKey(0, 0, 1, 9), PuzzleTable.PaintedPicture));
        }

        var kept = PuzzleMarksFile.Read(MarksFile).Marks;
        // Version 0 sorts before version 1. The third mark is absent because SetMark ignores
        // boards that the save file keeps.
        Assert.Equal([new(Larger, PuzzleTable.PaintedPicture), new(SmallOnOwn, OwnPicture)], kept.Ordered);

        using (HeadlessGame.Start(dataFolder: folder.Path))
        {
            var store = DataManager.instance!;
            Assert.True(store.IsDone(Larger, PuzzleTable.PaintedPicture));
            // An empty picture name means the painted picture, while an own picture on the same
            // board is a separate mark.
            Assert.True(store.IsDone(Larger, string.Empty));
            Assert.False(store.IsDone(Larger, OwnPicture));
            Assert.True(store.IsDone(SmallOnOwn, OwnPicture));
            Assert.False(store.IsDone(SmallOnOwn, PuzzleTable.PaintedPicture));
            // The own picture's mark must not have leaked into the save file's flags.
            Assert.False(store.GetData(4, 0, 1, 1));
        }
    }

    [Fact]
    public void Damaged_entries_are_dropped_with_one_log_line_and_the_rest_kept()
    {
        // The first and last entries are good, and the last shows that an unknown property does no
        // harm. The seven between are dropped: pieces as text, a size of 50, character 12, a
        // painted board of 9 pieces that belongs to the save file, a missing picture, an empty
        // picture and a bare number. The empty name is refused here although IsDone accepts it for
        // the painted picture.
        File.WriteAllText(MarksFile, """
            {"format": 1, "marks": [
              {"version": 0, "character": 2, "level": 3, "pieces": 49, "picture": "painted"},
              {"version": 0, "character": 2, "level": 3, "pieces": "49", "picture": "painted"},
              {"version": 0, "character": 2, "level": 3, "pieces": 50, "picture": "painted"},
              {"version": 0, "character": 12, "level": 3, "pieces": 49, "picture": "painted"},
              {"version": 0, "character": 2, "level": 3, "pieces": 9, "picture": "painted"},
              {"version": 0, "character": 2, "level": 3, "pieces": 36},
              {"version": 0, "character": 2, "level": 3, "pieces": 36, "picture": ""},
              7,
              {"version": 1, "character": 4, "level": 1, "pieces": 9, "picture": "own 1.png 4000 638000000000000000", "extra": true}
            ]}
            """);

        using (var game = HeadlessGame.Start(dataFolder: folder.Path))
        {
            var told = game.Engine.Log.Lines.Where(line => line.Contains(MarksFile, StringComparison.Ordinal)).ToList();
            Assert.Contains("7 damaged entries", Assert.Single(told), StringComparison.Ordinal);
            var store = DataManager.instance!;
            Assert.Equal(2, store.Marks.Count);
            store.SetMark(new BoardKey(1, 0, 5, 100), PuzzleTable.PaintedPicture);
        }

        // Two kept marks and the new one make three. Nothing is dropped on this read because the
        // save rewrote the file without the damaged entries.
        Assert.Equal(3, PuzzleMarksFile.Read(MarksFile).Marks.Count);
        Assert.Equal(0, PuzzleMarksFile.Read(MarksFile).Dropped);
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_cannot_be_read_is_set_aside_with_one_line_and_new_marks_still_count(string kind, string text)
    {
        File.WriteAllText(MarksFile, text);
        using (var game = HeadlessGame.Start(dataFolder: folder.Path))
        {
            Assert.Single(game.Engine.Log.Lines, line => line.Contains(MarksFile, StringComparison.Ordinal) && line.Contains("unreadable", StringComparison.Ordinal));
            DataManager.instance!.SetMark(Larger, PuzzleTable.PaintedPicture);
        }

        var aside = Assert.Single(folder.Entries(), entry => entry.StartsWith(PuzzleMarksFile.FileName + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder.Path, aside)));
        // The kind is the assertion's message, so a failure names its row. The new mark is in a
        // fresh file at the old path, while the damaged text stays under the other name.
        Assert.True(PuzzleMarksFile.Read(MarksFile).Marks.Has(Larger, PuzzleTable.PaintedPicture), kind);
    }

    [Theory]
    [MemberData(nameof(ProgressFileTests.NotFiles), MemberType = typeof(ProgressFileTests))]
    public void Something_that_is_not_a_file_is_left_alone_and_the_save_file_is_still_written(string kind)
    {
        UnusualFiles.Place(MarksFile, kind);
        var before = UnusualFiles.Describe(MarksFile);
        UnusualFiles.WithoutHanging(() =>
        {
            using var game = HeadlessGame.Start(dataFolder: folder.Path);
            var store = DataManager.instance!;
            store.SetMark(Larger, PuzzleTable.PaintedPicture);
            store.SetData(1, 1, 1, 0);
            // The mark counts for the running game although it could not be written.
            Assert.True(store.IsDone(Larger, PuzzleTable.PaintedPicture));
            // One line only, even though another change is saved after the mark.
            Assert.Single(game.Engine.Log.Lines, line => line.Contains("Marks could not be saved", StringComparison.Ordinal));
            return 0;
        });

        Assert.Equal(before, UnusualFiles.Describe(MarksFile));
        // Read after the game is disposed. A failed marks file must not keep the save file from
        // being written.
        Assert.True(ProgressRecord.GetData(ProgressFile.Read(folder.SaveFile).Data, 1, 1, 1, 0));
    }

    [Fact]
    public void Two_games_saving_at_once_keep_each_others_marks()
    {
        const int Marks = 30;
        // Two stores on one folder stand for two running games, and both load before either saves,
        // so neither starts with the other's marks.
        var games = Enumerable.Range(0, 2).Select(_ => new ProgressStore(folder.Path, canWrite: true, _ => { })).ToArray();
        var records = games.Select(game => game.Load().Data).ToArray();
        var marks = games.Select(game => game.LoadMarks()).ToArray();

        Parallel.For(0, games.Length, new ParallelOptions { MaxDegreeOfParallelism = games.Length }, version =>
        {
            for (var mark = 0; mark < Marks; mark++)
            {
                // The version is the game's index, so the two sets never overlap, and 30 marks
                // give 30 different boards: mark 17 is character 7, level 2. The total must
                // therefore be 60, and any lost update shows as a smaller count.
                marks[version].Add(new BoardKey(version, mark % 10, (mark / 10) + 1, 36), PuzzleTable.PaintedPicture);
                games[version].Save(ref records[version], marks[version]);
            }
        });

        foreach (var game in games)
        {
            // Finish comes after both loops and before the count, so each store has ended its work
            // when the folder is read.
            game.Finish();
        }

        // A save that met the other's lock leaves its marks waiting beside the file: the next game starts with both.
        var saved = PuzzleMarksFile.View(folder.Path).Marks;
        // View is used here and not Read, because it also counts marks still waiting beside the
        // file.
        Assert.Equal(2 * Marks, saved.Count);
    }

    [Fact]
    public void A_folder_without_any_mark_gets_no_marks_file()
    {
        using (HeadlessGame.Start(dataFolder: folder.Path))
        {
            DataManager.instance!.SetData(0, 0, 0, 0);
        }

        // Flags alone go to the save file, so no empty marks file is left behind.
        Assert.DoesNotContain(PuzzleMarksFile.FileName, folder.Entries());
    }

    [Fact]
    public void What_is_written_reads_back_the_same_in_the_order_of_the_boards()
    {
        var marks = new PuzzleMarks();
        // Add returns whether the mark is new. The empty name and PaintedPicture are the same
        // mark, so the third call is false and three marks remain. The quotes and backslash in the
        // last name have to survive JSON escaping.
        Assert.True(marks.Add(SmallOnOwn, OwnPicture));
        Assert.True(marks.Add(Larger, string.Empty));
        Assert.False(marks.Add(Larger, PuzzleTable.PaintedPicture));
        Assert.True(marks.Add(Larger, "own \"odd\" \\ name"));

        var bytes = PuzzleMarksFile.Write(marks);
        var read = PuzzleMarksFile.Parse(bytes);

        Assert.Equal((ProgressFileState.Read, 0), (read.State, read.Dropped));
        // The own picture of version 1 was added first but comes last in Ordered, so the order
        // follows the boards and not the calls.
        Assert.Equal(marks.Ordered, read.Marks.Ordered);
        // Fixes the start of the file: no byte order mark, a plain line feed on each platform, and
        // the format number first.
        Assert.StartsWith("{\n  \"format\": 1,", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
    }
}
