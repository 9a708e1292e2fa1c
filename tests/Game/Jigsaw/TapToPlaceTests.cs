/*
 * Checks placing jigsaw pieces by taps: one tap chooses a waiting piece, and a second one lands
 * it, sends it back or chooses another. Each test deals a board of four with a fixed seed, sends
 * taps or drags through the board's host and steps frames until the piece has settled. The outcome
 * is read from the input's current object, the landed count, the piece's transform and the "wrong
 * place" log line, which tells a judged drop from a mere cancel.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Boards;

namespace PicturePuzzle.Game.Tests.Jigsaw;

[Collection("Game")]
public class TapToPlaceTests
{
    /// <summary>
    /// The flag chooses how a tap is sent: false goes through the board's own tap with the host set
    /// to that pointer kind, true sends a numbered finger down and up. Touch is tried both ways.
    /// </summary>
    public static TheoryData<PointerKind, bool> Devices() => new()
    {
        { PointerKind.Mouse, false },
        { PointerKind.Touch, false },
        { PointerKind.Touch, true },
    };

    /// <summary>Taps alone: a tap on a piece chooses it, lifts it in its slot and lights its place; a tap on the place lands it.</summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void A_picture_is_finished_by_taps_alone(PointerKind kind, bool fingers)
    {
        using var board = new JigsawBoard(4, seed: 3);
        var host = board.Game.Host;
        host.Kind = kind;
        while (board.Controller.correctPieceCount < 4)
        {
            board.WaitForGrowth();
            // The list is copied because landing a piece changes which ones are ready while the
            // loop runs.
            foreach (var piece in board.ReadyPieces.ToList())
            {
                var slot = piece.Transform.Position;
                var place = JigsawBoard.Properties(piece).placeInThePuzzle;
                Tap(board, slot, fingers);
                host.StepSeconds(0.3f);
                Assert.True(board.Input.IsChosenByTap);
                Assert.Equal(piece, board.Input.currentObject);
                // Choosing alters only size and turn: the piece grows by ChosenGrowth and
                // straightens to 0 degrees, but stays in its slot until the second tap.
                Assert.Equal(slot, piece.Transform.Position);
                Assert.Equal(GameController.SlotScale * TapGesture.ChosenGrowth, piece.Transform.LocalScale.X, 3);
                Assert.Equal(0f, piece.Transform.EulerAngles.Z, 1);
                AssertGlowsAt(board, place);

                var landed = board.Controller.correctPieceCount;
                // The tap is about 0.28 units off the place, yet the piece must end exactly on it,
                // so a landing snaps to the place and not to the tapped point.
                Tap(board, place + new Vector3(0.2f, -0.2f, 0), fingers);
                Assert.True(host.StepUntil(() => board.Controller.correctPieceCount == landed + 1, 30), "the tapped piece did not land");
                host.StepSeconds(0.3f);
                Assert.Equal(place, piece.Transform.Position);
                Assert.Null(board.Input.currentObject);
            }
        }

        Assert.True(DataManager.instance!.GetData(0, 0, 0, 0));
    }

    [Fact]
    public void A_tap_away_from_its_place_sends_the_piece_back_as_a_drop_there_would()
    {
        using var board = Dealt();
        var host = board.Game.Host;
        var piece = board.ReadyPieces.First();
        var slot = piece.Transform.Position;
        board.Tap(slot);

        // On the picture, on the place across the middle from the piece's own.
        var middle = new Vector3(0, 0.7f, 0);
        // Mirrors the piece's place through the picture's middle. A place at (1.5, 2.2) gives
        // (-1.5, -0.8), which is on the picture but belongs to another piece.
        board.Tap(middle - (JigsawBoard.Properties(piece).placeInThePuzzle - middle));
        Assert.True(host.StepUntil(() => board.Game.Engine.Log.Lines.Contains("wrong place"), 30));
        Assert.Null(board.Input.currentObject);
        host.StepSeconds(0.6f);
        Assert.Equal(slot, piece.Transform.Position);
        Assert.Equal(GameController.SlotScale, piece.Transform.LocalScale.X, 3);
        Assert.Equal(0, board.Controller.correctPieceCount);
        // Being ready again shows that the piece can be picked up once more after its return.
        Assert.Contains(piece, board.ReadyPieces);
    }

    [Theory]
    [InlineData("tap it again")]
    [InlineData("Esc")]
    public void A_chosen_piece_goes_back_to_its_slot_and_the_board_stays(string how)
    {
        using var board = Dealt();
        var host = board.Game.Host;
        var piece = board.ReadyPieces.First();
        var slot = piece.Transform.Position;
        board.Tap(slot);
        host.StepSeconds(0.3f);

        if (how == "Esc")
        {
            host.PressKey(Key.Escape);
            host.Step();
        }
        else
        {
            // The chosen piece has not left its slot, so a tap at the same point hits it again.
            board.Tap(slot);
        }

        Assert.Null(board.Input.currentObject);
        host.StepSeconds(0.6f);
        Assert.Equal(slot, piece.Transform.Position);
        Assert.Contains(piece, board.ReadyPieces);
        // Giving up a choice must not be judged as a drop, which would have logged this line.
        Assert.DoesNotContain("wrong place", board.Game.Engine.Log.Lines);
        // The extra two seconds leave time for a scene change, in case Esc had also left the
        // board.
        host.StepSeconds(2f);
        Assert.NotNull(board.Game.Engine.Find(GameController.ObjectName));
    }

    [Fact]
    public void A_tap_on_another_waiting_piece_chooses_that_one_and_a_chosen_piece_can_still_be_dragged()
    {
        using var board = Dealt();
        var host = board.Game.Host;
        var pieces = board.ReadyPieces.ToList();
        var first = pieces[0];
        var second = pieces[1];
        var firstSlot = first.Transform.Position;
        board.Tap(firstSlot);
        // The first piece is still chosen here, so this single tap must both release it and choose
        // the second.
        board.Tap(second.Transform.Position);
        Assert.Equal(second, board.Input.currentObject);
        Assert.True(board.Input.IsChosenByTap);
        host.StepSeconds(0.6f);
        Assert.Equal(firstSlot, first.Transform.Position);

        // Dragged from where it waits, it is carried as any pressed piece and lands where it is let go.
        board.Drag(second, JigsawBoard.Properties(second).placeInThePuzzle, expectPickUp: false);
        Assert.Equal(1, board.Controller.correctPieceCount);
    }

    /// <summary>A press that wanders farther than a tap may is a drag, and its release drops the piece there.</summary>
    [Fact]
    public void A_press_that_moves_is_a_drag_and_drops_where_it_ends()
    {
        using var board = Dealt();
        var host = board.Game.Host;
        var piece = board.ReadyPieces.First();
        host.MoveToWorld(piece.Transform.Position);
        host.Press();
        host.Step();
        // Twice the slop is beyond what a tap may wander, but the piece is still near its slot and
        // far from its place, so the release is judged a wrong drop.
        host.MoveToWorld(piece.Transform.Position + new Vector3(TapGesture.Slop * 2, 0, 0));
        host.Step(3);
        host.Release();
        host.Step();

        Assert.False(board.Input.IsChosenByTap);
        Assert.Null(board.Input.currentObject);
        Assert.Contains("wrong place", board.Game.Engine.Log.Lines);
    }

    /// <summary>A board of 4 pieces, all grown into their slots.</summary>
    private static JigsawBoard Dealt()
    {
        // The caller owns the returned board and has to dispose of it, as the tests do with using.
        var board = new JigsawBoard(4, seed: 3);
        board.WaitForGrowth();
        return board;
    }

    private static void Tap(JigsawBoard board, Vector3 world, bool finger)
    {
        var host = board.Game.Host;
        if (!finger)
        {
            board.Tap(world);
            return;
        }

        // Down and up come in separate frames at the same point, so the finger is seen to press
        // and then lift without moving.
        host.TouchDown(1, host.WorldToScreen(world));
        host.Step();
        host.TouchUp(1);
        host.Step();
    }

    private static void AssertGlowsAt(JigsawBoard board, Vector3 place)
    {
        var glow = board.Game.Host.Get("Place Glow");
        Assert.True(glow.GetComponent<SpriteRenderer>()!.Color.A > 0.2f, "the chosen piece's place does not glow");
        // Only X and Y are compared, so a difference in depth does not matter, and half a unit of
        // offset is allowed.
        Assert.True(Vector2.Distance(new Vector2(glow.Transform.Position.X, glow.Transform.Position.Y), new Vector2(place.X, place.Y)) < 0.5f, $"the glow is at {glow.Transform.Position}, not on {place}");
    }
}
