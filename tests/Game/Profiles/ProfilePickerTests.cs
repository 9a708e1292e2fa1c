/*
 * Drives the menu in a headless game and checks how it treats profiles: a play button when there
 * is one, a row of faces when there are several. Choosing a face by tap or key sets the profile in
 * play and moves the menu to its next step in one go. That profile's settings then decide which
 * piece counts the difficulty step offers. Tests add profiles before starting the game, and step
 * the host past each change of screen before they look or tap.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Profiles;

/// <summary>The play screen with one profile, as it always was, and with several: a face to tap for each child.</summary>
[Collection("Game")]
public sealed class ProfilePickerTests : IDisposable
{
    /// <summary>
    /// Seconds of game time stepped after a screen changes, before a test checks it or acts on it.
    /// </summary>
    private const float Settle = 1.2f;

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void With_one_profile_the_play_screen_shows_its_play_button_and_no_faces()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);
        game.Host.StepSeconds(Settle);
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;

        Assert.True(menu.mainPanelPlayButton!.ActiveSelf);
        // The picker is not merely hidden with a single profile: it is not built at all, as the
        // search for "Profiles" below confirms.
        Assert.Null(menu.profilePicker);
        Assert.Null(game.Engine.Find("Profiles"));
        Assert.Equal(menu.mainPanelPlayButton, game.Engine.Focus.Focused);
    }

    [Fact]
    public void A_tap_on_a_face_plays_that_child_goes_on_and_the_face_stays_small_in_the_corner()
    {
        var leo = Added("Leo", 3);
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);
        var host = game.Host;
        host.StepSeconds(Settle);
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        Assert.False(menu.mainPanelPlayButton!.ActiveSelf);
        Assert.True(menu.profilePicker!.ActiveSelf);
        Assert.Equal("Profile 1", game.Engine.Focus.Focused?.Name);
        // The ring is a child of the face it marks, so its parent tells which profile is shown as
        // chosen.
        Assert.Equal("Profile 1", host.Get("Chosen Ring").Transform.Parent!.SceneObject.Name);

        host.ClickWorld(host.Get("Profile 2").Transform.Position);

        // One tap has two effects, both checked before any further step: the profile is switched
        // and the menu has moved on.
        Assert.Equal(leo, ProfileInPlay.Of(game.Engine).Profile);
        Assert.Equal(MenuStep.Version, mainMenu.menuIndex);
        // Kept in a variable because the same object is looked at again after going back, when it
        // must be inactive.
        var corner = host.Get("Profile In Play");
        Assert.Equal(PicturePuzzle.Art.Ui.ProfileColours.Of(leo.Colour), corner.GetComponent<UiImage>()!.Color);

        host.StepSeconds(Settle);
        menu.BackButtonEvent();
        host.StepSeconds(Settle);
        Assert.Equal(MenuStep.PlayScreen, mainMenu.menuIndex);
        Assert.False(corner.ActiveSelf);
        // Back on the play screen the ring has moved from the first face to the one that was
        // tapped.
        Assert.Equal("Profile 2", host.Get("Chosen Ring").Transform.Parent!.SceneObject.Name);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_keys_reach_every_face_and_choose_as_a_tap_does(Key press)
    {
        var leo = Added("Leo", 3);
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);
        var host = game.Host;
        host.StepSeconds(Settle);

        host.PressKey(Key.Right);
        // A key press is handled in the step that follows it, so each press needs its own step.
        // Only the face reached after both presses matters here.
        host.Step();
        host.PressKey(Key.Right);
        host.Step();
        Assert.Equal("Profile 2", game.Engine.Focus.Focused?.Name);
        host.PressKey(press);
        host.Step();

        Assert.Equal(leo.Folder, ProfileInPlay.Of(game.Engine).Profile.Folder);
        Assert.Equal(MenuStep.Version, mainMenu.menuIndex);
    }

    [Fact]
    public void The_difficulty_step_offers_only_the_piece_counts_of_the_child_in_play()
    {
        var small = Added("Mia", 2);
        using (var game = HeadlessGame.Start(dataFolder: folder.Path))
        {
            // The first profile is in play, so the settings are reached through SettingsOf for the
            // added one. Leaving the using block ends this game before the menu game starts on the
            // same folder.
            new PlaySettings { OfferedPieceCounts = [4, 9] }.WriteTo(ProfileInPlay.SettingsOf(game.Engine, small));
        }

        using var menuGame = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);
        var host = menuGame.Host;
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Profile 2").Transform.Position);
        // Walks the menu through version, levels and picture to the difficulty step. Each call
        // waits for the screen before it to settle.
        foreach (var step in new Action[] { () => menu.setGameVersion(0), () => menu.ShowLevels(0), () => menu.loadScene(1) })
        {
            host.StepSeconds(Settle);
            step();
        }

        host.StepSeconds(Settle);
        // The Button component tells an offered size from a withheld one: sizes 16 and 25 stay in
        // the scene at scale 0 but can't be pressed.
        var offered = menu.diffcultyButtons.Where(button => button.HasComponent<Button>()).ToList();
        Assert.Equal(["Difficulty 4", "Difficulty 9"], offered.Select(button => button.Name));
        Assert.All(offered, button => Assert.Equal(1f, button.Transform.LocalScale.X, 2));
        Assert.Equal(0f, host.Get("Difficulty 16").Transform.LocalScale.X);
        Assert.Equal(0f, host.Get("Difficulty 25").Transform.LocalScale.X);
        // Two buttons centred on the screen lie at opposite x positions, so the row closes up
        // around the missing ones.
        Assert.Equal(-offered[0].Transform.Position.X, offered[1].Transform.Position.X, 3);
        Assert.True(host.Get("Chosen Level").Transform.LocalScale.X > 0);

        // Enter without moving the focus must pick the first offered size, 4.
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(4, mainMenu.difficultyLevel);
    }

    /// <summary>
    /// Stops the test if the profile can't be added. Face and colour get the same number, so two
    /// calls in one test need different ones.
    /// </summary>
    private Profile Added(string name, int face)
    {
        Assert.Null(ProfileBook.Add(folder.Path, name, face, face, _ => { }, out var added));
        return added!;
    }
}
