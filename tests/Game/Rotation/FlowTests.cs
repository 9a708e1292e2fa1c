/*
 * Plays the rotation scene from the first tap to the way out, through simulated clicks and keys on
 * a headless game. The tests solve boards and read the saved progress, then leave by the back
 * button, Escape, the done badge or Next, and check which scene loads and that it loads just once.
 * The last one switches sound off and on. Results are read from the audio's list of played clips,
 * the scene load counter and static state such as mainMenu and DataManager.instance.
 */
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Rotation;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Rotation;

/// <summary>
/// The tests read static fields that a running game sets, so they share one collection, which xUnit
/// does not run in parallel within itself.
/// </summary>
[Collection("Game")]
public class FlowTests
{
    [Theory]
    [InlineData(4, 0, 1ul)]
    [InlineData(9, 1, 2ul)]
    [InlineData(16, 2, 3ul)]
    [InlineData(25, 3, 4ul)]
    public void Solving_a_board_by_taps_records_the_progress_index_of_its_size_for_the_level(int pieceCount, int progressIndex, ulong seed)
    {
        using var game = new RotationGame(pieceCount, seed, character: 3, level: 2);
        // Counted before the first tap, because turning the tiles brings this sum down to 0. It
        // then serves as the number of flip sounds to expect, one per tap.
        var taps = game.Pieces.Sum(RotationGame.TapsToUpright);
        foreach (var piece in game.Pieces)
        {
            game.TurnUpright(piece);
        }

        Assert.Equal(1, game.WinEffects);
        Assert.Equal(taps, game.Game.Audio.Played.Count(clip => clip == SoundLibrary.Flip.Name));
        Assert.Equal(1, game.Game.Audio.Played.Count(clip => clip == SoundLibrary.Win.Name));
        for (var index = 0; index < 4; index++)
        {
            // Level 2 is stored under index 1, as levels count from 0 here. Just the slot of the
            // played size may be set: 9 pieces set index 1 and leave 0, 2 and 3 clear.
            Assert.Equal(index == progressIndex, DataManager.instance!.GetData(3, 1, index, 1));
            Assert.False(DataManager.instance.GetData(3, 1, index, 0));
        }

        // The progress bar is given time to reach its end value, which is the number of pieces.
        game.Host.StepSeconds(3f);
        Assert.Equal(pieceCount, game.Host.Get("Progress Bar").GetComponent<Slider>()!.Value, 0.05f);
    }

    [Theory]
    [InlineData("back button", 0.2f, true)]
    [InlineData("escape", 0.2f, true)]
    [InlineData("done badge", 0f, false)]
    public void Every_way_back_leads_to_the_level_page_of_the_menu(string control, float delay, bool clicks)
    {
        using var game = new RotationGame(4);
        var loads = game.Engine.Scenes.LoadCount;
        if (control == "done badge")
        {
            // At 270 degrees a tile needs (360 - 270) / 90 = 1 tap, so the next turn finishes the
            // board and the done badge can be used.
            game.Arrange(270f, 0);
            game.TurnUpright(game.Pieces[0]);
            game.Host.ClickWorld(RotationLayout.DoneButton);
        }
        else if (control == "escape")
        {
            game.Host.PressKey(Key.Escape);
            game.Host.Step();
        }
        else
        {
            game.Host.ClickWorld(RotationLayout.BackButton);
        }

        // Taken after the press has been handled, as the start of the measured delay.
        var pressed = game.Engine.Time.Now;
        Assert.Equal(clicks, game.Game.Audio.Played.Contains(SoundLibrary.Click.Name));

        // A second press while the curtain closes changes nothing.
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        // The count stays at one click for the controls that make a sound and at none for the
        // badge, so the second Escape was not taken as a new press.
        Assert.Equal(clicks ? 1 : 0, game.Game.Audio.Played.Count(clip => clip == SoundLibrary.Click.Name));

        game.Host.StepUntil(() => mainMenu.backFromGame, 60);
        // The tolerance is one and a half frames at 60 frames a second, 0.025 seconds, since the
        // flag can only be seen changing at a frame boundary.
        Assert.Equal(delay, game.Engine.Time.Now - pressed, 1.5 / 60);
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name, 200));
        // The extra seconds would let a second load show itself; the counter must still have risen
        // by exactly one.
        game.Host.StepSeconds(3f);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
    }

    /// <summary>
    /// After level 5 there is no further level, so the level stays at 5 and the flag for returning
    /// from a game is set instead.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, GameScene.Rotation)]
    [InlineData(4, 5, false, GameScene.Rotation)]
    [InlineData(5, 5, true, GameScene.Menu)]
    public void Next_on_a_finished_picture_leads_to_the_next_level_and_after_the_last_to_the_menu(int level, int nextLevel, bool backFromGame, GameScene scene)
    {
        using var game = new RotationGame(4, level: level);
        game.Arrange(270f, 0);
        game.TurnUpright(game.Pieces[0]);
        game.Host.StepSeconds(0.8f);
        game.Host.ClickWorld(RotationLayout.NextButton);
        game.Host.Step();

        // The done badge, the back button and Esc are refused once the way on is taken.
        game.Host.ClickWorld(RotationLayout.DoneButton);
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(2.05f);

        Assert.Equal((nextLevel, backFromGame), (mainMenu.gameLevel, mainMenu.backFromGame));
        Assert.Equal(scene, game.Engine.Find("Loading Screen")!.GetComponent<LoadingController>()!.scenename);
        // Read while the loading screen is still up, so the wait below catches the switch to the
        // chosen scene.
        var loads = game.Engine.Scenes.LoadCount;
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.LoadCount > loads, 200));
        game.Host.StepSeconds(3f);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void The_sound_switch_turns_every_effect_off_and_on_again()
    {
        using var game = new RotationGame(4);
        var button = game.Host.Get("Sound Button").GetComponent<UiImage>()!;
        game.Host.ClickWorld(SoundSwitch.Corner);
        // The default passed is 1, so a result of 0 means the switch really stored its state.
        Assert.Equal(0, game.Engine.Store.GetInt("Sound", 1));
        Assert.NotEqual(Color.White, button.Color);

        var played = game.Game.Audio.Played.Count;
        game.Tap(game.Pieces.First(piece => RotationGame.TapsToUpright(piece) > 0));
        Assert.Equal(played, game.Game.Audio.Played.Count);

        game.Host.ClickWorld(SoundSwitch.Corner);
        Assert.Equal((1, Color.White), (game.Engine.Store.GetInt("Sound", 1), button.Color));
        game.Tap(game.Pieces[0]);
        // Skips the sounds heard before the silent tap, so an earlier flip cannot satisfy the
        // check.
        Assert.Contains(SoundLibrary.Flip.Name, game.Game.Audio.Played.Skip(played));
    }
}
