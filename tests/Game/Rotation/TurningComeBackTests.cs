/*
 * Checks that an unfinished turning board is saved and restored tile by tile. A first RotationGame
 * plays in a temporary data folder and is left in one of several ways; a second game with another
 * seed then opens the same folder, or a copy of its saved boards file, and must show the same
 * board. Describe turns a board into text for that comparison, Turn makes one move and Leave ends
 * the game. Other tests check that winning or starting again removes the saved board.
 */
using System.Globalization;
using System.Text;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Rotation;

/// <summary>A turning board left unfinished in any way comes back with every tile at its angle, whatever the seed, until it is finished or started again.</summary>
[Collection("Game")]
public class TurningComeBackTests
{
    /// <summary>
    /// The ways a first game can end before the second opens its folder. The first two go through
    /// the scene's own exit, WindowClosed disposes the game in mid-scene, and Killed leaves it
    /// undisposed, so that just what was already written counts.
    /// </summary>
    public enum Leaving
    {
        BackButton,
        Escape,
        WindowClosed,
        Killed,
    }

    /// <summary>Tiles to turn, in order; a negative number turns tile −(k + 1) back.</summary>
    public static TheoryData<int, int[], Leaving> LeftAt() => new()
    {
        { 4, [0], Leaving.BackButton },
        { 9, [0, 4, 4], Leaving.Escape },
        { 16, [1, 2, -4], Leaving.WindowClosed },
        { 25, [0, 1, 2, 3, 24, -25], Leaving.Killed },
        { 36, [0, 35, -36], Leaving.Escape },
        { 49, [48, 7], Leaving.BackButton },
        { 64, [10, -11, 63], Leaving.WindowClosed },
        { 100, [0, 9, 90, 99, -100], Leaving.Killed },
    };

    [Theory]
    [MemberData(nameof(LeftAt))]
    public void A_board_left_unfinished_comes_back_with_every_tile_as_it_was_whatever_the_seed(int pieces, int[] turns, Leaving leaving)
    {
        using var folder = new TemporaryFolder();
        // Not in a using statement, because the moment of disposal is part of the case: Leave
        // disposes the game, except for Killed, where it must outlive the second game's checks.
        var first = new RotationGame(pieces, seed: 2, dataFolder: folder.Path);
        var fresh = Describe(first);
        foreach (var turn in turns)
        {
            Turn(first, turn);
        }

        var left = Describe(first);
        // Guards the test itself: if the turns cancelled out, a board dealt afresh could pass for
        // a restored one. In the case 0, 35, -36 tile 35 goes there and back, and tile 0 keeps the
        // difference.
        Assert.NotEqual(fresh, left);
        Leave(first, leaving);

        // The seed differs from the first game's, so matching angles have to come from the saved
        // board and not from the same deal.
        using var second = new RotationGame(pieces, seed: 611, dataFolder: folder.Path);
        Assert.True(second.Slicer.welcomeBack!.ActiveSelf, "no welcome back on the board brought back");
        Assert.Equal(left, Describe(second));
        // Time for the welcome back message to go away, after which the tiles must still be as
        // they were left.
        second.Host.StepSeconds(3f);
        Assert.False(second.Slicer.welcomeBack.ActiveSelf);
        Assert.Equal(left, Describe(second));
        // Disposed only now, so that no shutdown work of the first game could reach the folder
        // before the second had read it.
        if (leaving == Leaving.Killed)
        {
            first.Dispose();
        }
    }

    [Fact]
    public void A_game_killed_while_a_tile_turns_finds_the_turn_on_disk()
    {
        using var folder = new TemporaryFolder();
        using var copy = new TemporaryFolder();
        string expected;
        using (var first = new RotationGame(9, seed: 4, dataFolder: folder.Path))
        {
            Turn(first, 3);
            var tile = first.Pieces[5];
            first.Host.ClickWorld(tile.Transform.Position);
            // The mover is still on the tile, so the copy below is taken in the middle of the
            // turn.
            Assert.True(tile.HasComponent<pieceMover2>());
            File.Copy(SavedBoardsFile.PathIn(folder.Path), SavedBoardsFile.PathIn(copy.Path));
            Assert.True(first.Host.StepUntil(() => !tile.HasComponent<pieceMover2>(), 60));
            // Described after the turn has ended, while the copy dates from its start. The two
            // agree only if the file already holds the angle the tile is turning to.
            expected = Describe(first);
        }

        using var again = new RotationGame(9, seed: 5, dataFolder: copy.Path);
        Assert.Equal(expected, Describe(again));
    }

    [Fact]
    public void A_game_killed_during_the_last_turn_wins_when_it_is_opened_again()
    {
        using var folder = new TemporaryFolder();
        using var copy = new TemporaryFolder();
        using (var first = new RotationGame(4, seed: 6, dataFolder: folder.Path))
        {
            var pieces = first.Pieces;
            // The last tile that is not upright is kept for the end. The seed has to deal at least
            // one such tile, since the index would otherwise be -1.
            var last = Array.FindLastIndex(pieces, piece => RotationGame.TapsToUpright(piece) > 0);
            for (var k = 0; k < pieces.Length; k++)
            {
                if (k != last)
                {
                    first.TurnUpright(pieces[k]);
                }
            }

            // Stops one tap short of upright: a tile at 90 degrees needs 3 taps and gets 2 here.
            while (RotationGame.TapsToUpright(pieces[last]) > 1)
            {
                first.Tap(pieces[last]);
            }

            // A bare click instead of Tap, which would wait for the turn to end. The copy must be
            // made before the win is counted and the board is dropped from the file.
            first.Host.ClickWorld(pieces[last].Transform.Position);
            File.Copy(SavedBoardsFile.PathIn(folder.Path), SavedBoardsFile.PathIn(copy.Path));
            first.Host.StepSeconds(1f);
            // The first game goes on to win in its own folder and clears its saved board, so the
            // copy alone still holds the last turn.
            Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards);
        }

