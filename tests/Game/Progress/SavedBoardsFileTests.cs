using System.Diagnostics;
using System.Text;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

[Collection("Game")]
public class SavedBoardsFileTests
{
    private static readonly BoardKey Jigsaw = new(0, 2, 3, 9);
    private static readonly BoardKey Turning = new(1, 4, 5, 16);

    public static TheoryData<string> Unreadable() => ["not json", "another shape", "null", "empty", "older layout", "newer layout", "too large", "folder", "link to a device", "named pipe"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void What_cannot_be_a_boards_file_is_told_gives_no_boards_and_is_read_without_waiting(string kind)
    {
        using var folder = new TemporaryFolder();
        var path = SavedBoardsFile.PathIn(folder.Path);
        Place(path, kind);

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

    [Fact]
    public void A_change_keeps_every_other_board_in_the_file_and_the_arrangement_reads_back_as_written()
    {
        using var folder = new TemporaryFolder();
        SavedBoardsFile.Change(folder.Path, Jigsaw, JigsawBoard(), out var first);
        SavedBoardsFile.Change(folder.Path, Turning, TurningBoard(), out var second);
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

        oneBoards.Keep(JigsawBoard());
        Assert.False(otherBoards.Has(Jigsaw));
        Assert.NotNull(otherBoards.Find(Jigsaw, SavedBoard.JigsawKind, "painted", _ => null));
        otherBoards.Keep(TurningBoard());
        oneBoards.Keep(JigsawBoard());

        Assert.Equal([Jigsaw, Turning], SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards.Keys.OrderBy(key => key.Version));
        Assert.True(oneBoards.Has(Turning));
    }

    [Fact]
    public void A_file_that_cannot_be_replaced_fails_the_change_and_the_game_says_so_once()
    {
        using var folder = new TemporaryFolder();
        var path = SavedBoardsFile.PathIn(folder.Path);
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
                File.WriteAllText(path, "{\"format\": 1, \"boards\": []" + new string(' ', SavedBoardsFile.MaxFileBytes) + "}");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }

    private static SavedBoard JigsawBoard()
    {
        var board = SavedBoard.For(Jigsaw, SavedBoard.JigsawKind, "painted");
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
