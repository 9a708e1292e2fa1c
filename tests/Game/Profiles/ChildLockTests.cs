/*
 * Asks the window of a headless game to close and checks whether it does, with the child lock off
 * and on. StartLocked turns the lock on by writing the setting into the data folder before the
 * game starts. A close is requested, one step lets the game take it up, and then either the window
 * is closing or the object "Close Question" is active and waits for the hold.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Game.Tests.Profiles;

/// <summary>The child lock: nothing a child presses leaves the game, and closing the window asks for a long hold.</summary>
[Collection("Game")]
public sealed class ChildLockTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Without_the_lock_a_close_of_the_window_ends_the_game()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, dataFolder: folder.Path);

        game.Host.RequestClose();
        game.Host.Step();

        Assert.True(game.Engine.Window.IsClosing);
        // Without the lock the question is not merely hidden: there is no such object to find.
        Assert.Null(game.Engine.Find("Close Question"));
    }

    [Fact]
    public void With_the_lock_a_close_asks_for_the_hold_the_game_runs_on_and_only_the_full_hold_closes_it()
    {
        using var game = StartLocked(GameScene.Jigsaw);
        var host = game.Host;

        host.RequestClose();
        host.Step();
        Assert.False(game.Engine.Window.IsClosing);
        var question = host.Get("Close Question");
        Assert.Equal(host.Get("Close Lock"), game.Engine.Focus.Focused);

        // Back puts the question away; the board is still there.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(question.ActiveSelf);
        Assert.Equal(GameScene.Jigsaw.Name, game.Engine.Scenes.Current!.Name);

        host.RequestClose();
        host.Step();
        var lockButton = host.Get("Close Lock");
        // The pointer must be over the lock before the press. It stays there, so the second press
        // further down needs no move.
        host.MoveToWorld(lockButton.Transform.Position);
        host.Press();
        // 2.5 seconds are too short a hold. The half second after the release shows that time
        // counts no further once the button is up, and the next hold has to last its full time
        // again.
        host.StepSeconds(2.5f);
        host.Release();
        host.StepSeconds(0.5f);
        Assert.False(game.Engine.Window.IsClosing);

        host.Press();
        host.StepSeconds(3.1f);
        Assert.True(game.Engine.Window.IsClosing);
    }

    /// <summary>
    /// A case uses one input and leaves the other at None.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, GamepadButton.None)]
    [InlineData(Key.Backspace, GamepadButton.None)]
    [InlineData(Key.None, GamepadButton.B)]
    public void With_the_lock_back_on_the_play_screen_does_nothing(Key key, GamepadButton button)
    {
        using var game = StartLocked(GameScene.Menu);
        var host = game.Host;
        // Gives the play screen time to settle before back is pressed.
        host.StepSeconds(1.2f);

        for (var i = 0; i < 3; i++)
        {
            host.PressKey(key);
            host.PressButton(button);
            host.StepSeconds(0.5f);
        }

        Assert.Equal(MenuStep.PlayScreen, mainMenu.menuIndex);
        Assert.Equal(GameScene.Menu.Name, game.Engine.Scenes.Current!.Name);
        Assert.False(game.Engine.Window.IsClosing);
        Assert.True(game.Engine.Window.KeepsOpen);
    }

    [Fact]
    public void The_question_goes_away_by_itself_when_no_one_holds_the_lock()
    {
        using var game = StartLocked(GameScene.Menu);
        game.Host.RequestClose();
        game.Host.Step();
        var question = game.Host.Get("Close Question");

        // Nothing is pressed in this time, and the half second takes the game safely past the end
        // of its patience.
        game.Host.StepSeconds(PicturePuzzle.Scenes.App.ChildLockGuard.PatienceSeconds + 0.5f);

        Assert.False(question.ActiveSelf);
        Assert.False(game.Engine.Window.IsClosing);
    }

    private HeadlessGame StartLocked(GameScene scene)
    {
        File.WriteAllText(Path.Combine(folder.Path, "settings.cfg"), $"{ChildLock.Key}=1\n");
        return HeadlessGame.Start(scene, dataFolder: folder.Path);
    }
}
