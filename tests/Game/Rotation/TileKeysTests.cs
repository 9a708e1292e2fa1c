/*
 * Checks that the rotation board can be played with keys, gamepad and right click: moving the
 * cursor, turning a tile forward and back, and solving a whole board. Engine.Focus.Focused tells
 * which tile the cursor is on. Press sends a key and steps one frame, and EndTurn waits until the
 * tile has lost its pieceMover2. That wait has to come before the next turn of the same tile,
 * because a turning tile does not start another.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class TileKeysTests
{
    [Fact]
    public void The_cursor_opens_on_the_top_left_tile_and_an_arrow_moves_it_one_tile()
    {
        using var rotation = new RotationGame(9);
        var host = rotation.Host;
        host.Step();
        var pieces = rotation.Pieces;

        // Tile k stands in column k / 3 and row k mod 3 from the bottom: tile 2 is the top-left one.
        Assert.Equal(pieces[2], rotation.Engine.Focus.Focused);
        // The first arrow leaves the cursor on tile 2; only the following ones move it.
        Press(host, Key.Right);
        Assert.Equal(pieces[2], rotation.Engine.Focus.Focused);
        // Right adds 3 to the index and Down takes away 1, so the path from tile 2 is 5, 4, 3, 6.
        // The second Right at tile 6 is at the edge of the board, and the cursor stays there
        // instead of wrapping round.
        foreach (var (key, tile) in new[] { (Key.Right, 5), (Key.Down, 4), (Key.Down, 3), (Key.Right, 6), (Key.Right, 6), (Key.Left, 3), (Key.Up, 4) })
        {
            Press(host, key);
            Assert.Equal(pieces[tile], rotation.Engine.Focus.Focused);
        }

        Assert.True(rotation.Engine.Focus.RingShown);
    }

    public static TheoryData<string> Turns() => ["keys", "gamepad", "mouse"];

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_press_turns_the_tile_as_a_tap_would_and_the_press_that_undoes_it_turns_it_back(string device)
    {
        using var rotation = new RotationGame(4);
        var host = rotation.Host;
        host.Step();
        // Tile 1 is the top-left one of four, where the cursor opens, so keys and gamepad need no
        // move first.
        var tile = rotation.Pieces[1];
        var start = tile.Transform.EulerAngles.Z;

        if (device == "mouse")
        {
            host.Kind = PointerKind.Mouse;
            host.ClickWorld(tile.Transform.Position);
        }
        else
        {
            host.PressKey(Key.Enter);
            // In the gamepad case Enter and A are both sent before the step, and the tile must
            // still turn by just one quarter.
            host.PressButton(device == "gamepad" ? GamepadButton.A : GamepadButton.None);
            host.Step();
        }

        EndTurn(rotation, tile);
        // The dealt angle differs from seed to seed, so the result is compared with the start:
        // from 270 the sum is 360, which Angle brings to 0.
        Assert.Equal(Angle(start + 90), tile.Transform.EulerAngles.Z, 0.01f);

        if (device == "mouse")
        {
            // A right click takes no position of its own and lands where the pointer is.
            host.MoveToWorld(tile.Transform.Position);
            host.ClickSecondary();
            host.Step();
        }
        else if (device == "gamepad")
        {
            host.PressButton(GamepadButton.X);
            host.Step();
        }
        else
        {
            host.PressKey(Key.Backspace);
            host.Step();
        }

        EndTurn(rotation, tile);
        Assert.Equal(Angle(start), tile.Transform.EulerAngles.Z, 0.01f);
        Assert.False(rotation.Host.Get("fingerTracker").GetComponent<BoxCollider3D>()!.Enabled);
    }

    [Fact]
    public void A_right_click_beside_the_board_turns_nothing_and_a_later_slide_over_a_tile_turns_nothing_either()
    {
        using var rotation = new RotationGame(4);
        var host = rotation.Host;
        host.Kind = PointerKind.Mouse;
        var angles = rotation.Pieces.Select(p => p.Transform.EulerAngles.Z).ToList();
        host.MoveToWorld(new Vector3(-8, -4, 0));
        host.ClickSecondary();
        host.Step(2);
        // The pointer passes over each tile with no button down. Had the right click left the
        // tracker switched on, a tile would turn now.
        foreach (var piece in rotation.Pieces)
        {
            host.MoveToWorld(piece.Transform.Position);
            host.Step(2);
        }

        // A turn lasts 13 frames, so 30 are enough for one to begin and show.
        host.Step(30);
        Assert.Equal(angles, rotation.Pieces.Select(p => p.Transform.EulerAngles.Z));
    }

    [Fact]
    public void A_player_with_only_the_keys_solves_the_board_and_it_is_recorded()
    {
        using var rotation = new RotationGame(4, seed: 3);
        var host = rotation.Host;
        host.Step();
        var pieces = rotation.Pieces;

        // Tiles in the order the cursor visits them: top-left, top-right, bottom-right, bottom-left.
        foreach (var (tile, move) in new[] { (1, Key.None), (3, Key.Right), (2, Key.Down), (0, Key.Left) })
        {
            if (move != Key.None)
            {
                Press(host, move);
            }

            Assert.Equal(pieces[tile], rotation.Engine.Focus.Focused);
            // Dealt tiles stand at 0, 90 or 270, which need 0, 3 or 1 taps.
            var taps = RotationGame.TapsToUpright(pieces[tile]);

            // Three taps are one turn back.
            if (taps == 3)
            {
                Press(host, Key.Backspace);
                EndTurn(rotation, pieces[tile]);
            }
            else
            {
                for (var i = 0; i < taps; i++)
                {
                    Press(host, i % 2 == 0 ? Key.Enter : Key.Space);
                    EndTurn(rotation, pieces[tile]);
                }
            }
        }

        host.Step(5);
        Assert.True(DataManager.instance!.GetData(0, 0, 0, 1));
        Assert.Null(rotation.Engine.Find("fingerTracker"));
        // The way on takes the focus, as on the jigsaw board.
        Assert.Equal("Next Button", rotation.Engine.Focus.Focused?.Name);
    }

    private static void Press(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step();
    }

    /// <summary>Waits out the turn; a pointer's turn starts a frame after its press, when its box touches the tile.</summary>
    private static void EndTurn(RotationGame rotation, SceneObject tile)
    {
        // A pointer's turn has not begun yet at this point. Without the step the wait below would
        // find no mover and pass at once.
        rotation.Host.Step();
        Assert.True(rotation.Host.StepUntil(() => !tile.HasComponent<pieceMover2>(), 60));
        rotation.Host.Step();
    }

    /// <summary>
    /// The % operator keeps the sign of its left side, so 360 is added before the second one: −90
    /// becomes 270, and 360 becomes 0.
    /// </summary>
    private static float Angle(float degrees) => ((degrees % 360) + 360) % 360;
}
