/*
 * Leaves a saved board behind, damages its entry or the whole boards file, then starts a new game
 * on the same folder and compares its deal with one made without any data folder under the same
 * Seed. Leave and Damage prepare the folder; Fresh and Angles give the deal to compare with. Games
 * share static state, so the comparison deal is made and its game disposed before the game under
 * test starts.
 */
using System.Text.Json.Nodes;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Rotation;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>
/// A saved board that is damaged, in another layout, of another kind or for a picture that has changed is
/// dropped with one line in the log: the board deals exactly as a new one would, and nothing else changes.
/// </summary>
[Collection("Game")]
public class DamagedSavedBoardTests
{
    /// <summary>
    /// Differs from the seeds 5 and 3 behind the saved boards, so a board that came back from the
    /// file cannot pass for a fresh deal.
    /// </summary>
    private const ulong Seed = 21;

    /// <summary>Damage to one entry: the other boards in the file stay.</summary>
    public static TheoryData<string> DamagedEntries() => ["own picture put in its place", "a piece twice", "a slot twice", "a set of another size", "no arrangement", "turning board under the key"];

    public static TheoryData<string> DamagedFiles() => ["not json", "older layout", "too large", "folder"];

    public static TheoryData<string> DamagedTurningEntries() => ["own picture put in its place", "a tile at 45 degrees", "too few tiles", "jigsaw under the key"];

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_jigsaw_entry_is_dropped_with_one_line_and_leaves_the_other_boards(string damage)
    {
        using var folder = new TemporaryFolder();
        Leave(folder, level: 1);
        // This second board stays undamaged and has to survive in the file.
        Leave(folder, level: 2);
        Damage(folder, new BoardKey(0, 0, 1, 9), damage);
        // Read after the damage and before the game starts, so any difference later comes from the
        // game under test.
        var progress = File.ReadAllBytes(folder.SaveFile);

        // Each game resets the game's statics, so the board to compare with is played first.
        var fresh = Fresh();
        using var board = new JigsawBoard(9, Seed, dataFolder: folder.Path);
        // Steps the same time as Fresh does, so both boards are described at the same moment of
        // their deal.
        board.Game.Host.StepSeconds(2.5f);

        Assert.Equal(fresh, JigsawPlay.Describe(board));
        Assert.Single(board.Game.Engine.Log.Lines, line => line.Contains("Saved board", StringComparison.Ordinal));
        Assert.False(board.Controller.welcomeBack!.ActiveSelf);
        // The dropped entry is gone from the file too, not just passed over; the level 2 entry
        // remains.
        Assert.Equal([new BoardKey(0, 0, 2, 9)], SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards.Keys);
        Assert.Equal(progress, File.ReadAllBytes(folder.SaveFile));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_boards_file_that_cannot_be_read_is_told_once_and_the_board_deals_afresh(string damage)
    {
        using var folder = new TemporaryFolder();
        Leave(folder, level: 1);
        var path = SavedBoardsFile.PathIn(folder.Path);
        // The good file goes first, so that the path is free for whatever Place puts there, a
        // folder included.
        File.Delete(path);
        SavedBoardsFileTests.Place(path, damage);
        var progress = File.ReadAllBytes(folder.SaveFile);

        // Each game resets the game's statics, so the board to compare with is played first.
        var fresh = Fresh();
        using var board = new JigsawBoard(9, Seed, dataFolder: folder.Path);
        board.Game.Host.StepSeconds(2.5f);

        Assert.Equal(fresh, JigsawPlay.Describe(board));
        Assert.Single(board.Game.Engine.Log.Lines, line => line.Contains("Saved board", StringComparison.Ordinal));
        Assert.Equal(progress, File.ReadAllBytes(folder.SaveFile));

        // The next change replaces a file that could not be read, and leaves alone what is not a file.
        JigsawPlay.Play(board, landings: 1, wrongDrops: 0);
        // After one landing the board is in the file for each damage but "folder", which stays in
        // place and reads as holding no boards.
        Assert.Equal(damage != "folder", SavedBoardsFile.Read(path).Boards.ContainsKey(new BoardKey(0, 0, 1, 9)));
    }

    [Theory]
    [MemberData(nameof(DamagedTurningEntries))]
    public void A_damaged_turning_entry_is_dropped_with_one_line_and_the_tiles_are_dealt_afresh(string damage)
    {
        string fresh;
        // The angles are kept as text, so this game can be disposed before the next one starts.
        using (var clean = new RotationGame(9, Seed))
        {
            fresh = Angles(clean);
        }

        using var folder = new TemporaryFolder();
        using (var first = new RotationGame(9, seed: 3, dataFolder: folder.Path))
        {
            // One tap is enough to get the board saved; Damage needs its entry in the file.
            first.Tap(first.Pieces[0]);
        }

        Damage(folder, new BoardKey(1, 0, 1, 9), damage);
        using var game = new RotationGame(9, Seed, dataFolder: folder.Path);

        Assert.Equal(fresh, Angles(game));
        Assert.Single(game.Engine.Log.Lines, line => line.Contains("Saved board", StringComparison.Ordinal));
        Assert.False(game.Slicer.welcomeBack!.ActiveSelf);
        // The turning board was the one entry, so dropping it leaves none.
        Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards);
    }

