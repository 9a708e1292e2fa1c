/*
 * Plays 600 frames of random clicks and drags on a 16-piece board, lets everything come to rest
 * and then checks where each piece lies. `Target` picks where the mouse goes next, with
 * `AnyTarget` proposing a point and the back button ruled out. The checks hold for any outcome: a
 * solved piece is on its spot and outside the rows, an unsolved one is at its home within its row.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class FranticInputTests
{
    [Theory]
    [InlineData(GameScene.Tray, 1)]
    [InlineData(GameScene.Tray, 2)]
    [InlineData(GameScene.TrayCut, 3)]
    public void However_wildly_the_player_clicks_and_drags_every_piece_ends_on_its_spot_or_at_its_home(GameScene scene, int seed)
    {
        using var tray = TrayGame.Open(scene, 16, seed: (ulong)seed);
        // The board and the mouse share the seed, so a failing case can be played again exactly.
        var random = new Random(seed);
        for (var frame = 0; frame < 600; frame++)
        {
            tray.Host.MoveToWorld(Target(tray, random));
            // Values 3 to 5 have no case: in half of the frames the mouse only moves, which gives
            // a carried piece time to travel.
            switch (random.Next(6))
            {
                case 0:
                    tray.Host.Press();
                    break;
                case 1:
                    tray.Host.Release();
                    break;
                case 2:
                    // A click so quick that it goes down and up within one frame.
                    tray.Host.Press();
                    tray.Host.Release();
                    break;
            }

            tray.Host.Step();
        }

        // The button may still be down from the last frames, and a held piece has no resting place
        // to check.
        tray.Host.Release();
        tray.Host.Step();

        // A piece the last tap chose waits for the tap that says where it goes; Esc sends it home.
        if (tray.Tracker.IsChosenByTap)
        {
            tray.Host.PressKey(Key.Escape);
            tray.Host.Step();
        }

        // Time for the last pieces to finish their way; the missing `pieceMover` below proves that
        // they did.
        tray.Host.StepSeconds(4f);

        Assert.Null(tray.Tracker.Carried);
        var onShow = 0;
        for (var k = 0; k < 16; k++)
        {
            var piece = tray.FindPiece(k);
            // A piece that is still waiting for a place has no object yet. The count after the
            // loop makes sure that no other piece is missing.
            if (piece == null)
            {
                continue;
            }

            onShow++;
            Assert.Null(piece.GetComponent<pieceMover>());
            var rest = piece.Transform.Position;
            var expected = tray.Board.Victory[k] ? tray.Spot(k).Transform.Position : new Vector3(tray.Board.PieceStartPos[k], 0);
            Assert.True(Vector3.Distance(expected, rest) < 1e-4f, $"piece {k} rests at {rest}, not at {expected}");
            Assert.Equal(tray.Board.Victory[k], piece.Transform.Parent == null);
        }

        // With 4 waiting, 12 must be on show, solved ones included. A piece lost or dealt twice
        // would upset the sum.
        Assert.Equal(16 - tray.Board.WaitingCount, onShow);
        // Without a single solved piece the loop would have checked only the homes, and the run
        // would say nothing about the spots.
        Assert.Contains(tray.Board.Victory, solved => solved);
    }

    /// <summary>
    /// Mostly over pieces and spots (the carried piece's own among them), where the trouble is, sometimes
    /// anywhere but on the back button, which would leave the board.
    /// </summary>
    private static Vector3 Target(TrayGame tray, Random random)
    {
        var target = AnyTarget(tray, random);
        var back = tray.Host.Get("Back Button").GetComponent<UiImage>()!;
        // The middle of the board takes the place of a point on the button.
        return back.Contains(new Vector2(target.X, target.Y)) ? Vector3.Zero : target;
    }

    private static Vector3 AnyTarget(TrayGame tray, Random random)
    {
        var k = random.Next(16);
        var piece = tray.FindPiece(k);
        var carried = tray.Tracker.Carried;
        // A 3 with nothing carried and a 0 with no such piece fall through to the last arm,
        // anywhere within ±11 by ±6. The arms draw different amounts of random numbers, so a
        // change here alters the whole run of a seed.
        return random.Next(4) switch
        {
            3 when carried != null => tray.Spot(fingerTracker.pieceId(carried)).Transform.Position,
            0 when piece != null => piece.Transform.Position + new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0),
            1 => tray.Spot(k).Transform.Position + new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0),
            _ => new Vector3(((float)random.NextDouble() * 22) - 11, ((float)random.NextDouble() * 12) - 6, 0),
        };
    }
}
