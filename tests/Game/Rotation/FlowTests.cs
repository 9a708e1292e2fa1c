using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Rotation;

namespace PicturePuzzle.Game.Tests.Rotation;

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
            Assert.Equal(index == progressIndex, DataManager.instance!.GetData(3, 1, index, 1));
            Assert.False(DataManager.instance.GetData(3, 1, index, 0));
        }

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

        var pressed = game.Engine.Time.Now;
        Assert.Equal(clicks, game.Game.Audio.Played.Contains(SoundLibrary.Click.Name));

        // A second press while the curtain closes changes nothing.
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.Equal(clicks ? 1 : 0, game.Game.Audio.Played.Count(clip => clip == SoundLibrary.Click.Name));

        game.Host.StepUntil(() => mainMenu.backFromGame, 60);
        Assert.Equal(delay, game.Engine.Time.Now - pressed, 1.5 / 60);
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == SceneNames.Menu, 200));
        game.Host.StepSeconds(3f);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
    }
}
