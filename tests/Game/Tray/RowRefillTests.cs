/*
 * Drops a piece on its spot and follows what its row does next: the piece left behind takes the
 * inner home and a waiting piece slides in to the outer one. The numbers are checked right after
 * the drop, while the `pieceMover` components hold their targets, and again when the pieces are at
 * rest. Further tests cover a row with nothing waiting and a neighbour that is still flying home.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class RowRefillTests
{
    [Theory]
    [InlineData(GameScene.Tray, 0, 0)]
    [InlineData(GameScene.Tray, 0, 1)]
    [InlineData(GameScene.Tray, 1, 0)]
    [InlineData(GameScene.Tray, 1, 1)]
    [InlineData(GameScene.TrayCut, 0, 1)]
    [InlineData(GameScene.TrayCut, 1, 0)]
    public void A_correct_drop_from_a_full_row_shifts_the_other_piece_inwards_and_brings_in_the_next_waiting_one(GameScene scene, int side, int dropped)
    {
        using var tray = TrayGame.Open(scene, 16);
        // Side 0 is on the left, at negative x. Homes lie 7.1 (inner) and 10.2 (outer) from the
        // middle, mirrored on the two sides.
        var sign = side == 0 ? -1 : 1;
        var row = tray.Place(side, 0, 0).Transform.Parent!;
        var rowY = row.Position.Y;
        var piece = tray.Place(side, 0, dropped);
        // Each row has places 0 and 1, so this is the one not dropped.
        var rest = tray.Place(side, 0, 1 - dropped);
        var restId = fingerTracker.pieceId(rest);
        // The first 12 of the 16 pieces are dealt at the start, so entry 12 is the next in line.
        var next = tray.Board.Indexes[12];

        tray.Drag(piece.Transform.Position, tray.Spot(fingerTracker.pieceId(piece)).Transform.Position);

        Assert.Equal(new Vector2(sign * 7.1f, rowY), tray.Board.PieceStartPos[restId]);
        var shift = rest.GetComponent<pieceMover>()!;
        Assert.Equal(pieceMover.RowShift, shift.lockPiece);
        // The target is relative to the row: its y of 0 is the row's own height, and its x of 6.7
        // becomes 7.1 in the world. `PieceStartPos` above holds world positions, so the two must
        // not be mixed.
        Assert.Equal(new Vector3(sign * 6.7f, 0, 0), shift.puzzleDest2);

        // 16 pieces less the 12 dealt leave 4 waiting, and one of them has just come in.
        Assert.Equal(3, tray.Board.WaitingCount);
        Assert.Equal(2, row.ChildCount);
        var arrival = row.GetChild(1).SceneObject;
        Assert.Equal(tray.NameOf(next), arrival.Name);
        // The newcomer starts farther out than the outer home of 10.2 and slides inwards from
        // there.
        Assert.Equal(sign * 15f, arrival.Transform.Position.X, 4);
        Assert.Equal(rowY, arrival.Transform.Position.Y, 4);
        Assert.Equal(new Vector2(sign * 10.2f, rowY), tray.Board.PieceStartPos[next]);
        var entry = arrival.GetComponent<pieceMover>()!;
        Assert.Equal(pieceMover.RowShift, entry.lockPiece);
        Assert.Equal(sign * 9.8f, entry.puzzleDest2.X, 4);
        Assert.Equal(0, entry.puzzleDest2.Y, 4);
        Assert.True(arrival.GetComponent<BoxCollider3D>() is { IsTrigger: true, Enabled: true });

        tray.Host.StepSeconds(2f);
        AssertAt(rest, sign * 7.1f, rowY);
        AssertAt(arrival, sign * 10.2f, rowY);
        // The mover goes away once the piece has arrived; one left behind would mean that the
        // shift never ended.
        Assert.Null(rest.GetComponent<pieceMover>());
        Assert.Null(arrival.GetComponent<pieceMover>());
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(4, false)]
    public void With_no_piece_waiting_the_row_only_shifts_and_beside_an_empty_place_nothing_moves(int pieceCount, bool shifts)
    {
        using var tray = TrayGame.Open(GameScene.Tray, pieceCount);
        var piece = tray.Place(0, 0, 0);
        var rest = tray.Place(0, 0, 1);
        var row = piece.Transform.Parent!;

        tray.Drag(piece.Transform.Position, tray.Spot(fingerTracker.pieceId(piece)).Transform.Position);

        // The dropped piece has left the row and nobody replaced it: with 9 pieces all are dealt
        // from the start.
        Assert.Equal(1, row.ChildCount);
        Assert.Equal(shifts, rest.GetComponent<pieceMover>() != null);
        tray.Host.StepSeconds(2f);
        // With 9 pieces the neighbour moves to the inner home; with 4 the place beside the piece
        // gets no mover and stays at the outer position.
        Assert.Equal(shifts ? -7.1f : -10.2f, rest.Transform.Position.X, 4);
    }

    [Fact]
    public void A_piece_still_on_its_way_home_when_its_row_refills_goes_straight_to_its_new_home()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 16);
        var outer = tray.Place(0, 0, 1);
        var inner = tray.Place(0, 0, 0);
        // A miss, so the outer piece sets out for its old home at −10.2.
        tray.Drag(outer.Transform.Position, new Vector3(-2, 0, 0));
        Assert.Equal(pieceMover.Homing, outer.GetComponent<pieceMover>()!.lockPiece);

        // The row refills while that piece is still in the air, which changes its home to −7.1
        // under way.
        tray.Drag(inner.Transform.Position, tray.Spot(fingerTracker.pieceId(inner)).Transform.Position);
        tray.Host.StepSeconds(2.5f);

        AssertAt(outer, -7.1f, 3.8f);
        // The scale is checked too, because a change of target in mid-flight must still leave the
        // piece at its size in the tray.
        Assert.Equal(0.88f, outer.Transform.LocalScale.X, 4);
        Assert.Null(outer.GetComponent<pieceMover>());
    }

    private static void AssertAt(SceneObject piece, float x, float y)
    {
        Assert.Equal(x, piece.Transform.Position.X, 4);
        Assert.Equal(y, piece.Transform.Position.Y, 4);
    }
}
