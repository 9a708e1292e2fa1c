/*
 * Checks when the guide hand of the rotation board appears, which tile it points at and how it
 * goes away. Each test starts its own RotationGame, steps frames until the slicer's guided flag
 * turns true, and then reads the chosen tile, the incorrectPieces list or the "Guide Hand" object.
 * Waits are measured with TimeSinceSceneLoad, so they move only as frames are stepped. Use and
 * EndUse belong together: the first starts the input of a named device, the second ends whatever
 * input is still held.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class GuideHandTests
{
    /// <summary>
    /// A negative pressAt means no press at all, so the hand is due just after 1 + 5 = 6 s. With 4
    /// and 1.5 the release comes at about 5.5 s and the hand just after 10.5 s.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 1.5f)]
    public void The_hand_comes_in_the_first_frame_more_than_5_seconds_after_the_last_press(float pressAt, float holdFor)
    {
        using var game = new RotationGame(16, seed: 3);
        var time = game.Engine.Time;

        // Without any press the last one counts as having been 1 second after the scene was loaded.
        var lastPress = 1f;
        if (pressAt >= 0)
        {
            game.Host.StepUntil(() => time.TimeSinceSceneLoad >= pressAt);
            // This point lies beside the board, so the press restarts the wait without turning a
            // tile.
            game.Host.MoveToWorld(new Vector3(6.5f, -3f, 0));
            game.Host.Press();
            game.Host.StepSeconds(holdFor);
            // Read after the hold and not at the press, because the wait runs from the end of a
            // held press.
            lastPress = time.TimeSinceSceneLoad;
            game.Host.Release();
        }

        // Holds the time of the frame before the hand came. Together the two time checks below
        // prove that it came in the very first frame past 5 seconds.
        var before = time.TimeSinceSceneLoad;
        while (!game.Slicer.guided)
        {
            before = time.TimeSinceSceneLoad;
            game.Host.Step();
        }

        Assert.True(time.TimeSinceSceneLoad - lastPress > 5f);
        Assert.True(before - lastPress <= 5f);
        var hand = game.Host.Get("Guide Hand");
        Assert.Contains(game.Slicer.chosen!, game.Slicer.incorrectPieces);
        Assert.Equal(game.Slicer.chosen!.Transform.Position, hand.Transform.Position);
    }

    public static TheoryData<string> Devices => ["arrow key", "key held", "gamepad button", "stick", "right click"];

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_player_busy_with_any_device_gets_no_hand_until_five_seconds_after_the_last_use(string device)
    {
        using var game = new RotationGame(16, seed: 3);
        var time = game.Engine.Time;
        game.Host.MoveToWorld(new Vector3(6.5f, -3f, 0));
        var lastUse = 0f;
        // Each round leaves only 3 idle seconds, so the wait must start over every time, well past
        // the 6 s at which an untouched board shows the hand.
        while (time.TimeSinceSceneLoad < 14f)
        {
            game.Host.StepSeconds(3f);
            Use(game.Host, device);
            game.Host.StepSeconds(device == "key held" ? 2f : game.Host.FrameSeconds);
            // Taken before EndUse, so for a held key the 5 seconds count from the end of the hold
            // and not from its start.
            lastUse = time.TimeSinceSceneLoad;
            EndUse(game.Host);
            Assert.False(game.Slicer.guided, $"the hand came at {time.TimeSinceSceneLoad:F2} s");
        }

        Assert.True(game.Host.StepUntil(() => game.Slicer.guided));
        Assert.InRange(time.TimeSinceSceneLoad - lastUse, 5f, 5f + (2 * game.Host.FrameSeconds));
    }

    [Fact]
    public void With_two_or_more_turned_tiles_the_hand_never_points_at_the_last_of_them()
    {
        var pointedAt = new HashSet<int>();
        for (ulong seed = 1; seed <= 24; seed++)
        {
            using var game = new RotationGame(9, seed);
            game.Host.StepUntil(() => game.Slicer.guided);
            var turned = game.Slicer.incorrectPieces;
            // A single turned tile may be pointed at although it is also the last, so the next
            // check needs at least two.
            Assert.True(turned.Count >= 2, $"seed {seed} dealt {turned.Count} turned tiles");
            Assert.NotSame(turned[^1], game.Slicer.chosen);
            pointedAt.Add(turned.IndexOf(game.Slicer.chosen!));
        }

        // Three different list positions over 24 seeds show that the choice varies and is not tied
        // to one place.
        Assert.True(pointedAt.Count >= 3);
    }

    [Fact]
    public void With_one_turned_tile_the_hand_points_at_it()
    {
        using var game = new RotationGame(25);
        game.Arrange(90f, 17);
        game.Host.StepUntil(() => game.Slicer.guided);
        Assert.Same(game.Pieces[17], game.Slicer.chosen);
    }

    [Fact]
    public void The_hand_pulses_for_3_seconds_then_fades_away_and_never_comes_back()
    {
        using var game = new RotationGame(9);
        game.Host.StepUntil(() => game.Slicer.guided);
        var hand = game.Host.Get("Guide Hand");
        var renderer = hand.GetComponent<SpriteRenderer>()!;
        var scales = new List<float>();
        // 179 frames of 1/60 s are 2.98 s, one frame short of the 3 seconds of pulsing, so the
        // hand must still be fully opaque.
        for (var frame = 0; frame < 179; frame++)
        {
            game.Host.Step();
            scales.Add(hand.Transform.LocalScale.X);
            Assert.Equal(1f, renderer.Color.A);
        }

        Assert.Equal(1.1f, scales.Max(), 0.0001f);
        Assert.Equal(0.9f, scales.Min(), 0.0001f);

        game.Host.StepSeconds(0.1f);
        Assert.False(game.Slicer.guideRun);
        var alpha = renderer.Color.A;
        game.Host.Step();
        // Each frame takes 1/60 of the alpha that is left, not a fixed amount. After 8 more
        // seconds, or 480 frames, about 0.0003 of it would remain.
        Assert.Equal(alpha * (1f - (1f / 60f)), renderer.Color.A, 0.0001f);

        game.Host.StepSeconds(8f);
        Assert.True(hand.IsDestroyed);
        game.Host.StepSeconds(10f);
        Assert.Null(game.Engine.Find("Guide Hand"));
        // The flag outlives the hand: it tells that the hand has come, not that it is on screen.
        Assert.True(game.Slicer.guided);
    }

    private static void Use(HeadlessHost host, string device)
    {
        switch (device)
        {
            case "arrow key": host.PressKey(Key.Right); break;
            case "key held": host.HoldKey(Key.Shift); break;
            case "gamepad button": host.PressButton(GamepadButton.Right); break;
            case "stick": host.Stick = new Vector2(0f, 0.8f); break;
            case "right click": host.ClickSecondary(); break;
            default: throw new ArgumentOutOfRangeException(nameof(device), device, null);
        }
    }

    /// <summary>
    /// Releases both the key and the stick whatever the device was, as these are the inputs that
    /// Use leaves held.
    /// </summary>
    private static void EndUse(HeadlessHost host)
    {
        host.ReleaseKey(Key.Shift);
        host.Stick = Vector2.Zero;
    }
}
