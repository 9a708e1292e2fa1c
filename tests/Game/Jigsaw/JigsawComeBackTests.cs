/*
 * Checks that an unfinished jigsaw board survives on disk and is dealt again as it was left. A
 * test plays a first board in a temporary data folder with JigsawPlay.Play, ends that game, and
 * opens a second one on the same folder, or on a copy of it, with another seed.
 * JigsawPlay.Describe turns a board into text, so two boards are compared as strings, and only
 * after 2.5 seconds in which growth and glides settle. The remaining tests cover when a saved
 * board is dropped: once finished, or after the player confirms starting again.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>A jigsaw board left unfinished in any way comes back as it was, whatever the seed, until it is finished or started again.</summary>
[Collection("Game")]
public class JigsawComeBackTests
{
    public enum Leaving
    {
        BackButton,
        Escape,
        WindowClosed,
        Killed,
    }

    /// <summary>
    /// Piece count, landings, wrong drops and the way out. The landings stay below the piece count,
    /// so no board is finished; 12 of 25 is also enough to use up the 9 waiting pieces.
    /// </summary>
    public static TheoryData<int, int, int, Leaving> LeftAt() => new()
    {
        { 4, 1, 0, Leaving.BackButton },
        { 9, 2, 1, Leaving.Escape },
        { 16, 3, 2, Leaving.WindowClosed },
        { 25, 1, 0, Leaving.Killed },
        { 25, 12, 1, Leaving.BackButton },
        { 36, 2, 1, Leaving.Escape },
        { 49, 1, 0, Leaving.Killed },
        { 64, 3, 1, Leaving.WindowClosed },
        { 100, 53, 1, Leaving.BackButton },
    };

    [Theory]
    [MemberData(nameof(LeftAt))]
    public void A_board_left_unfinished_comes_back_as_it_was_whatever_the_seed(int pieces, int landings, int wrongDrops, Leaving leaving)
    {
        using var folder = new TemporaryFolder();
        // Not in a using, because Leave decides when this game is disposed, and a killed one must
        // not be until the end.
        var first = new JigsawBoard(pieces, seed: 5, dataFolder: folder.Path);
        JigsawPlay.Play(first, landings, wrongDrops);
        first.Game.Host.StepSeconds(2.5f);
        var left = JigsawPlay.Describe(first);
        Leave(first, leaving);

        // A different seed would deal differently, so a match has to come from the saved board and
        // not from a repeated draw.
        using var second = new JigsawBoard(pieces, seed: 977, dataFolder: folder.Path);
        Assert.True(second.Controller.welcomeBack!.ActiveSelf, "no welcome back on the board brought back");
        second.Game.Host.StepSeconds(2.5f);
        Assert.Equal(left, JigsawPlay.Describe(second));
        Assert.False(second.Controller.welcomeBack.ActiveSelf);
        // Disposed only after the comparison, since an earlier shutdown could write to the folder
        // and hide a change missing from the disk. In the other cases Leave has already done it.
        if (leaving == Leaving.Killed)
        {
            first.Dispose();
        }
    }

    [Fact]
    public void A_game_killed_after_any_change_finds_that_change_on_disk()
    {
        using var folder = new TemporaryFolder();
        var copies = new List<TemporaryFolder>();
        var expected = new List<string>();
        // Play calls the action after each change. Two wrong drops alone write no file, as another
        // test here shows, and File.Copy throws without one, so a landing has to come before the
        // first copy.
        using (var first = new JigsawBoard(16, seed: 3, dataFolder: folder.Path))
        {
            // The disk as it is in the very frame of each change, before the game goes on; then the board
            // as the player sees it once that change has settled.
            JigsawPlay.Play(first, landings: 4, wrongDrops: 2, () =>
            {
                var copy = new TemporaryFolder();
                // Copied before the game steps on; after the wait below, a late save could no
                // longer be told from one made at once.
                File.Copy(SavedBoardsFile.PathIn(folder.Path), SavedBoardsFile.PathIn(copy.Path));
                copies.Add(copy);
                first.Game.Host.StepSeconds(2.5f);
                expected.Add(JigsawPlay.Describe(first));
            });
        }

        // 4 landings and 2 wrong drops make 6 changes.
        Assert.Equal(6, copies.Count);
        for (var i = 0; i < copies.Count; i++)
        {
            // The inner block closes the game before its data folder is disposed below.
            using (var again = new JigsawBoard(16, seed: 40, dataFolder: copies[i].Path))
            {
                again.Game.Host.StepSeconds(2.5f);
                Assert.Equal(expected[i], JigsawPlay.Describe(again));
            }

            copies[i].Dispose();
        }
    }

    [Fact]
    public void The_pieces_landed_before_count_towards_the_win_and_the_finished_board_is_forgotten()
    {
        using var folder = new TemporaryFolder();
        using (var first = new JigsawBoard(9, seed: 5, dataFolder: folder.Path))
        {
            JigsawPlay.Play(first, landings: 5, wrongDrops: 0);
        }

        using var second = new JigsawBoard(9, seed: 8, dataFolder: folder.Path);
        // The count comes back with the board, so Solve has only the other 4 pieces to land.
        Assert.Equal(5, second.Controller.correctPieceCount);
        second.Solve();

        Assert.Equal(9, second.Controller.correctPieceCount);
        Assert.True(DataManager.instance!.GetData(0, 0, DataManager.ProgressIndex(9), 0));
        // The file itself stays and is read back as a list without boards.
        Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards);
        Assert.False(second.Controller.startAgainButton!.ActiveSelf);
    }

    [Fact]
    public void A_board_with_no_piece_landed_is_not_kept()
    {
        using var folder = new TemporaryFolder();
        using (var first = new JigsawBoard(9, seed: 5, dataFolder: folder.Path))
        {
            JigsawPlay.Play(first, landings: 0, wrongDrops: 2);
            Assert.Empty(SavedBoards.instance!.Boards);
        }

        // Looked at after the first game is disposed, so its shutdown must not have written a file
        // either.
        Assert.False(File.Exists(SavedBoardsFile.PathIn(folder.Path)));
    }

    [Fact]
    public void Start_again_asks_first_then_forgets_the_board_and_deals_it_afresh()
    {
        using var folder = new TemporaryFolder();
        using var board = new JigsawBoard(9, seed: 5, dataFolder: folder.Path);
        JigsawPlay.Play(board, landings: 2, wrongDrops: 0);
        var host = board.Game.Host;
        // Has to name the board opened above. The check that Has is true, further down, proves it
        // does before the later check expects false.
        var key = new BoardKey(0, 0, 1, 9);

        // No, and a question left unanswered, leave the board as it is.
        var question = Question(board);
        host.ClickWorld(board.Controller.startAgainButton!.Transform.Position);
        Assert.True(question.No!.SceneObject.ActiveSelf);
        // While the question is open the back button is locked, and closing the question with No
        // frees it.
        Assert.False(question.Back!.Interactable);
        host.StepSeconds(0.3f);
        host.ClickWorld(question.No.Transform.Position);
        Assert.False(question.Yes!.SceneObject.ActiveSelf);
        Assert.True(question.Back.Interactable);
        host.ClickWorld(board.Controller.startAgainButton.Transform.Position);
        // Half a second past the patience the question has closed by itself, with the board still
        // saved.
        host.StepSeconds(StartAgainQuestion.PatienceSeconds + 0.5f);
        Assert.False(question.Yes.SceneObject.ActiveSelf);
        Assert.True(SavedBoards.instance!.Has(key));

        host.ClickWorld(board.Controller.startAgainButton.Transform.Position);
        host.StepSeconds(0.3f);
        host.ClickWorld(question.Yes.Transform.Position);
        // Memory and disk are both checked right after the click, before the new board is awaited.
        Assert.False(SavedBoards.instance.Has(key));
        Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards);
        var before = board.Controller;
        // The old controller may still be there and may then be missing between the scenes, so the
        // wait ends only at a started controller that is a different one.
        Assert.True(host.StepUntil(() => board.Game.Engine.Find("GameManager v1")?.GetComponent<GameController>() is { State: ComponentState.Started } again && again != before, 600));
        host.StepSeconds(2.5f);
        Assert.False(board.Controller.welcomeBack!.ActiveSelf);
        Assert.Equal(0, board.Controller.correctPieceCount);
    }

    [Fact]
    public void Esc_while_start_again_asks_answers_no_and_stays_on_the_board()
    {
        using var board = new JigsawBoard(4, seed: 5);
        var host = board.Game.Host;
        host.StepSeconds(2.5f);
        var question = Question(board);
        host.ClickWorld(board.Controller.startAgainButton!.Transform.Position);
        // The focus rests on No, the answer that loses nothing.
        Assert.Equal(question.No!.SceneObject, board.Game.Engine.Focus.Focused);

        host.PressKey(Key.Escape);
        host.Step(3);

        Assert.False(question.No.SceneObject.ActiveSelf);
        // About as long as leaving for the menu would take, so a wrongly started exit would show
        // by now.
        host.StepSeconds(2.5f);
        Assert.Same(board.Controller, board.Game.Engine.Find("GameManager v1")?.GetComponent<GameController>());
        Assert.True(question.Back!.Interactable);
    }

    private static StartAgainQuestion Question(JigsawBoard board) =>
        board.Game.Engine.Find("Start Again")!.GetComponent<StartAgainQuestion>()!;

    /// <summary>
    /// Ends the first game in the given way. The two ways through the menu wait 3 seconds and check
    /// that the board is gone before disposing; closing the window disposes with the board still on
    /// show.
    /// </summary>
    private static void Leave(JigsawBoard board, Leaving leaving)
    {
        var host = board.Game.Host;
        switch (leaving)
        {
            case Leaving.BackButton:
                host.ClickWorld(host.Get("Back Button").Transform.Position);
                host.StepSeconds(3f);
                Assert.Null(board.Game.Engine.Find("GameManager v1"));
                board.Dispose();
                break;
            case Leaving.Escape:
                host.PressKey(Key.Escape);
                host.StepSeconds(3f);
                Assert.Null(board.Game.Engine.Find("GameManager v1"));
                board.Dispose();
                break;
            case Leaving.WindowClosed:
                board.Dispose();
                break;
            case Leaving.Killed:
                // Nothing runs: no destroy hook, no shutdown; the next game starts on what is on disk.
                break;
        }
    }
}
