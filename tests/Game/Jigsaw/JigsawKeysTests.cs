/*
 * Plays a jigsaw board through a headless host with keys, mouse and fingers, and checks which
 * piece is carried, where it ends up, how many have landed and what has the focus. Each test
 * builds its own board and waits for the dealt pieces to grow before it sends input, since only
 * ready pieces can be picked up. Input is followed by at least one stepped frame before its result
 * is read, and by longer waits where a piece or the glow needs time to settle. The key tests read
 * the carried piece and its target point from the carrier component that sits beside the board's
 * controller.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Jigsaw;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests read static state,
/// DataManager.instance and mainMenu.backFromGame, which boards running side by side would share.
/// </summary>
[Collection("Game")]
public class JigsawKeysTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void A_player_with_only_the_keys_finishes_the_picture_and_the_way_on_takes_the_focus(int pieces)
    {
        using var board = new JigsawBoard(pieces, seed: 11);
        var host = board.Game.Host;
        var focus = board.Game.Engine.Focus;
        var carrier = Carrier(board);
        board.WaitForGrowth();

        // The focus starts on the first dealt piece: the top one on the left.
        var dealt = board.ReadyPieces.ToList();
        // Heights are rounded to a tenth so that tiny float differences do not split a row: 2.3
        // and 2.2999 count as equal, and X then decides which piece is leftmost.
        var topLeft = dealt.OrderByDescending(p => MathF.Round(p.Transform.Position.Y, 1)).ThenBy(p => p.Transform.Position.X).First();
        Assert.Equal(topLeft, focus.Focused);

        while (board.Controller.correctPieceCount < pieces)
        {
            // After a landing the focus has to reach another piece that can be picked up, and that
            // may take some frames, so the wait is bounded instead of checked at once.
            Assert.True(host.StepUntil(() => board.ReadyPieces.Contains(focus.Focused!), 300), "the focus is on no waiting piece");
            var piece = focus.Focused!;
            Tap(host, Key.Enter);
            Assert.Equal(piece, carrier.CarriedByKeys);
            var place = JigsawBoard.Properties(piece).placeInThePuzzle;
            // Walks greedily: the remaining distance is measured again before each tap and the
            // arrow follows its longer axis. With (2, -1) left it taps Right; with equal distances
            // it taps Up or Down. The limit of ten taps turns an arrow that has no effect into a
            // failure instead of an endless loop.
            for (var steps = 0; Vector3.Distance(carrier.Place, place) > 0.01f; steps++)
            {
                Assert.True(steps < 10, $"the arrows do not lead to {place}");
                var towards = place - carrier.Place;
                Tap(host, MathF.Abs(towards.X) > MathF.Abs(towards.Y) ? (towards.X > 0 ? Key.Right : Key.Left) : (towards.Y > 0 ? Key.Up : Key.Down));
            }

            var landed = board.Controller.correctPieceCount;
            Tap(host, Key.Space);
            // The landing counts in the very frame of the key press, while the piece's exact
            // position is checked only after a further 0.3 s.
            Assert.Equal(landed + 1, board.Controller.correctPieceCount);
            host.StepSeconds(0.3f);
            Assert.Equal(place, piece.Transform.Position);
        }

        Assert.True(DataManager.instance!.GetData(0, 0, DataManager.ProgressIndex(pieces), 0));
        Assert.True(host.StepUntil(() => focus.RingShown && focus.Focused?.Name == "Next Button", 300));
    }

    [Fact]
    public void A_key_drop_is_judged_as_a_release_and_Esc_puts_a_carried_piece_back_without_leaving()
    {
        using var board = new JigsawBoard(4, seed: 11);
        var host = board.Game.Host;
        var carrier = Carrier(board);
        board.WaitForGrowth();
        var piece = board.Game.Engine.Focus.Focused!;
        // Slot and scale are noted before the pick-up changes them, as both must come back exactly
        // after each return.
        var slot = piece.Transform.Position;
        var scale = piece.Transform.LocalScale;
        var place = JigsawBoard.Properties(piece).placeInThePuzzle;

        Tap(host, Key.Enter);
        // If the carrier already stands on the piece's own place, a drop would land it. One arrow
        // towards the other side of the centre makes sure the drop is a wrong one.
        if (Vector3.Distance(carrier.Place, place) < 0.01f)
        {
            Tap(host, place.X < 0 ? Key.Right : Key.Left);
        }

        Tap(host, Key.Enter);
        Assert.Equal(0, board.Controller.correctPieceCount);
        Assert.Contains("wrong place", board.Game.Engine.Log.Lines);
        host.StepSeconds(0.6f);
        Assert.Equal(slot, piece.Transform.Position);
        Assert.Equal(scale, piece.Transform.LocalScale);

        // No Tab is needed here: the focus is still on the piece that went back, so Enter lifts
        // the same one again.
        Tap(host, Key.Enter);
        Assert.Equal(piece, carrier.CarriedByKeys);
        Tap(host, Key.Escape);
        Assert.Null(carrier.CarriedByKeys);
        host.StepSeconds(0.6f);
        Assert.Equal(slot, piece.Transform.Position);
        Assert.Equal(GameScene.Jigsaw.Name, board.Game.Engine.Scenes.Current?.Name);
        // The first Esc is used up by the carried piece, so it must not count as leaving the board
        // as well.
        Assert.False(mainMenu.backFromGame);

        // With nothing carried, Esc is back.
        Tap(host, Key.Escape);
        Assert.True(mainMenu.backFromGame);
    }

    [Fact]
    public void Tab_goes_round_the_back_button_the_start_again_button_the_sound_switch_and_every_waiting_piece_in_reading_order()
    {
        using var board = new JigsawBoard(4, seed: 11);
        var host = board.Game.Host;
        board.WaitForGrowth();
        // This Tab leaves the focus on the first piece, so the names recorded below begin with the
        // piece after it.
        Tap(host, Key.Tab);
        var visited = new List<string>();
        for (var i = 0; i < 7; i++)
        {
            Tap(host, Key.Tab);
            visited.Add(board.Game.Engine.Focus.Focused!.Name);
        }

        // The first piece had the focus: then the one beside it, the two below, the buttons above and round again.
        Assert.Equal(4, visited.Take(3).Concat(visited.Skip(6)).Count(name => name.StartsWith("Piece", StringComparison.Ordinal)));
        Assert.Equal(["Back Button", "Start Again Button", "Sound Button"], visited.Skip(3).Take(3));

        // Back one stop is the sound switch, which a press switches as a click would.
        var sound = board.Controller.soundManager!;
        var wasOn = sound.isSoundActive;
        Tap(host, Key.Tab | Key.Shift);
        Assert.Equal("Sound Button", board.Game.Engine.Focus.Focused!.Name);
        Tap(host, Key.Enter);
        Assert.NotEqual(wasOn, sound.isSoundActive);
    }

    [Fact]
    public void While_the_keys_carry_a_piece_the_pointer_neither_drops_it_nor_picks_up_another()
    {
        using var board = new JigsawBoard(4, seed: 11);
        var host = board.Game.Host;
        var carrier = Carrier(board);
        board.WaitForGrowth();
        var piece = board.Game.Engine.Focus.Focused!;
        var other = board.ReadyPieces.First(p => p != piece);
        Tap(host, Key.Enter);
        host.ClickWorld(other.Transform.Position);
        host.StepSeconds(0.5f);
        Assert.Equal(piece, carrier.CarriedByKeys);
        Assert.Equal(piece, board.Input.currentObject);
        // An enabled collider marks a piece that can still be picked up, so the click has not
        // lifted this one.
        Assert.True(other.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(carrier.Place, piece.Transform.Position);
    }

    [Fact]
    public void A_mouse_keeps_the_pressed_point_of_the_piece_under_the_cursor_while_the_piece_grows_and_turns()
    {
        using var board = new JigsawBoard(9);
        var host = board.Game.Host;
        host.Kind = PointerKind.Mouse;
        board.WaitForGrowth();
        var piece = board.ReadyPieces.First();
        // The press is off the piece's centre on purpose: growing and turning about the centre
        // would not move the centre itself, so a press there could not show a drift.
        var pressed = piece.Transform.Position + new Vector3(0.3f, -0.2f, 0);
        host.MoveToWorld(pressed);
        host.Press();
        host.Step();
        Assert.Equal(piece, board.Input.currentObject);
        // In the piece's own coordinates position, turn and scale are undone, so the same value
        // later means the same spot of the picture is under the cursor, however large or turned
        // the piece is by then.
        var grabbed = piece.Transform.InverseTransformPoint(board.Game.Engine.Input.WorldPosition);

        for (var i = 1; i <= 20; i++)
        {
            // Towards the middle of the board, away from the window's edges, which a carried piece never crosses.
            host.MoveToWorld(pressed - new Vector3(MathF.Sign(pressed.X) * i * 0.25f, MathF.Sign(pressed.Y) * i * 0.1f, 0));
            host.Step();

            // The piece is where the cursor puts it in this frame; its 0.2 s tweens grow and turn it after that.
            var under = piece.Transform.InverseTransformPoint(board.Game.Engine.Input.WorldPosition);
            // Up to frame 13 a drift of 0.1 is allowed while the tweens run; from frame 14 on the
            // pressed spot must match to a thousandth.
            Assert.True(Vector3.Distance(grabbed, under) < (i > 13 ? 1e-3f : 0.1f), $"frame {i}: the cursor is over {under} of the piece, it pressed {grabbed}");
        }

        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
    }

    [Theory]
    [InlineData(PointerKind.Mouse, 0f)]
    [InlineData(PointerKind.Touch, InputController.CarryHeight)]
    public void A_drag_by_hand_lights_the_right_place_only_while_a_release_would_land_the_piece(PointerKind kind, float lift)
    {
        using var board = new JigsawBoard(9);
        var host = board.Game.Host;
        host.Kind = kind;
        board.WaitForGrowth();
        var glow = host.Get("Place Glow").GetComponent<SpriteRenderer>()!;
        var piece = board.ReadyPieces.First();
        var place = JigsawBoard.Properties(piece).placeInThePuzzle;
        host.MoveToWorld(piece.Transform.Position);
        host.Press();
        host.Step();

        // Far from the place, then just within reach of it.
        var reach = board.Input.detectionDistance;
        // Only the sideways distance is varied: 1.5 times the detection distance is too far to
        // land, 0.8 times is near enough. The half second after each move lets the glow fade in or
        // out.
        host.MoveToWorld(place + new Vector3(reach * 1.5f, -lift, 0));
        host.StepSeconds(0.5f);
        Assert.True(glow.Color.A < 0.02f, $"the glow shows at alpha {glow.Color.A} out of reach");
        host.MoveToWorld(place + new Vector3(reach * 0.8f, -lift, 0));
        host.StepSeconds(0.5f);
        Assert.True(glow.Color.A > 0.3f, $"the glow shows at alpha {glow.Color.A} within reach");
        Assert.Equal(piece.GetComponent<SpriteMask>()!.Sprite, glow.Sprite);

        host.Release();
        host.Step();
        // Released at 0.8 of the reach, where the glow was lit, the piece must land, which ties
        // the light to the rule for a drop.
        Assert.Equal(1, board.Controller.correctPieceCount);
        host.StepSeconds(0.5f);
        Assert.True(glow.Color.A < 0.02f);

        // It lit the place the piece now covers, spilling a little over every edge.
        Assert.True(UiFocus.TryGetBounds(piece, out var covered, out var size));
        Assert.True(UiFocus.TryGetBounds(glow.SceneObject, out var lit, out var litSize));
        Assert.True(Vector2.Distance(covered, lit) < 0.01f, $"the glow is centred on {lit}, the piece on {covered}");
        Assert.InRange(litSize.X / size.X, 1.05f, 1.3f);
        Assert.InRange(litSize.Y / size.Y, 1.05f, 1.3f);
    }

    [Fact]
    public void A_second_finger_neither_takes_over_the_carried_piece_nor_picks_up_one_of_its_own()
    {
        using var board = new JigsawBoard(4);
        var host = board.Game.Host;
        board.WaitForGrowth();
        var pieces = board.ReadyPieces.Take(2).ToList();
        var place = JigsawBoard.Properties(pieces[0]).placeInThePuzzle;
        host.TouchDown(1, host.WorldToScreen(pieces[0].Transform.Position));
        host.Step();
        host.TouchDown(2, host.WorldToScreen(pieces[1].Transform.Position));
        host.Step();
        // Finger 1 aims CarryHeight below the place so that its piece hangs right on it, while
        // finger 2 moves to the centre and would drag the piece along if it had taken over.
        host.TouchMove(1, host.WorldToScreen(place - new Vector3(0, InputController.CarryHeight, 0)));
        host.TouchMove(2, host.WorldToScreen(Vector3.Zero));
        host.Step(3);
        Assert.Equal(pieces[0], board.Input.currentObject);
        Assert.True(pieces[1].GetComponent<BoxCollider2D>()!.Enabled);

        // The second finger lifting lets nothing go; the first one lifting drops its piece on its place.
        host.TouchUp(2);
        host.Step();
        Assert.Equal(pieces[0], board.Input.currentObject);
        host.TouchUp(1);
        host.Step();
        Assert.Equal(1, board.Controller.correctPieceCount);
        Assert.Null(board.Input.currentObject);
    }

    private static JigsawPieceCarrier Carrier(JigsawBoard board) => board.Controller.GetComponent<JigsawPieceCarrier>()!;

    /// <summary>
    /// Steps one frame after the press, so that callers can check the key's effect straight away.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step();
    }
}
