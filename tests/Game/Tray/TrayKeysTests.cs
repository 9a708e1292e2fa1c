/*
 * Carries tray pieces by keyboard, by touch and by two fingers at once, and checks where they come
 * to rest. Each test opens its own headless game through TrayGame.Open, feeds input to the host
 * and steps frames so that the game can react, then reads the tracker's carried piece, the board's
 * Victory flags and the positions. The keyboard tests build on Tap, which presses a key and lets a
 * frame pass; two of them also share PickUpTheFirstByKeys and steer with Arrow. Waits in game
 * seconds separate what holds at once from what holds after a glide has ended.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Tray;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class TrayKeysTests
{
    [Theory]
    [InlineData(GameScene.Tray)]
    [InlineData(GameScene.TrayCut)]
    public void The_keys_carry_a_piece_from_spot_to_spot_it_settles_on_its_own_and_its_spot_glows_on_the_way(GameScene scene)
    {
        using var tray = TrayGame.Open(scene, 9);
        var host = tray.Host;
        var carrier = host.Get("Piece Keys").GetComponent<TrayPieceCarrier>()!;
        var glow = host.Get("Place Glow").GetComponent<SpriteRenderer>()!;
        var piece = PickUpTheFirstByKeys(tray);
        var k = fingerTracker.pieceId(piece);

        var spot = tray.Spot(k).Transform.Position;
        // Walks greedily: each pass presses the arrow for the longer remaining axis until the
        // carrier's chosen place is within 0.01 of the spot. The limit of ten steps turns a route
        // that never arrives into a failure instead of an endless loop.
        for (var steps = 0; Vector3.Distance(carrier.Place, spot) > 0.01f; steps++)
        {
            Assert.True(steps < 10, $"the arrows do not lead to {spot}");
            var towards = spot - carrier.Place;
            // Checked before the first arrow, and just when the spot is more than one unit away; a
            // piece that starts next to its spot may rightly light it. The half second lets the
            // light reach its resting strength.
            if (steps == 0 && towards.Length() > 1)
            {
                host.StepSeconds(0.5f);
                Assert.True(glow.Color.A < 0.02f, "a spot glows while the piece is far from its own");
            }

            Tap(host, Arrow(towards));
        }

        host.StepSeconds(0.5f);
        Assert.True(glow.Color.A > 0.3f, "the spot does not glow under its piece");

        Tap(host, Key.Enter);
        Assert.True(tray.Board.Victory[k]);
        // Victory is already set at the drop, but the position is compared exactly, so the piece
        // needs time to finish settling first.
        host.StepSeconds(2.5f);
        Assert.Equal(spot, piece.Transform.Position);
        Assert.Null(tray.Tracker.Carried);

        // The light was round the place the settled piece now covers.
        Assert.True(UiFocus.TryGetBounds(piece, out var covered, out var size));
        Assert.True(UiFocus.TryGetBounds(glow.SceneObject, out var lit, out var litSize));
        Assert.True(Vector2.Distance(covered, lit) < 0.01f, $"the glow is centred on {lit}, the piece on {covered}");
        // The light must be 5 to 30 percent wider than the piece, so that it shows as a rim: a
        // piece 2 units wide allows 2.1 to 2.6.
        Assert.InRange(litSize.X / size.X, 1.05f, 1.3f);
    }

    /// <summary>Return pressed in the frame after the arrow that chose the spot is judged at the spot, not where the piece is gliding.</summary>
    [Theory]
    [InlineData(GameScene.Tray)]
    [InlineData(GameScene.TrayCut)]
    public void A_drop_by_the_keys_at_once_is_judged_at_the_place_they_chose(GameScene scene)
    {
        using var tray = TrayGame.Open(scene, 9);
        var host = tray.Host;
        var carrier = host.Get("Piece Keys").GetComponent<TrayPieceCarrier>()!;
        var k = fingerTracker.pieceId(PickUpTheFirstByKeys(tray));
        host.StepSeconds(0.5f);

        // An arrow a frame, and Return in the frame after the last.
        var spot = tray.Spot(k).Transform.Position;
        // Nothing waits for the piece between arrows, so it lags behind carrier.Place. The loop
        // gives up quietly after ten steps; a route that failed is then caught by the Victory
        // check after Return.
        for (var steps = 0; steps < 10 && Vector3.Distance(carrier.Place, spot) > 0.01f; steps++)
        {
            Tap(host, Arrow(spot - carrier.Place));
        }

        Tap(host, Key.Enter);
        Assert.True(tray.Board.Victory[k], "the drop was judged on the way to the spot");
        Assert.Null(tray.Tracker.Carried);
    }

    /// <summary>A piece dragged by hand to the window's corners stays wholly inside the window, its shadow with it.</summary>
    [Theory]
    [InlineData(GameScene.Tray, 1280, 720)]
    [InlineData(GameScene.TrayCut, 2560, 1080)]
    [InlineData(GameScene.Tray, 800, 600)]
    public void A_piece_dragged_by_hand_stays_wholly_inside_the_window(GameScene scene, int width, int height)
    {
        using var tray = TrayGame.Open(scene, 4);
        var host = tray.Host;
        // The window changes after the board has opened, and the touch point is worked out after
        // that, because world to screen conversion depends on the window's size.
        host.WindowSize = new Vector2(width, height);
        host.StepSeconds(1f);
        var piece = tray.Piece(0);
        host.TouchDown(1, host.WorldToScreen(piece.Transform.Position));
        host.Step(2);
        Assert.Equal(piece, tray.Tracker.Carried);

        // The last pixel is one less than the size, so a 1280 by 720 window has its far corner at
        // 1279, 719.
        foreach (var corner in new[] { Vector2.Zero, new Vector2(width - 1, height - 1), new Vector2(width - 1, 0), new Vector2(0, height - 1) })
        {
            host.TouchMove(1, corner);
            // Twenty frames give the piece time to catch up with the finger; an earlier look would
            // measure it on its way.
            host.Step(20);
            // The piece's bounds are taken relative to the camera, so they can be compared with
            // plus and minus half the visible size. The margin of 0.001 absorbs rounding.
            var half = tray.Engine.MainCamera!.VisibleSize(host.WindowSize) / 2;
            var eye = tray.Engine.MainCamera.Transform.Position;
            Assert.True(UiFocus.TryGetBounds(piece, out var centre, out var size));
            var low = centre - (size / 2) - new Vector2(eye.X, eye.Y);
            var high = centre + (size / 2) - new Vector2(eye.X, eye.Y);
            Assert.True(low.X >= -half.X - 1e-3f && low.Y >= -half.Y - 1e-3f && high.X <= half.X + 1e-3f && high.Y <= half.Y + 1e-3f, $"the piece spans {low} to {high} in a window of {half * 2}");
        }

        host.TouchUp(1);
        host.Step();
    }

    [Fact]
    public void Esc_sends_a_piece_the_keys_carry_home_and_the_pointer_waits_until_then()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var host = tray.Host;
        host.StepSeconds(1f);
        Tap(host, Key.Tab);
        var piece = tray.Engine.Focus.Focused!;
        // Start positions are indexed by piece number, not by tray place, hence the lookup through
        // pieceId.
        var home = tray.Board.PieceStartPos[fingerTracker.pieceId(piece)];
        Tap(host, Key.Enter);
        host.StepSeconds(0.5f);
        // Shows that Return moved the piece off its home; otherwise the later check that it came
        // back would prove nothing.
        Assert.NotEqual(home, new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y));

        // A press and release elsewhere neither drops the piece nor takes up another.
        host.ClickWorld(Vector3.Zero);
        Assert.Equal(piece, tray.Tracker.Carried);

        Tap(host, Key.Escape);
        Assert.Null(tray.Tracker.Carried);
        host.StepSeconds(2f);
        Assert.Equal(home, new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y));
        // Esc ends the carrying and must not also leave the board.
        Assert.Equal(GameScene.Tray.Name, tray.Engine.Scenes.Current?.Name);
        Assert.All(tray.Board.Victory, solved => Assert.False(solved));
    }

    [Fact]
    public void A_second_finger_coming_and_going_while_the_first_drags_leaves_no_piece_stranded()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var host = tray.Host;
        host.StepSeconds(1f);
        var piece = tray.Piece(0);
        var other = tray.Piece(1);
        var spot = tray.Spot(0).Transform.Position;
        host.TouchDown(1, host.WorldToScreen(piece.Transform.Position));
        host.Step(2);
        Assert.Equal(piece, tray.Tracker.Carried);

        host.TouchDown(2, host.WorldToScreen(other.Transform.Position));
        host.Step(2);
        host.TouchMove(1, host.WorldToScreen(spot));
        host.Step(3);
        // The first finger still leads the piece although a second one has come down since.
        Assert.Equal(spot.X, piece.Transform.Position.X, 0.01f);

        // The first finger lifts while the second is still down: its piece is let go all the same.
        host.TouchUp(1);
        host.Step();
        Assert.Null(tray.Tracker.Carried);
        Assert.True(tray.Board.Victory[0]);
        // The second finger now moves and lifts on its own: piece 1 must end exactly at its start
        // and stay unsolved.
        host.TouchMove(2, host.WorldToScreen(Vector3.Zero));
        host.Step(3);
        host.TouchUp(2);
        host.StepSeconds(3f);
        Assert.Null(tray.Tracker.Carried);
        Assert.False(tray.Board.Victory[1]);
        Assert.Equal(tray.Board.PieceStartPos[1], new Vector2(other.Transform.Position.X, other.Transform.Position.Y));
    }

    /// <summary>Tabs to the first waiting piece and picks it up with Return; the piece.</summary>
    private static SceneObject PickUpTheFirstByKeys(TrayGame tray)
    {
        tray.Host.StepSeconds(1f);
        Tap(tray.Host, Key.Tab);
        var piece = tray.Engine.Focus.Focused!;
        Tap(tray.Host, Key.Enter);
        // Checked here so that a failed pick-up is reported at its cause, not later as a wrong
        // route or drop.
        Assert.Equal(piece, tray.Tracker.Carried);
        return piece;
    }

    /// <summary>The arrow that leads most directly the given way.</summary>
    private static Key Arrow(Vector3 towards) =>
        MathF.Abs(towards.X) > MathF.Abs(towards.Y) ? (towards.X > 0 ? Key.Right : Key.Left) : (towards.Y > 0 ? Key.Up : Key.Down);

    /// <summary>
    /// One frame follows each press, so that taps in a row reach the game one after another and not
    /// together.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step();
    }
}
