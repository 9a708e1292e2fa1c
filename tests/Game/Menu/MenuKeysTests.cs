/*
 * Drives the menu scene in a headless game by simulated keys, gamepad buttons and stick, and
 * checks which object holds the focus after each move. Each test starts its own game, finds the
 * mainMenu component on "Menu Controller", and sends input through Press, MoveRight or Key, which
 * queue the input and then step the host so that it takes effect. The results are read from the
 * engine's Focus and from static state on mainMenu, such as menuIndex and panelIndex. That state
 * is shared by the whole process, so the tests stay in the "Game" collection, whose tests xUnit
 * does not run in parallel with each other.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;

namespace PicturePuzzle.Game.Tests.Menu;

[Collection("Game")]
public class MenuKeysTests
{
    /// <summary>
    /// Seconds of game time to step after a choice; it must outlast the change from one menu step
    /// to the next, or the assertions would read the focus too early.
    /// </summary>
    private const float Settle = 1.2f;

    /// <summary>How each device presses, moves right and goes back.</summary>
    public static TheoryData<string> Devices() => ["keys", "gamepad", "stick"];

    /// <summary>
    /// The route takes the second version and the second character, so the zero-based values are
    /// both 1, and the board reached at the end is Rotation. The level and the difficulty are the
    /// first buttons of their steps, 1 and 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void A_player_without_a_pointer_goes_from_the_play_screen_to_a_board_with_the_focus_on_each_step_s_first_button(string device)
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        host.StepSeconds(Settle);
        var focus = game.Engine.Focus;

        Assert.Equal(menu.mainPanelPlayButton, focus.Focused);
        Press(game, device);
        Assert.Equal(1, mainMenu.menuIndex);
        Assert.Equal(menu.v1Button, focus.Focused);
        Assert.True(focus.RingShown);

        MoveRight(game, device);
        Assert.Equal(menu.v2Button, focus.Focused);
        Press(game, device);
        Assert.Equal(2, mainMenu.menuIndex);
        Assert.Equal(1, mainMenu.gameVersion);
        Assert.Equal(menu.panels[0].Transform.GetChild(0).SceneObject, focus.Focused);

        MoveRight(game, device);
        Press(game, device);
        Assert.Equal(3, mainMenu.menuIndex);
        Assert.Equal(1, mainMenu.currentLevelIndex);
        Assert.Equal("Level 1", focus.Focused?.Name);
        // The name alone does not tell whose level this is, so the test climbs from the button to
        // its container and on to the character's group, which must be child 1 of levels.
        Assert.Equal(menu.levels!.Transform.GetChild(1), focus.Focused!.Transform.Parent!.Parent);

        Press(game, device);
        Assert.Equal(4, mainMenu.menuIndex);
        Assert.Equal(1, mainMenu.gameLevel);
        Assert.Equal(menu.diffcultyButtons[0], focus.Focused);

        Press(game, device);
        Assert.Equal(4, mainMenu.difficultyLevel);
        // StepUntil's result is asserted, so a board that does not appear within the limit of 600
        // fails the test here.
        Assert.True(host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Rotation.Name, 600));
    }

    [Fact]
    public void The_arrows_page_the_characters_past_the_first_or_last_character_of_a_page()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        host.StepSeconds(Settle);
        // Two presses go from the play screen through the version step, where the first button has
        // the focus, to the first page of characters.
        Press(game, "keys");
        Press(game, "keys");
        var focus = game.Engine.Focus;
        var first = menu.panels[0].Transform;
        var second = menu.panels[1].Transform;

        // Starts at 1 because child 0 already has the focus when the character step opens.
        for (var i = 1; i < first.ChildCount; i++)
        {
            // The enum is written with its namespace because the helper method Key hides its short
            // name in this class's expressions.
            Key(game, PicturePuzzle.Engine.Key.Right);
            Assert.Equal(first.GetChild(i).SceneObject, focus.Focused);
        }

        Key(game, PicturePuzzle.Engine.Key.Right);
        Assert.Equal(1, mainMenu.panelIndex);
        // The focus is checked before any further stepping: it moves to the new page at once,
        // while the page gets 0.6 seconds to slide to the middle.
        Assert.Equal(second.GetChild(0).SceneObject, focus.Focused);
        host.StepSeconds(0.6f);
        Assert.Equal(0, second.Position.X, 0.01f);
        Assert.True(focus.RingShown);

        Key(game, PicturePuzzle.Engine.Key.Left);
        Assert.Equal(0, mainMenu.panelIndex);
        // Going back lands on the nearest character, the last one of the earlier page, and not on
        // its first.
        Assert.Equal(first.GetChild(first.ChildCount - 1).SceneObject, focus.Focused);
        host.StepSeconds(0.6f);

        // At the first character of the first page there is no page to go back to, and nothing else in the row.
        for (var i = 0; i < first.ChildCount; i++)
        {
            // The focus starts on the last character, so with 4 characters three presses reach the
            // first and the fourth pushes against the edge.
            Key(game, PicturePuzzle.Engine.Key.Left);
        }

        Assert.Equal(0, mainMenu.panelIndex);
        Assert.Equal(first.GetChild(0).SceneObject, focus.Focused);
    }

    /// <summary>Esc from a character's level page put the focus on the first character: each step back lands on the choice made there.</summary>
    [Fact]
    public void Each_step_back_puts_the_focus_on_what_was_chosen_at_that_step()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        host.StepSeconds(Settle);
        var focus = game.Engine.Focus;
        Press(game, "keys");
        Key(game, PicturePuzzle.Engine.Key.Right);
        Press(game, "keys");
        // Seven moves lead from character 0 to character 7. The wait after each gives a page
        // turned on the way time to finish its slide.
        for (var i = 0; i < 7; i++)
        {
            Key(game, PicturePuzzle.Engine.Key.Right);
            host.StepSeconds(0.6f);
        }

        Press(game, "keys");
        Assert.Equal(7, mainMenu.currentLevelIndex);
        // Two moves from the first level reach the third: gameLevel counts from 1 and becomes 3,
        // while the button is child 2.
        Key(game, PicturePuzzle.Engine.Key.Right);
        Key(game, PicturePuzzle.Engine.Key.Right);
        Press(game, "keys");
        Assert.Equal((MenuStep.Difficulty, 3), (mainMenu.menuIndex, mainMenu.gameLevel));

        var landings = new List<SceneObject?>();
        // Starts at the difficulty step and stops above the play screen, so four Escapes are sent
        // and four landings are collected, the latest choice first.
        for (var step = MenuStep.Difficulty; step > MenuStep.PlayScreen; step--)
        {
            Key(game, PicturePuzzle.Engine.Key.Escape);
            host.StepSeconds(Settle);
            landings.Add(focus.Focused);
        }

        var level3 = menu.levels!.Transform.GetChild(7).GetChild(1).GetChild(2).SceneObject;
        Assert.Equal([level3, menu.chars[7], menu.v2Button, menu.mainPanelPlayButton], landings);
        Assert.True(focus.RingShown);
    }

    /// <summary>Back from a board the focus is on the level just played, and a step back on its character, even on another page.</summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(8, 1)]
    public void Back_from_a_board_the_focus_lands_on_the_level_just_played_and_then_on_its_character(int character, int level)
    {
        // The choices are given by position. The level counts from 1, and character 8 is the case
        // whose card lies on another page.
        using var game = HeadlessGame.Start(GameScene.Jigsaw, choices: new PlayerChoiceOptions(0, character, level, 4));
        var host = game.Host;
        host.StepSeconds(1f);
        Key(game, PicturePuzzle.Engine.Key.Escape);
        host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);
        host.StepSeconds(Settle);
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        var focus = game.Engine.Focus;

        // The first arrow only shows where the focus is.
        Assert.Equal(MenuStep.Level, mainMenu.menuIndex);
        Key(game, PicturePuzzle.Engine.Key.Right);
        Assert.True(focus.RingShown);
        // The focus must still be on the level just played and not on its right neighbour; level 4
        // is child 3 of the button container.
        Assert.Equal(menu.levels!.Transform.GetChild(character).GetChild(1).GetChild(level - 1).SceneObject, focus.Focused);
        Key(game, PicturePuzzle.Engine.Key.Escape);
        host.StepSeconds(Settle);
        Assert.Equal(menu.chars[character], focus.Focused);
    }

    [Fact]
    public void Tab_reaches_the_back_button_and_the_switches_and_the_gamepad_s_B_is_back()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;
        host.StepSeconds(Settle);
        Press(game, "keys");
        var focus = game.Engine.Focus;
        var visited = new List<string?>();
        // V1 has the focus at the start and the ring holds five stops, so the fifth Tab wraps
        // round to V1 and the sixth shows that the order repeats.
        for (var i = 0; i < 6; i++)
        {
            Key(game, PicturePuzzle.Engine.Key.Tab);
            visited.Add(focus.Focused?.Name);
        }

        Assert.Equal(["V2 Button", "Back Button", "Sound Button", "Music Button", "V1 Button", "V2 Button"], visited);

        // Shift is combined with Tab as a flag in one key value and reverses the direction, from
        // V2 back to V1.
        host.PressKey(PicturePuzzle.Engine.Key.Tab | PicturePuzzle.Engine.Key.Shift);
        host.Step();
        Assert.Equal("V1 Button", focus.Focused?.Name);

        host.PressButton(GamepadButton.B);
        host.StepSeconds(Settle);
        Assert.Equal(0, mainMenu.menuIndex);
        Assert.Equal(menu.mainPanelPlayButton, focus.Focused);
    }

    /// <summary>
    /// Confirms the focused button and waits for the next step to settle. The stick has no press of
    /// its own, so "stick" takes the else branch and uses the gamepad's A.
    /// </summary>
    private static void Press(HeadlessGame game, string device)
    {
        if (device == "keys")
        {
            game.Host.PressKey(PicturePuzzle.Engine.Key.Enter);
        }
        else
        {
            game.Host.PressButton(GamepadButton.A);
        }

        game.Host.StepSeconds(Settle);
    }

    private static void MoveRight(HeadlessGame game, string device)
    {
        switch (device)
        {
            case "keys":
                game.Host.PressKey(PicturePuzzle.Engine.Key.Right);
                game.Host.Step();
                break;
            case "gamepad":
                game.Host.PressButton(GamepadButton.Right);
                game.Host.Step();
                break;
            default:
                // The slight upward or downward share of 0.1 makes the push imperfect, and it must
                // still count as a move to the right. The stick is centred after one step so that
                // it does not stay held.
                game.Host.Stick = new Vector2(1, 0.1f);
                game.Host.Step();
                game.Host.Stick = Vector2.Zero;
                break;
        }

        // One more step lets the game see the input released before the next move or press
        // arrives.
        game.Host.Step();
    }

    /// <summary>
    /// Steps once only, enough for the focus to move; a caller that waits for a slide or a change
    /// of menu step must step further itself.
    /// </summary>
    private static void Key(HeadlessGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step();
    }
}