    /// <summary>A 9-piece jigsaw of character 0 at the level, left with two pieces landed and one dropped astray.</summary>
    private static void Leave(TemporaryFolder folder, int level)
    {
        using var board = new JigsawBoard(9, seed: 5, level: level, dataFolder: folder.Path);
        JigsawPlay.Play(board, landings: 2, wrongDrops: 1);
    }

    private static string Fresh()
    {
        // Without a data folder there is no saved board to find, so this is a plain new deal.
        using var clean = new JigsawBoard(9, Seed);
        clean.Game.Host.StepSeconds(2.5f);
        return JigsawPlay.Describe(clean);
    }

    /// <summary>
    /// Joins the angles in the order of Pieces, so two deals are equal when each tile is turned
    /// alike.
    /// </summary>
    private static string Angles(RotationGame game) => string.Join(' ', game.Pieces.Select(piece => piece.Transform.EulerAngles.Z));

    /// <summary>
    /// Alters either the picture or one JSON entry, and expects a board already saved under the
    /// key.
    /// </summary>
    private static void Damage(TemporaryFolder folder, BoardKey key, string damage)
    {
        if (damage == "own picture put in its place")
        {
            // Leaves the boards file as it is and changes the picture beneath it. The path is
            // fixed, whatever the key: it suits character 0 at level 1, the board both callers
            // damage.
            Directory.CreateDirectory(Path.Combine(folder.Path, "Images", "0"));
            using var bitmap = new SkiaSharp.SKBitmap(64, 64);
            bitmap.Erase(new SkiaSharp.SKColor(20, 120, 220));
            using var file = File.Create(Path.Combine(folder.Path, "Images", "0", "1.png"));
            bitmap.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
            return;
        }

        var path = SavedBoardsFile.PathIn(folder.Path);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        // Matches level and version alone, which is enough for the boards left here; Single throws
        // if no entry or more than one fits.
        var entry = root["boards"]!.AsArray().Single(board => (int)board!["level"]! == key.Level && (int)board["version"]! == key.Version)!;
        switch (damage)
        {
            case "a piece twice":
                // The piece is now both placed and in the line. This needs a placed piece, and
                // Leave lands two.
                entry["jigsaw"]!["line"]!.AsArray().Add((int)entry["jigsaw"]!["placed"]![0]!);
                break;
            case "a slot twice":
                // The second entry takes over the slot number of the first, so two pieces claim
                // one slot.
                entry["jigsaw"]!["slots"]![1]!["slot"] = (int)entry["jigsaw"]!["slots"]![0]!["slot"]!;
                break;
            case "a set of another size":
                entry["jigsaw"]!["set"] = 40;
                break;
            case "no arrangement":
                entry.AsObject().Remove("jigsaw");
                break;
            case "turning board under the key":
                // Changes the kind alone; the jigsaw arrangement stays in the entry.
                entry["board"] = SavedBoard.TurningKind;
                break;
            case "a tile at 45 degrees":
                // 45 is no multiple of a quarter turn.
                entry["turning"]!["angles"]![2] = 45;
                break;
            case "too few tiles":
                // Leaves eight angles for nine tiles.
                entry["turning"]!["angles"]!.AsArray().RemoveAt(0);
                break;
            case "jigsaw under the key":
                entry["board"] = SavedBoard.JigsawKind;
                break;
        }

        File.WriteAllText(path, root.ToJsonString());
    }
}
