/*
 * Watches the guide hand on the cutting board and takes any change from its first, offstage
 * position as its appearance. The tests measure the five idle seconds after the start, after a
 * held button and after key presses, then follow the hand along its way to the spot. The last one
 * makes sure that a finished picture gets no hand.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class HintTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void The_hand_appears_on_the_first_unsolved_place_in_the_first_frame_past_five_idle_seconds(float heldFor)
    {
        using var tray = TrayGame.Open(GameScene.TrayCut, 9);
        var hand = tray.Host.Get("Guide Hand");
        var offstage = hand.Transform.Position;
        // With 0 the player never touches the board; with 3 the held button itself must count as
        // activity, although it lies on no piece.
        if (heldFor > 0)
        {
            tray.Host.MoveToWorld(new Vector3(0, -6, 0));
            tray.Host.Press();
            tray.Host.StepSeconds(heldFor);
            tray.Host.Release();
        }

        // Idle time never starts before the scene's first second. When that second is the start,
        // the hand is due between 6 seconds and two frames later; after a hold the count runs from
        // about the last held frame.
        var idleFrom = Math.Max(1f, tray.Engine.Time.TimeSinceSceneLoad - tray.Host.FrameSeconds);
        Assert.True(tray.Host.StepUntil(() => hand.Transform.Position != offstage, 1000));

        var shownAt = tray.Engine.Time.TimeSinceSceneLoad;
        Assert.InRange(shownAt - idleFrom, 5f, 5f + (2 * tray.Host.FrameSeconds));
        var chosen = tray.SpritePlaces[0]!;
        // The hand may already have begun to glide in the frame in which it is first seen, so it
        // may be a few hundredths off the piece.
        Assert.True(Vector3.Distance(chosen.Transform.Position, hand.Transform.Position) <= (3 * tray.Host.FrameSeconds) + 1e-4f);
    }

    [Fact]
    public void A_player_choosing_pieces_with_the_keys_gets_no_hand_until_five_seconds_after_the_last_key()
    {
        using var tray = TrayGame.Open(GameScene.TrayCut, 9);
        var hand = tray.Host.Get("Guide Hand");
        var offstage = hand.Transform.Position;
        var lastKey = 0f;
        // The keys come about every 3 seconds, less than the wait of five, and go on past 14. If
        // they did not count as activity, the hand would have come long before the loop ends.
        while (tray.Engine.Time.TimeSinceSceneLoad < 14f)
        {
            tray.Host.StepSeconds(3f);
            tray.Host.PressKey(Key.Tab);
            tray.Host.Step();
            lastKey = tray.Engine.Time.TimeSinceSceneLoad;
            Assert.Equal(offstage, hand.Transform.Position);
        }

        Assert.True(tray.Host.StepUntil(() => hand.Transform.Position != offstage, 1000));
        Assert.InRange(tray.Engine.Time.TimeSinceSceneLoad - lastKey, 5f, 5f + (2 * tray.Host.FrameSeconds));
    }

    [Fact]
    public void The_hand_glides_to_the_spot_of_its_piece_fades_there_and_never_comes_back()
    {
        using var tray = TrayGame.Open(GameScene.TrayCut, 4);
        var place = tray.SpritePlaces[0]!;
        // With the first place solved, the hand has to pass over it and choose `SpritePlaces[1]`.
        tray.Solve(fingerTracker.pieceId(place));
        var next = tray.SpritePlaces[1]!;
        var hand = tray.Host.Get("Guide Hand");
        var look = hand.GetComponent<SpriteRenderer>()!;
        var spot = tray.Spot(fingerTracker.pieceId(next)).Transform.Position;

        var offstage = hand.Transform.Position;
        Assert.True(tray.Host.StepUntil(() => hand.Transform.Position != offstage, 1000));
        Assert.True(Vector3.Distance(next.Transform.Position, hand.Transform.Position) < 0.1f);
        // Long enough for the glide and the fade, after which the hand is at the spot and nearly
        // invisible.
        tray.Host.StepSeconds(8f);

        Assert.True(Vector3.Distance(spot, hand.Transform.Position) < 0.05f);
        Assert.InRange(look.Color.A, 0f, 0.2f);
        // Twice the idle wait: a second showing would have taken the hand back to the piece by
        // now.
        tray.Host.StepSeconds(10f);
        Assert.True(Vector3.Distance(spot, hand.Transform.Position) < 0.05f);
    }

    [Fact]
    public void No_hand_comes_once_the_picture_is_complete()
    {
        using var tray = TrayGame.Open(GameScene.TrayCut, 4);
        var hand = tray.Host.Get("Guide Hand");
        var offstage = hand.Transform.Position;
        // The list is copied before the first piece is solved, so the loop does not depend on what
        // solving does to `SpritePlaces`.
        foreach (var place in tray.SpritePlaces.Take(4).ToList())
        {
            tray.Solve(fingerTracker.pieceId(place!));
        }

        Assert.All(tray.Board.Victory, Assert.True);
        tray.Host.StepSeconds(10f);
        Assert.Equal(offstage, hand.Transform.Position);
    }
}
