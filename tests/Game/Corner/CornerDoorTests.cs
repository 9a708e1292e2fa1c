/*
 * Plays the menu with a simulated pointer, keyboard and gamepad to check what opens the parents'
 * corner and what must not. Each test starts at the menu, lets it settle, sends input through the
 * host and then steps frames while watching the current scene. A press or held key lasts across
 * steps until it is released, so the length of a hold is simply the time stepped in between.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Corner;

/// <summary>The way into the parents' corner: a lock that a long hold opens and a tap only wiggles, and a shortcut.</summary>
[Collection("Game")]
public sealed class CornerDoorTests
{
    private const float Settle = 1.2f;

    [Fact]
    public void A_tap_on_the_lock_wiggles_it_and_three_seconds_held_open_the_corner()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        host.StepSeconds(Settle);
        var lockButton = host.Get("Parents Corner Lock");
        var hold = lockButton.GetComponent<HoldToOpen>()!;

        host.ClickWorld(lockButton.Transform.Position);
        Assert.True(hold.IsWiggling);
        // No move is needed first: the click above left the pointer on the lock.
        host.Press();
        // Just short of a full hold, so the ring is showing but letting go must count as a tap and
        // wiggle the lock.
        host.StepSeconds(2.8f);
        Assert.True(host.Get("Hold Ring").ActiveSelf);
        host.Release();
        host.Step();
        Assert.True(hold.IsWiggling);
        // Leaves time for a wrongly requested load to show before the scene is checked.
        host.StepSeconds(2f);
        Assert.Equal(GameScene.Menu.Name, game.Engine.Scenes.Current!.Name);

        host.Press();
        // The extra 0.1 s keeps frame rounding from ending the hold a moment early.
        host.StepSeconds(HoldToOpen.HoldSeconds + 0.1f);
        host.Release();
        Assert.True(host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.ParentsCorner.Name, 300));
    }

    [Fact]
    public void A_finger_that_slides_off_the_lock_lets_it_go()
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        host.StepSeconds(Settle);
        var lockButton = host.Get("Parents Corner Lock");

        host.MoveToWorld(lockButton.Transform.Position);
        host.Press();
        host.StepSeconds(2f);
        host.MoveToWorld(lockButton.Transform.Position + new System.Numerics.Vector3(3, 3, 0));
        host.StepSeconds(2f);

        // The press is still down, yet the two seconds already gathered are dropped to zero, not
        // paused.
        Assert.Equal(0f, lockButton.GetComponent<HoldToOpen>()!.Held);
        host.StepSeconds(2f);
        Assert.Equal(GameScene.Menu.Name, game.Engine.Scenes.Current!.Name);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("gamepad")]
    public void The_keys_and_the_gamepad_hold_the_lock_with_the_focus_on_it(string device)
    {
        using var game = HeadlessGame.Start(GameScene.Menu);
        var host = game.Host;
        host.StepSeconds(Settle);

        // The first press shows where the focus is, the second moves it.
        for (var i = 0; i < 2; i++)
        {
            host.PressKey(Key.Left);
            host.Step();
        }

        // The hold below acts on whatever has the focus, so this has to be true before it starts.
        Assert.Equal("Parents Corner Lock", game.Engine.Focus.Focused?.Name);

        if (device == "keys")
        {
            host.HoldKey(Key.Enter);
        }
        else
        {
            host.HoldButton(GamepadButton.A);
        }

        host.StepSeconds(HoldToOpen.HoldSeconds + 0.1f);
        // Both are released whichever device was used, which lets the two cases share one ending.
        host.ReleaseKey(Key.Enter);
        host.ReleaseButton(GamepadButton.A);
        Assert.True(host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.ParentsCorner.Name, 300));
    }

    [Theory]
    [InlineData(Key.Control | Key.Shift, true)]
    [InlineData(Key.Control, false)]
    [InlineData(Key.Shift, false)]
    public void Ctrl_shift_p_opens_the_corner_from_any_step_of_the_menu(Key held, bool opens)
    {
        using var game = HeadlessGame.Start(GameScene.Menu, choices: new PlayerChoiceOptions(Character: 3));
        var host = game.Host;
        host.StepSeconds(Settle);

        host.HoldKey(held);
        host.PressKey(Key.P);
        // The modifier must still be down in the frame that handles P, so it is released only
        // after this step.
        host.Step();
        host.ReleaseKey(held);

        // For a single modifier StepUntil has to run through its 300 steps without reaching the
        // corner and return false.
        Assert.Equal(opens, host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.ParentsCorner.Name, 300));
    }
}
