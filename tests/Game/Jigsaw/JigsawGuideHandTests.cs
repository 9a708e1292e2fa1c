/*
 * Checks when the guide hand appears on an idle jigsaw board, where it leads and what sends it
 * away. Tests step the host to moments just before and just after imageSlicer2.IdleSeconds, so
 * both a hand that comes too early and one that comes too late fail. PieceGuide supplies the state
 * and the piece shown, while the hand and the ghost are looked up by name to check picture,
 * position and opacity.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;

namespace PicturePuzzle.Game.Tests.Jigsaw;

[Collection("Game")]
public class JigsawGuideHandTests
{
    [Fact]
    public void After_the_turning_boards_idle_time_a_ghost_of_a_waiting_piece_goes_to_its_place_with_the_hand()
    {
        using var board = new JigsawBoard(9, seed: 3);
        var host = board.Game.Host;
        var guide = Guide(board);
        var time = board.Game.Engine.Time;
        // Stops 0.05 seconds short of the due time, which is one second after the scene load plus
        // the idle time.
        Assert.True(host.StepUntil(() => time.TimeSinceSceneLoad >= 1f + imageSlicer2.IdleSeconds - 0.05f));
        Assert.False(guide.IsShowing);

        Assert.True(host.StepUntil(() => guide.IsShowing, 10));
        Assert.InRange(time.TimeSinceSceneLoad, 1f + imageSlicer2.IdleSeconds, 1f + imageSlicer2.IdleSeconds + 0.05f);
        var piece = guide.Shown!;
        Assert.Contains(piece, board.ReadyPieces);
        var place = JigsawBoard.Properties(piece).placeInThePuzzle;
        var hand = host.Get("Guide Hand");
        var ghost = host.Get("Guide Ghost");
        Assert.Equal(piece.GetComponent<SpriteMask>()!.Sprite, ghost.GetComponent<SpriteRenderer>()!.Sprite);

        // By now the ghost has reached the place but has not begun the next round, so hand and
        // ghost stand on the same spot.
        host.StepSeconds(1.7f);
        Assert.True(Vector3.Distance(place, ghost.Transform.Position) < 0.01f, $"the ghost is at {ghost.Transform.Position}, not on {place}");
        Assert.Equal(ghost.Transform.Position, hand.Transform.Position);
        Assert.True(hand.GetComponent<SpriteRenderer>()!.Color.A > 0.9f);

        // It shows the way again and again while the player waits.
        host.StepSeconds(2f);
        Assert.True(guide.IsShowing);
        // Single fails unless the piece shown is found exactly once on the board, and it must be
        // the same one as before.
        Assert.Equal(piece, board.Pieces.Single(p => p == guide.Shown));
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("finger")]
    [InlineData("key")]
    [InlineData("gamepad")]
    public void The_hand_goes_at_once_whatever_the_player_does_and_comes_back_after_the_next_idle_spell(string device)
    {
        using var board = new JigsawBoard(4, seed: 3);
        var host = board.Game.Host;
        var guide = Guide(board);
        Assert.True(host.StepUntil(() => guide.IsShowing, 600));
        host.StepSeconds(0.5f);

        // For pointer and finger a step lies between pressing and letting go, so the press is seen
        // in a frame of its own.
        switch (device)
        {
            case "pointer":
                host.MoveToWorld(new Vector3(0, -4.5f, 0));
                host.Press();
                host.Step();
                host.Release();
                break;
            case "finger":
                host.TouchDown(1, host.WorldToScreen(new Vector3(0, -4.5f, 0)));
                host.Step();
                host.TouchUp(1);
                break;
            case "key":
                host.PressKey(Key.Right);
                break;
            default:
                host.PressButton(GamepadButton.Right);
                break;
        }

        host.Step();
        Assert.False(guide.IsShowing);
        // Hidden means fully transparent in the very next frame, with no slow fade.
        Assert.Equal(0f, host.Get("Guide Hand").GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(0f, host.Get("Guide Ghost").GetComponent<SpriteRenderer>()!.Color.A);

        // The idle time runs afresh from the input: 0.1 seconds before its end nothing shows, 0.1
        // seconds after it the hand is back.
        host.StepSeconds(imageSlicer2.IdleSeconds - 0.1f);
        Assert.False(guide.IsShowing);
        host.StepSeconds(0.2f);
        Assert.True(guide.IsShowing);
    }

    [Fact]
    public void The_hand_waits_while_a_piece_is_chosen()
    {
        using var board = new JigsawBoard(4, seed: 3);
        var host = board.Game.Host;
        board.WaitForGrowth();
        // A tap leaves the piece chosen without a held button. Even twice the idle time must then
        // not bring the hand.
        board.Tap(board.ReadyPieces.First().Transform.Position);
        host.StepSeconds(imageSlicer2.IdleSeconds * 2);
        Assert.True(board.Input.IsChosenByTap);
        Assert.False(Guide(board).IsShowing);
    }

    private static PieceGuide Guide(JigsawBoard board) => board.Game.Host.Get("Piece Guide").GetComponent<PieceGuide>()!;
}
