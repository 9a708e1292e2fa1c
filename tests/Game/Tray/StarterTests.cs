/*
 * Follows the opening of a tray board, from the frame in which it is made to the lifting of the
 * loading cover and the first press, and then the ways back to the menu. The piece count travels
 * in the static `mainMenu.difficultyLevel`, which has to be set before the scene is loaded. The
 * last test opens both kinds of board through start options instead and reads them through
 * `ITrayBoard`.
 */
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Game.Tests.Tray;

/// <summary>
/// The tests write to static fields of `mainMenu`, so they must not run beside others that use
/// them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Game")]
public class StarterTests
{
    [Fact]
    public void The_board_is_made_in_the_second_frame_and_the_cover_lifts_a_second_later()
    {
        using var game = HeadlessGame.Start();
        mainMenu.difficultyLevel = 9;
        SceneLoads.LoadNow(game.Engine, GameScene.Tray);
        game.Host.Step();
        // One frame after the load there is no board yet, so whatever looks for it must wait for
        // the second frame.
        Assert.Null(game.Engine.Find("GameManager v1(Clone)"));
        Assert.Contains("-1", game.Engine.Log.Lines);

        game.Host.Step();
        var slicer = game.Host.Get("GameManager v1(Clone)").GetComponent<imageSlicer>()!;
        Assert.Same(game.Host.Get("Tray"), slicer.sprites4Parent);
        Assert.NotNull(slicer.s1);
        var cover = game.Host.Get("Loading Cover");
        var starter = game.Host.Get("Starter").GetComponent<starter>()!;
        var counter = starter.counter;
        Assert.InRange(counter, 0.01f, 1f);

        // Together with the 0.05 below this brackets the lifting: still covered after 0.98
        // seconds, open after 1.03. The counter must not move in the meantime.
        game.Host.StepSeconds(0.98f);
        Assert.True(cover.ActiveSelf);
        Assert.Equal(counter, starter.counter);
        game.Host.StepSeconds(0.05f);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(9, slicer.pieceCount);
        Assert.True(game.Host.Get("Back Button").ActiveSelf);
    }

    [Fact]
    public void A_piece_takes_a_press_as_soon_as_the_cover_has_lifted()
    {
        using var game = HeadlessGame.Start();
        mainMenu.difficultyLevel = 4;
        SceneLoads.LoadNow(game.Engine, GameScene.Tray);
        game.Host.Step();
        var cover = game.Host.Get("Loading Cover");
        Assert.True(game.Host.StepUntil(() => !cover.ActiveSelf, 120));

        var place = game.Host.Get("GameManager v1(Clone)").GetComponent<imageSlicer>()!.spritePlaces[0]!;
        game.Host.MoveToWorld(place.Transform.Position);
        game.Host.Press();
        // The press comes at the first moment without a cover, with no extra wait, so a board that
        // took input any later would fail.
        game.Host.Step(2);
        Assert.Same(place, game.Host.Get("fingerTracker").GetComponent<fingerTracker>()!.Carried);
    }

    [Fact]
    public void The_back_button_and_Esc_go_to_the_menu_with_a_click_as_a_way_back_from_a_game()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        tray.Host.PressKey(Key.Escape);
        tray.Host.Step();
        // The menu is expected by the second frame after the key press.
        tray.Host.Step();

        Assert.Equal(GameScene.Menu.Name, tray.Engine.Scenes.Current!.Name);
        Assert.Contains(SoundLibrary.Click.Name, tray.Game.Audio.Played);
    }

    [Fact]
    public void The_starters_own_operations_click_and_mark_the_way_back_or_load_the_menu_apart()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var starter = tray.Host.Get("Starter").GetComponent<starter>()!;

        // This only clicks, sets `backFromGame` and starts the counter; the board is still the
        // current scene half a second later.
        starter.returnMenuButton();
        tray.Host.StepSeconds(0.5f);
        Assert.True(mainMenu.backFromGame);
        Assert.Equal(GameScene.Tray.Name, tray.Engine.Scenes.Current!.Name);
        Assert.Contains(SoundLibrary.Click.Name, tray.Game.Audio.Played);
        Assert.InRange(starter.counter, 0.5f, 1f);
        tray.Host.StepSeconds(1f);
        // After 1.5 seconds in all the counter stands at 1, so it stops there and does not run on.
        Assert.Equal(1f, starter.counter);

        // Cleared so that the last check can tell that `returnMenu` loads the menu without marking
        // a way back.
        mainMenu.backFromGame = false;
        starter.returnMenu();
        tray.Host.Step();
        Assert.Equal(GameScene.Menu.Name, tray.Engine.Scenes.Current!.Name);
        Assert.False(mainMenu.backFromGame);
    }

    [Theory]
    [InlineData(GameScene.Tray, 16)]
    [InlineData(GameScene.TrayCut, 25)]
    public void Opened_from_the_command_line_the_board_deals_the_chosen_piece_count_of_the_chosen_picture(GameScene scene, int pieces)
    {
        using var game = HeadlessGame.Start(scene, choices: new PlayerChoiceOptions(Character: 3, Level: 2, Pieces: pieces));
        game.Host.StepSeconds(1.5f);

        // The plain tray's board sits on the cloned manager as an `imageSlicer`, the cutting
        // board's on an object of its own as an `imageSlicerOG`. If the first is not found, the
        // second must be there.
        var board = (ITrayBoard?)game.Engine.Find("GameManager v1(Clone)")?.GetComponent<imageSlicer>() ?? game.Host.Get("Cutting Board").GetComponent<imageSlicerOG>()!;
        Assert.Equal(pieces, board.PieceCount);
        // Twelve places are filled at the start: of 16 pieces 4 wait, of 25 it is 13.
        Assert.Equal(pieces - 12, board.WaitingCount);
        // Character 3 and level 2 form the path of the picture, in that order.
        Assert.Same(game.Engine.Resources.LoadSprite("Images/3/2"), game.Host.Get("Board").GetComponent<SpriteRenderer>()!.Sprite);
    }
}
