/*
 * Plays the tray boards with taps instead of drags: one tap chooses a piece, the next one places
 * it, sends it home or chooses another. The tests click world points through the host, let game
 * time pass, then read the tracker's choice, the Victory flags and the piece's position.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class TrayTapTests
{
    [Theory]
    [InlineData(GameScene.Tray, PointerKind.Touch)]
    [InlineData(GameScene.Tray, PointerKind.Mouse)]
    [InlineData(GameScene.TrayCut, PointerKind.Touch)]
    public void A_tray_picture_is_finished_by_taps_alone_and_a_tap_away_from_the_spot_sends_the_piece_home(GameScene scene, PointerKind kind)
    {
        using var tray = TrayGame.Open(scene, 4);
        // Set before the first tap, so that the whole game is played with this kind of pointer.
        tray.Host.Kind = kind;

        // First a tap on the wrong spot, then on the right one.
        var home = tray.Piece(0).Transform.Position;
        Tap(tray, home);
        Assert.True(tray.Tracker.IsChosenByTap);
        Tap(tray, tray.Spot(1).Transform.Position);
        tray.Host.StepSeconds(2f);
        Assert.Null(tray.Tracker.Carried);
        Assert.False(tray.Board.Victory[0]);
        Assert.True(Vector3.Distance(home, tray.Piece(0).Transform.Position) < 1e-3f);

        for (var k = 0; k < 4; k++)
        {
            Tap(tray, tray.Piece(k).Transform.Position);
            // The chosen piece needs a moment to turn upright before its angle is read.
            tray.Host.StepSeconds(0.6f);
            Assert.Equal(tray.Piece(k), tray.Tracker.Carried);
            var angle = tray.Piece(k).Transform.EulerAngles.Z;
            // Angles wrap at 360, so 359.5 counts as 0.5 degrees from upright.
            Assert.True(Math.Min(angle, 360 - angle) < 1f, $"a chosen piece stands upright, not at {angle}");
            // The tap lands about 0.36 units off the centre, to show that the spot need not be hit
            // exactly.
            Tap(tray, tray.Spot(k).Transform.Position + new Vector3(0.3f, 0.2f, 0));
            tray.Host.StepSeconds(2f);
            Assert.True(tray.Board.Victory[k], $"piece {k} did not settle on its spot");
        }

        Assert.NotNull(tray.Engine.Find("Win Effect(Clone)"));
    }

    [Theory]
    [InlineData("tap it again")]
    [InlineData("Esc")]
    public void A_chosen_tray_piece_goes_home_and_the_board_stays(string how)
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var home = tray.Piece(2).Transform.Position;
        Tap(tray, home);
        tray.Host.StepSeconds(0.5f);
        Assert.True(tray.Piece(2).Transform.LocalScale.X > tray.Board.TrayScale * 1.1f, "a chosen piece waits a little larger");

        if (how == "Esc")
        {
            tray.Host.PressKey(Key.Escape);
            tray.Host.Step();
        }
        else
        {
            Tap(tray, home);
        }

        Assert.Null(tray.Tracker.Carried);
        tray.Host.StepSeconds(2f);
        Assert.True(Vector3.Distance(home, tray.Piece(2).Transform.Position) < 1e-3f);
        Assert.False(tray.Board.Victory[2]);
        // The tracker belongs to the board's scene, so finding it shows that Esc cancelled the
        // choice without leaving the board.
        Assert.NotNull(tray.Engine.Find("fingerTracker"));
    }

    [Fact]
    public void A_tap_on_another_tray_piece_chooses_that_one()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var firstHome = tray.Piece(0).Transform.Position;
        Tap(tray, firstHome);
        // No time passes between the two taps: this single tap must both release the first piece,
        // which then goes home, and choose the second.
        Tap(tray, tray.Piece(1).Transform.Position);
        Assert.Equal(tray.Piece(1), tray.Tracker.Carried);
        Assert.True(tray.Tracker.IsChosenByTap);
        tray.Host.StepSeconds(2f);
        Assert.True(Vector3.Distance(firstHome, tray.Piece(0).Transform.Position) < 1e-3f);
    }

    /// <summary>Presses, lets a frame pass and lets go, without moving.</summary>
    private static void Tap(TrayGame tray, Vector3 world) => tray.Host.ClickWorld(world);
}
