/*
 * Checks how pointer presses turn tiles. A press switches on the box collider of "fingerTracker",
 * and a tile that it touches receives a pieceMover2, which stays on the tile for as long as it
 * turns. The tests move and press the pointer through the host, step frames, and then read the
 * movers, angles, drawing order and the tracker's state.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class TapTests
{
    [Fact]
    public void A_press_on_the_line_between_two_tiles_turns_only_one_of_them()
    {
        using var game = new RotationGame(9);
        var (below, above) = (game.Pieces[3], game.Pieces[4]);
        // The midpoint of two neighbours in one column, where a press could reach both tiles at
        // once.
        game.Host.ClickWorld((below.Transform.Position + above.Transform.Position) / 2);

        Assert.Equal(1, game.Pieces.Count(piece => piece.HasComponent<pieceMover2>()));
        var turning = game.Pieces.Single(piece => piece.HasComponent<pieceMover2>());
        Assert.True(turning == below || turning == above);
        // A turning tile is drawn at order 5 and goes back to 0 when it rests.
        Assert.Equal(5, turning.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void Taps_on_a_turning_tile_do_not_start_a_second_turn()
    {
        using var game = new RotationGame(4);
        var piece = game.Pieces[2];
        // A known start makes the result clear: one quarter turn ends at 180, a second one would
        // end at 270.
        piece.Transform.EulerAngles = new Vector3(0, 0, 90);
        game.Host.ClickWorld(piece.Transform.Position);
        for (var i = 0; i < 5; i++)
        {
            game.Host.ClickWorld(piece.Transform.Position);
            Assert.Equal(5, piece.GetComponent<SpriteRenderer>()!.SortingOrder);
        }

        Assert.True(game.Host.StepUntil(() => !piece.HasComponent<pieceMover2>(), 30));
        // A turn changes the angle within its first 5 frames, so 20 more frames would show a
        // second turn that started late.
        game.Host.Step(20);
        Assert.Equal(180f, piece.Transform.EulerAngles.Z);
    }

    [Fact]
    public void A_press_that_starts_beside_the_board_turns_the_tile_it_slides_onto_and_only_that_one()
    {
        using var game = new RotationGame(4);
        var tracker = game.Host.Get("fingerTracker").GetComponent<BoxCollider3D>()!;
        var (first, second) = (game.Pieces[0], game.Pieces[2]);
        game.Host.MoveToWorld(new Vector3(-6f, first.Transform.Position.Y, 0));
        game.Host.Press();
        game.Host.Step(3);
        // The tracker stays on while the press is held and has met no tile.
        Assert.True(tracker.Enabled);
        Assert.DoesNotContain(game.Pieces, piece => piece.HasComponent<pieceMover2>());

        game.Host.MoveToWorld(first.Transform.Position);
        game.Host.Step(2);
        // The pointer is still down here. The first tile has used up the press, so sliding on to
        // the second must not turn it.
        game.Host.MoveToWorld(second.Transform.Position);
        game.Host.Step(2);
        game.Host.Release();
        game.Host.Step();

        Assert.True(first.HasComponent<pieceMover2>());
        Assert.False(second.HasComponent<pieceMover2>());
        Assert.False(tracker.Enabled);
    }

    [Fact]
    public void A_tap_beside_the_board_turns_nothing_and_switches_the_tracker_off_again()
    {
        using var game = new RotationGame(16);
        var angles = game.Pieces.Select(piece => piece.Transform.EulerAngles.Z).ToArray();
        game.Host.ClickWorld(new Vector3(6.5f, -3f, 0));
        game.Host.Step(20);

        Assert.Equal(angles, game.Pieces.Select(piece => piece.Transform.EulerAngles.Z));
        Assert.False(game.Host.Get("fingerTracker").GetComponent<BoxCollider3D>()!.Enabled);
    }

    [Fact]
    public void Frantic_tapping_everywhere_leaves_every_tile_at_rest_on_a_quarter_and_the_count_true()
    {
        using var game = new RotationGame(25, seed: 5);
        var before = game.Pieces.Select(piece => piece.Transform.EulerAngles.Z).ToArray();
        // The fixed seed gives the same taps in every run.
        var random = new Random(11);
        for (var frame = 0; frame < 600; frame++)
        {
            // A press or a release nearly every frame, on tiles, between them and beside the board.
            game.Host.MoveToWorld(new Vector3((float)((random.NextDouble() * 12) - 6), (float)((random.NextDouble() * 10) - 5), 0));
            if (random.Next(3) > 0)
            {
                // Presses fall on even frames and releases on odd ones, but a third of the frames
                // are skipped, so two presses or two releases can follow each other.
                if (frame % 2 == 0)
                {
                    game.Host.Press();
                }
                else
                {
                    game.Host.Release();
                }
            }

            game.Host.Step();
        }

        // Ends a press that may still be held, so that no new turn starts while the last ones run
        // out.
        game.Host.Release();
        Assert.True(game.Host.StepUntil(() => !game.Pieces.Any(piece => piece.HasComponent<pieceMover2>()), 60));
        game.Host.Step();

        foreach (var piece in game.Pieces)
        {
            Assert.Contains(piece.Transform.LocalEulerAngles.Z, new[] { 0f, 90f, 180f, 270f });
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
            Assert.Equal(0, piece.GetComponent<SpriteRenderer>()!.SortingOrder);
        }

        // Makes sure that the tapping did something. A tile turned four times is back at its old
        // angle and does not count here.
        Assert.InRange(game.Pieces.Where((piece, k) => piece.Transform.EulerAngles.Z != before[k]).Count(), 10, 25);
        var upright = game.Pieces.Count(piece => piece.Transform.EulerAngles.Z == 0f);
        Assert.Equal(upright, game.Slicer.sliderValue);
        // The comparison is by position, so the list must hold the turned tiles in grid order.
        Assert.Equal(game.Pieces.Where(piece => piece.Transform.EulerAngles.Z != 0f), game.Slicer.incorrectPieces);
    }
}
