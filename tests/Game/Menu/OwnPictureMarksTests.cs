/*
 * Checks which finish marks a level card shows, by putting progress into a temporary data folder
 * and reading the card from a headless menu started on it. The first test changes files between
 * readings, and CardMarks starts a new game for each reading, so the marks have to come back from
 * the folder. The second test keeps one menu running, changes its stores and calls
 * SetGameProperties to have the marks drawn again. Both find the marks through Marks, which walks
 * the menu by child index, so the tests depend on the order of the children there.
 */
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;
using SkiaSharp;

namespace PicturePuzzle.Game.Tests.Menu;

/// <summary>Marks belong to the picture a child finished, and the larger sizes show as one mark that fills.</summary>
[Collection("Game")]
public sealed class OwnPictureMarksTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_own_picture_starts_without_marks_keeps_its_own_and_gives_the_painted_ones_back_when_removed()
    {
        // The painted picture of the fox's first level has its 9 and its 36 done.
        var data = DefaultProgressTable.Build();
        // The third index is the size, counted from 0, so 1 is the board of 9 and the second place
        // in ".x..". The last one is the game, 0 for the jigsaw.
        ProgressRecord.SetData(ref data, 0, 0, 1, 0);
        ProgressFile.Save(folder.Path, ref data, _ => { });
        var painted = new PuzzleMarks();
        // The 36 has no place among the card's four marks. It goes into the marks file and shows
        // as one quarter of the larger mark, the 1 in (".x..", 1).
        painted.Add(new BoardKey(0, 0, 1, 36), PuzzleTable.PaintedPicture);
        File.WriteAllBytes(PuzzleMarksFile.PathIn(folder.Path), PuzzleMarksFile.Write(painted));
        Assert.Equal((".x..", 1), CardMarks());

        AddOwnPicture();
        // The painted picture's marks are hidden here, not erased: the same (".x..", 1) has to
        // return once the own picture is removed.
        Assert.Equal(("....", 0), CardMarks());

        // The block ends the board's game before CardMarks starts another one on the same folder.
        using (var board = new JigsawBoard(4, character: 0, level: 1, dataFolder: folder.Path))
        {
            board.Solve();
        }

        Assert.Equal(("x...", 0), CardMarks());
        // The save file still holds the painted picture's marks, with 4 undone and 9 done. The
        // finish of the own picture is found in the marks file, under the picture's name.
        var saved = ProgressFile.Read(folder.SaveFile).Data;
        Assert.False(ProgressRecord.GetData(saved, 0, 0, 0, 0));
        Assert.True(ProgressRecord.GetData(saved, 0, 0, 1, 0));
        var own = Assert.Single(PuzzleMarksFile.Read(PuzzleMarksFile.PathIn(folder.Path)).Marks.Ordered, mark => mark.Key.Pieces == 4);
        Assert.StartsWith("own 1.png", own.Picture, StringComparison.Ordinal);

        Assert.True(new OwnPictures(folder.Path).Remove(0, 1));
        Assert.Equal((".x..", 1), CardMarks());
    }

    [Fact]
    public void The_larger_sizes_mark_fills_a_quarter_for_each_done_shows_a_board_left_and_goes_when_none_is_offered()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path, choices: new PlayerChoiceOptions(Character: 3));
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        var store = DataManager.instance!;
        var sprites = menu.subLevelCheckers[3].largerMarks;
        // The index is the number of larger sizes done, from none to four, which is why five
        // different sprites are needed.
        Assert.Equal(5, sprites.Distinct().Count());
        Assert.Same(sprites[0], Larger(menu, 3, 2).GetComponent<UiImage>()!.Sprite);

        // Two larger sizes are done in game 0, so the mark shows sprites[2]. The 36 belongs to
        // game 1 and must not count, and the 64 is a board left unfinished, which shows as in
        // progress.
        store.SetMark(new BoardKey(0, 3, 2, 100), PuzzleTable.PaintedPicture);
        store.SetMark(new BoardKey(0, 3, 2, 49), PuzzleTable.PaintedPicture);
        store.SetMark(new BoardKey(1, 3, 2, 36), PuzzleTable.PaintedPicture);
        SavedBoards.instance!.Keep(SavedBoard.For(new BoardKey(0, 3, 2, 64), SavedBoard.JigsawKind, PuzzleTable.PaintedPicture));
        menu.SetGameProperties();

        Assert.True(Larger(menu, 3, 2).ActiveSelf);
        Assert.Same(sprites[2], Larger(menu, 3, 2).GetComponent<UiImage>()!.Sprite);
        Assert.Same(sprites[0], Larger(menu, 3, 1).GetComponent<UiImage>()!.Sprite);
        Assert.True(SubLevelChecker.ShowsInProgress(Marks(menu, 3, 2), 4));
        Assert.All(Enumerable.Range(0, 4), k => Assert.False(SubLevelChecker.ShowsInProgress(Marks(menu, 3, 2), k)));

        // With none of the larger sizes offered, the mark and its sign of a board in progress go,
        // although the finishes and the kept board were not taken out of the stores.
        new PlaySettings { OfferedPieceCounts = [4, 9, 16, 25] }.WriteTo(game.Engine.Store);
        menu.SetGameProperties();
        Assert.False(Larger(menu, 3, 2).ActiveSelf);
        Assert.False(SubLevelChecker.ShowsInProgress(Marks(menu, 3, 2), 4));
    }

    /// <summary>
    /// Levels count from 1 and children from 0, hence level - 1. In the object returned, child 0
    /// holds the undone marks, child 1 the done ones and child 3 the larger mark.
    /// </summary>
    private static Transform Marks(mainMenu menu, int character, int level) =>
        menu.levels!.Transform.GetChild(character).GetChild(1).GetChild(level - 1).GetChild(0);

    private static SceneObject Larger(mainMenu menu, int character, int level) => Marks(menu, character, level).GetChild(3).SceneObject;

    private void AddOwnPicture()
    {
        var photo = Path.Combine(folder.Path, "photo.png");
        // The block closes the file before Add is given its path. The photo is deleted after that,
        // so the card has to do with what Add stored.
        using (var bitmap = new SKBitmap(300, 300))
        {
            bitmap.Erase(new SKColor(20, 200, 60));
            using var file = File.Create(photo);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        new OwnPictures(folder.Path).Add(0, 1, photo);
        File.Delete(photo);
    }

    /// <summary>The fox's first level card as the menu shows it: its four marks (x done), and the quarters of the larger one.</summary>
    private (string Done, int Larger) CardMarks()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path, choices: new PlayerChoiceOptions(Character: 0));
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        var marks = Marks(menu, 0, 1);
        var done = Enumerable.Range(0, 4).Select(k => marks.GetChild(1).GetChild(k).SceneObject.ActiveSelf).ToArray();
        // A size has an undone and a done object, and exactly one of the two may be active.
        Assert.Equal(done.Select(d => !d), Enumerable.Range(0, 4).Select(k => marks.GetChild(0).GetChild(k).SceneObject.ActiveSelf));
        var sprite = marks.GetChild(3).SceneObject.GetComponent<UiImage>()!.Sprite;
        return (string.Concat(done.Select(d => d ? 'x' : '.')), Array.IndexOf(menu.subLevelCheckers[0].largerMarks, sprite));
    }
}
