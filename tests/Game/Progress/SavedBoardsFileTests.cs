/*
 * Checks the file of saved boards from three sides: SavedBoardsFile read or parsed directly,
 * SavedBoardsFile.Change writing to it, and whole games started on one data folder. Bad input
 * comes from two helpers: Place puts something that gives no boards at the path, while Damaged
 * takes a good file of three boards and spoils it. The boards that go in come from JigsawBoard and
 * TurningBoard, whose numbers the assertions repeat, so both must change together. Tests that
 * touch the disk work in a TemporaryFolder of their own.
 */
using System.Diagnostics;
using System.Text;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

[Collection("Game")]
public class SavedBoardsFileTests
{
    /// <summary>
    /// The arguments are version, character, level and pieces, as the first entry of the JSON below
    /// shows. The two keys differ in version, so sorting by it gives Jigsaw, then Turning.
    /// </summary>
    private static readonly BoardKey Jigsaw = new(0, 2, 3, 9);
    private static readonly BoardKey Turning = new(1, 4, 5, 16);

    /// <summary>
    /// Each name needs a case in Place, which has no default: a name missing there would put
    /// nothing at the path, and Read reports no failure for a missing file.
    /// </summary>
    public static TheoryData<string> Unreadable() => ["not json", "another shape", "null", "empty", "older layout", "newer layout", "too large", "folder", "link to a device", "named pipe"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void What_cannot_be_a_boards_file_is_told_gives_no_boards_and_is_read_without_waiting(string kind)
    {
        using var folder = new TemporaryFolder();
        var path = SavedBoardsFile.PathIn(folder.Path);
        Place(path, kind);

        // There is no time limit here: a Read that waited for a writer on the pipe, or read the
        // device to its end, would hang the run instead of failing an assertion.
        var content = SavedBoardsFile.Read(path);

        Assert.NotNull(content.Failure);
        Assert.Empty(content.Boards);
    }

    [Fact]
    public void No_file_is_no_boards_and_no_failure()
    {
        using var folder = new TemporaryFolder();

        var content = SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path));