        using var again = new RotationGame(4, seed: 9, dataFolder: copy.Path);
        // The restored board is already upright, so the win has to come without a tap, within this
        // frame.
        again.Host.Step();
        Assert.Equal(1, again.WinEffects);
        Assert.True(DataManager.instance!.GetData(0, 0, DataManager.ProgressIndex(4), 1));
        Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(copy.Path)).Boards);
    }

    [Fact]
    public void A_finished_board_is_forgotten_and_its_start_again_button_goes()
    {
        using var folder = new TemporaryFolder();
        using var game = new RotationGame(4, seed: 3, dataFolder: folder.Path);
        // One turn is enough to have the board saved, which the next line confirms before the test
        // goes on to finish it.
        Turn(game, Array.FindIndex(game.Pieces, piece => RotationGame.TapsToUpright(piece) > 0));
        Assert.True(SavedBoards.instance!.Has(new BoardKey(1, 0, 1, 4)));

        foreach (var piece in game.Pieces)
        {
            game.TurnUpright(piece);
        }

        Assert.Equal(1, game.WinEffects);
        // The board has to be gone both from memory and from the file on disk.
        Assert.False(SavedBoards.instance.Has(new BoardKey(1, 0, 1, 4)));
        Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards);
        Assert.False(game.Slicer.startAgainButton!.ActiveSelf);
    }

    [Fact]
    public void Start_again_forgets_the_board_and_deals_it_afresh()
    {
        using var folder = new TemporaryFolder();
        using var game = new RotationGame(9, seed: 3, dataFolder: folder.Path);
        Turn(game, 0);
        var host = game.Host;
        var question = game.Engine.Find("Start Again")!.GetComponent<PicturePuzzle.Scenes.StartAgainQuestion>()!;
        host.ClickWorld(game.Slicer.startAgainButton!.Transform.Position);
        host.StepSeconds(0.3f);
        host.ClickWorld(question.Yes!.Transform.Position);

        Assert.Empty(SavedBoardsFile.Read(SavedBoardsFile.PathIn(folder.Path)).Boards);
        // Slicer is set once, in the RotationGame constructor, so it still refers to the old board
        // after the scene is dealt again. The wait below needs that to tell the new slicer from
        // the old one, which carries the same object name.
        var before = game.Slicer;
        Assert.True(host.StepUntil(() => game.Engine.Find("GameManager v2(Clone)")?.GetComponent<imageSlicer2>() is { State: ComponentState.Started } again && again != before, 600));
        // With the saved board gone there is nothing to bring back, so the new deal shows no
        // welcome message.
        Assert.False(game.Engine.Find("GameManager v2(Clone)")!.GetComponent<imageSlicer2>()!.welcomeBack!.ActiveSelf);
    }

    /// <summary>Every tile's angle, size and drawing order, in grid order.</summary>
    private static string Describe(RotationGame game)
    {
        var text = new StringBuilder();
        foreach (var piece in game.Pieces)
        {
            // Rounded to fixed decimals in the invariant culture, so tiny float differences and
            // the machine's number format do not make equal boards look different.
            text.Append(CultureInfo.InvariantCulture, $"{piece.Transform.EulerAngles.Z:F1} {piece.Transform.LocalScale.X:F2} {piece.GetComponent<SpriteRenderer>()!.SortingOrder}; ");
        }

        return text.ToString();
    }

    private static void Turn(RotationGame game, int turn)
    {
        // Zero means tile 0 turned forwards, which is why backward turns are shifted by one: -1 is
        // tile 0 and -25 is tile 24.
        if (turn >= 0)
        {
            game.Tap(game.Pieces[turn]);
            return;
        }

        var piece = game.Pieces[-turn - 1];
        // The secondary click takes no position, so the pointer has to be over the tile first.
        game.Host.MoveToWorld(piece.Transform.Position);
        game.Host.ClickSecondary();
        // Waits for the turn to start before waiting for it to end; otherwise the second wait
        // would be met at once, before the tile had moved.
        Assert.True(game.Host.StepUntil(() => piece.HasComponent<pieceMover2>(), 5));
        Assert.True(game.Host.StepUntil(() => !piece.HasComponent<pieceMover2>(), 60));
        game.Host.Step();
    }

    private static void Leave(RotationGame game, Leaving leaving)
    {
        var host = game.Host;
        switch (leaving)
        {
            case Leaving.BackButton:
                host.ClickWorld(host.Get("Back Button").Transform.Position);
                host.StepSeconds(3f);
                // The slicer's object is gone, which shows that the scene was really left before
                // the game is disposed.
                Assert.Null(game.Engine.Find("GameManager v2(Clone)"));
                game.Dispose();
                break;
            case Leaving.Escape:
                host.PressKey(Key.Escape);
                host.StepSeconds(3f);
                Assert.Null(game.Engine.Find("GameManager v2(Clone)"));
                game.Dispose();
                break;
            case Leaving.WindowClosed:
                game.Dispose();
                break;
            case Leaving.Killed:
                // Nothing runs: no destroy hook, no shutdown; the next game starts on what is on disk.
                break;
        }
    }
}
