using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Rotation;

namespace PicturePuzzle.Game.Tests;

/// <summary>What a child sees is what takes a press: no waiting for an animation to settle.</summary>
[Collection("Game")]
public class ReadyWhenSeenTests
{
    [Fact]
    public void A_dealt_piece_takes_a_press_in_the_first_frame_it_is_drawn_at_full_size_and_not_before()
    {
        using var board = new JigsawBoard(4, seed: 3);
        var host = board.Game.Host;
        host.Kind = PointerKind.Mouse;
        var piece = board.Pieces.First(p => p.Transform.Position.Y > -20f);
        var full = GameController.SlotScale * GameController.ReadyShare;
        while (piece.Transform.LocalScale.X < full)
        {
            Assert.DoesNotContain(piece, board.ReadyPieces);
            host.Step();
        }

        // Drawn at full size in this frame; a press seen in the next one takes it.
        Assert.InRange(board.Game.Engine.Time.TimeSinceSceneLoad, 0.5f, 1.1f);
        host.MoveToWorld(piece.Transform.Position);
        host.Press();
        host.Step();
        Assert.Equal(piece, board.Input.currentObject);

        // Pressed while it still springs, it follows the pointer, and goes back to its size in its slot.
        var slot = piece.Transform.Position;
        host.MoveToWorld(slot + new System.Numerics.Vector3(1.5f, 1f, 0));
        host.Step(2);
        Assert.True(piece.Transform.Position.X > slot.X + 1f, "the piece does not follow the pointer");
        host.Release();
        host.Step();
        host.StepSeconds(0.6f);
        Assert.Equal(GameController.SlotScale, piece.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tile_takes_a_tap_in_the_first_frame_it_is_drawn()
    {
        using var game = HeadlessGame.Start(PicturePuzzle.Scripts.App.GameScene.Rotation, 1, choices: new PlayerChoiceOptions(1, 0, 1, 4));
        var host = game.Host;
        SceneObject? tile = null;
        Assert.True(host.StepUntil(
            () => (tile = imageSlicer2.Find(game.Engine)?.GridOf(4)?[0]) is { } shown && shown.GetComponent<SpriteRenderer>()?.Sprite != null,
            30));
        var angle = tile!.Transform.EulerAngles.Z;
        host.ClickWorld(tile.Transform.Position);
        Assert.True(tile.HasComponent<pieceMover2>(), "the first tap on a tile on show did not turn it");
        Assert.True(host.StepUntil(() => !tile.HasComponent<pieceMover2>(), 60));
        Assert.Equal((angle + 90f) % 360f, tile.Transform.EulerAngles.Z, 1);
    }
}