        Assert.Null(content.Failure);
        Assert.Empty(content.Boards);
    }

    [Fact]
    public void Entries_that_name_no_board_of_the_game_are_left_out_and_counted()
    {
        // Only the first entry is a board. The others carry version 2, character 10, level 0, 6
        // pieces and a null, which makes the 5 that Ignored counts; leaving them out is no
        // failure.
        var json = """
            {"format": 1, "boards": [
              {"version": 0, "character": 2, "level": 3, "pieces": 9, "board": "jigsaw"},
              {"version": 2, "character": 2, "level": 3, "pieces": 9},
              {"version": 0, "character": 10, "level": 3, "pieces": 9},
              {"version": 0, "character": 2, "level": 0, "pieces": 9},
              {"version": 0, "character": 2, "level": 3, "pieces": 6},
              null
            ]}
            """;

        var content = SavedBoardsFile.Parse(Encoding.UTF8.GetBytes(json));

        Assert.Null(content.Failure);
        Assert.Equal([Jigsaw], content.Boards.Keys);
        Assert.Equal(5, content.Ignored);
    }

    /// <summary>A file of three boards at levels 1, 2 and 3, damaged in one place; the levels whose boards must still be read.</summary>
    public static TheoryData<string, int[], SavedBoardsFileState> DamagedSomewhere() => new()
    {
        { "byte-order mark", [1, 2, 3], SavedBoardsFileState.Read },
        { "comment", [1, 2, 3], SavedBoardsFileState.Read },
        { "trailing comma", [1, 2, 3], SavedBoardsFileState.Read },
        { "capitalised key", [1, 2, 3], SavedBoardsFileState.Read },
        { "level out of range", [1, 3], SavedBoardsFileState.Read },
        { "value of the wrong type", [1, 3], SavedBoardsFileState.Damaged },
        { "number too large", [1, 3], SavedBoardsFileState.Damaged },
        { "stray byte", [1, 3], SavedBoardsFileState.Damaged },
        { "cut short", [1, 2], SavedBoardsFileState.Damaged },
        { "layout no number", [1, 2, 3], SavedBoardsFileState.Damaged },
        { "junk after the end", [1, 2, 3], SavedBoardsFileState.Damaged },
    };

    [Theory]
    [MemberData(nameof(DamagedSomewhere))]
    public void A_file_damaged_in_one_place_keeps_every_board_that_can_still_be_read(string damage, int[] levels, SavedBoardsFileState state)
    {
        var content = SavedBoardsFile.Parse(Damaged(damage));

        Assert.Equal(levels, content.Boards.Keys.Select(key => key.Level).Order());
        Assert.Equal(state, content.State);
        // Failure goes with the Damaged state alone: a level out of range loses board 2, yet the
        // state is Read and Failure stays null.
        Assert.Equal(state == SavedBoardsFileState.Damaged, content.Failure != null);
        Assert.All(content.Boards.Values, board => Assert.Equal([4, 0], board.Jigsaw!.Placed!));
    }

    [Theory]
    [MemberData(nameof(DamagedSomewhere))]
    public void The_next_change_keeps_a_damaged_file_aside_whole_and_carries_its_readable_boards_over(string damage, int[] levels, SavedBoardsFileState state)
    {
        using var folder = new TemporaryFolder();
        var path = SavedBoardsFile.PathIn(folder.Path);
        var bytes = Damaged(damage);
        File.WriteAllBytes(path, bytes);
        var added = new BoardKey(1, 4, 5, 16);

        var now = SavedBoardsFile.Change(folder.Path, added, TurningBoard(), out var failure);

        Assert.Null(failure);
        // The added board has level 5, above the 1 to 3 of the damaged file, so it sorts last: a
        // stray byte leaves [1, 3], and the change makes it [1, 3, 5].
        Assert.Equal([.. levels, 5], now.Keys.Select(key => key.Level).Order());
        Assert.Equal([.. levels, 5], SavedBoardsFile.Read(path).Boards.Keys.Select(key => key.Level).Order());
        var aside = Directory.GetFiles(folder.Path, "boards.json.damaged-*");
        // Only a Damaged file is set aside, so the cases in state Read expect no copy. The copy
        // must equal the bytes from before the change, unreadable part included.
        Assert.Equal(state == SavedBoardsFileState.Damaged ? 1 : 0, aside.Length);
        Assert.All(aside, file => Assert.Equal(bytes, File.ReadAllBytes(file)));
    }

    [Fact]
    public void A_change_keeps_every_other_board_in_the_file_and_the_arrangement_reads_back_as_written()
    {
        using var folder = new TemporaryFolder();
        SavedBoardsFile.Change(folder.Path, Jigsaw, JigsawBoard(), out var first);
        SavedBoardsFile.Change(folder.Path, Turning, TurningBoard(), out var second);
        // Read before the third change, because that one takes Jigsaw out again: a null board
        // removes its key.
        var both = SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path));
        var left = SavedBoardsFile.Change(folder.Path, Jigsaw, null, out var third);

        Assert.Null(first ?? second ?? third);
        Assert.Equal([Jigsaw, Turning], both.Boards.Keys.OrderBy(key => key.Version));
        var jigsaw = both.Boards[Jigsaw].Jigsaw!;
        Assert.Equal(1, jigsaw.Set);
        Assert.Equal([4, 0], jigsaw.Placed!);
        Assert.Equal([7, 8], jigsaw.Line!);
        Assert.Equal([(0, 1, 275), (2, 2, 0)], jigsaw.Slots!.Select(slot => (slot.Slot, slot.Piece, slot.Angle)));
        Assert.Equal([90, 0, 270, 180], both.Boards[Turning].Turning!.Angles!);
        Assert.Equal([Turning], left.Keys);
        Assert.Equal([Turning], SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards.Keys);
    }

    [Fact]
    public void Two_games_on_one_folder_keep_and_find_each_others_boards()
    {
        using var folder = new TemporaryFolder();
        using var one = HeadlessGame.Start(dataFolder: folder.Path);
        var oneBoards = one.Engine.Find("Saved Boards")!.GetComponent<SavedBoards>()!;
        using var other = HeadlessGame.Start(dataFolder: folder.Path);
        var otherBoards = other.Engine.Find("Saved Boards")!.GetComponent<SavedBoards>()!;

        // Both games are running before a board exists, so the other one's Has says no until its
        // Find gets the board through the shared folder.
        oneBoards.Keep(JigsawBoard());
        Assert.False(otherBoards.Has(Jigsaw));
        Assert.NotNull(otherBoards.Find(Jigsaw, SavedBoard.JigsawKind, "painted", _ => null));
        otherBoards.Keep(TurningBoard());
        // Has did not look into the folder above, so it is this second Keep, made after the other
        // game's, that lets the first game know of Turning.
        oneBoards.Keep(JigsawBoard());

        Assert.Equal([Jigsaw, Turning], SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards.Keys.OrderBy(key => key.Version));
        Assert.True(oneBoards.Has(Turning));
    }

    [Fact]
    public void A_file_that_cannot_be_replaced_fails_the_change_and_the_game_says_so_once()
    {
        using var folder = new TemporaryFolder();
        var path = SavedBoardsFile.PathIn(folder.Path);
        // A folder at the file's path cannot be replaced by a file, which makes both saves below
        // fail.
        Directory.CreateDirectory(path);
        using var game = HeadlessGame.Start(dataFolder: folder.Path);
        var boards = game.Engine.Find("Saved Boards")!.GetComponent<SavedBoards>()!;

        boards.Keep(JigsawBoard());
        boards.Keep(TurningBoard());

        Assert.True(Directory.Exists(path));
        Assert.Single(game.Engine.Log.Lines, line => line.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(boards.Has(Jigsaw) && boards.Has(Turning));
    }

    /// <summary>Puts something that is no boards file at the path.</summary>
    internal static void Place(string path, string kind)
    {
        switch (kind)
        {
            case "not json":
                File.WriteAllText(path, "{\"format\": 1, \"boards\": [{\"version\": 0,");
                break;
            case "another shape":
                File.WriteAllText(path, "[1, 2, 3]");
                break;
            case "null":
                File.WriteAllText(path, "null");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "older layout":
                File.WriteAllText(path, "{\"format\": 0, \"boards\": []}");
                break;
            case "newer layout":
                File.WriteAllText(path, "{\"format\": 2, \"boards\": []}");
                break;
            case "too large":
                // The padding is white space inside valid JSON, so size alone can be the reason to
                // refuse it.
                File.WriteAllText(path, "{\"format\": 1, \"boards\": []" + new string(' ', SavedBoardsFile.MaxFileBytes) + "}");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "named pipe":
                // The pipe must exist before Read is called, hence the wait; without it Read could
                // find no file and report no failure.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }

    private static byte[] Damaged(string damage)
    {
        // The starting text is Write's own output, so the patterns below must match its spelling,
        // with no space after a colon. Replace returns the text unchanged when it finds nothing,
        // so a change in how Write spells a file has to be followed here.
        var text = System.Text.Encoding.UTF8.GetString(SavedBoardsFile.Write(new[] { 1, 2, 3 }.Select(level => JigsawBoard(new BoardKey(0, 2, level, 9)))));
        var second = "\"level\":2";
        // Edits of the second board leave its neighbours whole. 20000000000 is above the int limit
        // of 2147483647. The cut keeps four characters of the third board's level key, the quote
        // and "lev", so boards 1 and 2 remain.
        text = damage switch
        {
            "byte-order mark" => "\uFEFF" + text,
            "comment" => text.Replace("[", "[ /* left by hand */ ", StringComparison.Ordinal),
            "trailing comma" => text.Replace("}]}", "},]}", StringComparison.Ordinal),
            "capitalised key" => text.Replace(second, "\"Level\":2", StringComparison.Ordinal),
            "level out of range" => text.Replace(second, "\"level\":9", StringComparison.Ordinal),
            "value of the wrong type" => text.Replace(second, "\"level\":\"two\"", StringComparison.Ordinal),
            "number too large" => text.Replace(second, "\"level\":20000000000", StringComparison.Ordinal),
            "stray byte" => text.Replace(second, second + "#", StringComparison.Ordinal),
            "cut short" => text[..(text.IndexOf("\"level\":3", StringComparison.Ordinal) + 4)],
            "layout no number" => text.Replace("\"format\":1", "\"format\":\"one\"", StringComparison.Ordinal),
            "junk after the end" => text + "x",
            _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage"),
        };
        return System.Text.Encoding.UTF8.GetBytes(text);
    }

    private static SavedBoard JigsawBoard() => JigsawBoard(Jigsaw);

    private static SavedBoard JigsawBoard(BoardKey key)
    {
        var board = SavedBoard.For(key, SavedBoard.JigsawKind, "painted");
        // No number occurs twice across Placed, Piece and Line, and slot 1 is skipped, so lists
        // mixed up with each other, or a slot number taken from its position, would show on
        // reading back.
        board.Jigsaw = new JigsawArrangement
        {
            Set = 1,
            Placed = [4, 0],
            Slots = [new SlotPiece { Slot = 0, Piece = 1, Angle = 275 }, new SlotPiece { Slot = 2, Piece = 2, Angle = 0 }],
            Line = [7, 8],
        };
        return board;
    }

    private static SavedBoard TurningBoard()
    {
        var board = SavedBoard.For(Turning, SavedBoard.TurningKind, "painted");
        board.Turning = new TurningArrangement { Angles = [90, 0, 270, 180] };
        return board;
    }
}
