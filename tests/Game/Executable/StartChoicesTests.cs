/*
 * Starts the game on the menu with and without a chosen version and character, and checks which
 * page opens. The pages are read from mainMenu's static fields and from the scene, so the class
 * runs in the Game collection.
 */
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Executable;

[Collection("Game")]
public class StartChoicesTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 7)]
    public void The_menu_given_a_version_and_character_opens_on_their_level_page_with_that_versions_marks(int version, int character)
    {
        using var folder = new TemporaryFolder();
        // An earlier game writes the mark and is disposed before the next one starts, because both
        // go through the static DataManager.instance and the same folder.
        using (var earlier = HeadlessGame.Start(dataFolder: folder.Path))
        {
            DataManager.instance!.SetData(character, 3, 2, version);
        }

        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path, choices: new PlayerChoiceOptions(version, character));
        game.Host.StepSeconds(1.2f);

        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        Assert.Equal(3, mainMenu.menuIndex);
        Assert.Equal(version, mainMenu.gameVersion);
        Assert.True(menu.backButton!.ActiveSelf);
        Assert.Equal(0f, menu.v1Button!.Transform.LocalScale.X);
        var group = menu.levels!.Transform.GetChild(character);
        Assert.True(group.SceneObject.ActiveSelf);
        // Follows the page's tree to level index 3, where the mark was set at index 2, so only the
        // third of four is active.
        var marks = group.GetChild(1).GetChild(3).GetChild(0).GetChild(1);
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(k => marks.GetChild(k).SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_menu_without_choices_opens_on_the_play_screen()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        game.Host.StepSeconds(1.2f);

        Assert.Equal(0, mainMenu.menuIndex);
        Assert.True(game.Host.Get("Menu Controller").GetComponent<mainMenu>()!.mainPanelPlayButton!.ActiveSelf);
    }
}
