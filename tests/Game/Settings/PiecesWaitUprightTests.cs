/*
 * Checks the PiecesWaitUpright setting in the three kinds of play: jigsaw, turning tiles and tray.
 * Each test starts a board with the setting on, reads the pieces' Z angles, and in some cases
 * plays on to see that pieces sent back also come to rest upright. The last test runs without the
 * setting, to show that the angles do differ then.
 */
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Game.Tests.Rotation;
using PicturePuzzle.Game.Tests.Tray;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Settings;

[Collection("Game")]
public class PiecesWaitUprightTests
{
    private static readonly PlaySettings Upright = new() { PiecesWaitUpright = true };

    [Fact]
    public void The_jigsaw_deals_every_piece_upright_and_a_piece_sent_back_comes_to_rest_upright()
    {
        using var board = new JigsawBoard(25, seed: 5, settings: Upright);
        board.WaitForGrowth();
        // Of the 25 pieces 16 are ready at once, so the check below covers the pieces on offer and
        // not the whole puzzle.
        Assert.Equal(16, board.ReadyPieces.Count());
        Assert.All(board.ReadyPieces, piece => Assert.Equal(0f, piece.Transform.EulerAngles.Z));

        JigsawPlay.Play(board, landings: 3, wrongDrops: 3);
        board.Game.Host.StepSeconds(2.5f);
        // After the wrong drops the pieces have travelled back, so the angle is compared to two
        // decimals and not exactly.
        Assert.All(board.ReadyPieces, piece => Assert.Equal(0f, piece.Transform.EulerAngles.Z, 2));
    }

    [Fact]
    public void A_jigsaw_left_before_the_setting_was_made_comes_back_with_its_waiting_pieces_upright()
    {
        using var folder = new TemporaryFolder();
        using (var first = new JigsawBoard(9, seed: 5, dataFolder: folder.Path))
        {
            JigsawPlay.Play(first, landings: 2, wrongDrops: 0);
            // Makes sure the saved game really has a turned piece waiting; without one the check
            // after reopening would prove nothing.
            Assert.Contains(first.ReadyPieces, piece => piece.Transform.EulerAngles.Z != 0f);
        }

        using var again = new JigsawBoard(9, seed: 5, dataFolder: folder.Path, settings: Upright);
        // The two landed pieces are restored, so this is the saved game and not a new deal.
        Assert.Equal(2, again.Controller.correctPieceCount);
        again.WaitForGrowth();
        Assert.All(again.ReadyPieces, piece => Assert.Equal(0f, piece.Transform.EulerAngles.Z));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void Turning_tiles_start_at_most_one_tap_from_upright_and_never_all_upright(ulong seed)
    {
        using var game = new RotationGame(25, seed, settings: Upright);
        var angles = game.Pieces.Select(piece => MathF.Round(piece.Transform.EulerAngles.Z)).ToList();

        // A tap adds 90 degrees, so 270 is one tap from upright, while 90 would be three. At least
        // one tile must stand at 270, or the board would start solved.
        Assert.All(angles, angle => Assert.Contains(angle, new[] { 0f, 270f }));
        Assert.Contains(270f, angles);
        Assert.All(game.Pieces, piece => Assert.True(RotationGame.TapsToUpright(piece) <= 1));
    }

    [Fact]
    public void Tray_pieces_rest_upright_on_the_tray_and_come_home_upright()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 16, settings: Upright);
        // Pieces that FindPiece does not find come back as null, and OfType drops them.
        Assert.All(Enumerable.Range(0, 16).Select(tray.FindPiece).OfType<Engine.SceneObject>(), piece => Assert.Equal(0f, piece.Transform.EulerAngles.Z));

        tray.Drag(tray.Piece(3).Transform.Position, tray.Spot(5).Transform.Position);
        tray.Host.StepSeconds(4f);
        var angle = tray.Piece(3).Transform.EulerAngles.Z;
        // Angles wrap at 360, so a piece resting at 359.8 is only 0.2 away from upright; the
        // smaller of the two distances counts.
        Assert.True(Math.Min(angle, 360 - angle) < 0.5f, $"piece 3 came home at {angle}");
    }

    [Fact]
    public void Without_the_setting_the_pieces_wait_turned_as_before()
    {
        using (var board = new JigsawBoard(9, seed: 5))
        {
            board.WaitForGrowth();
            Assert.Contains(board.ReadyPieces, piece => piece.Transform.EulerAngles.Z != 0f);
        }

        using var game = new RotationGame(25, 1);
        // An angle of 90 needs three taps, which the setting rules out, so finding one shows the
        // ordinary deal.
        Assert.Contains(game.Pieces, piece => MathF.Round(piece.Transform.EulerAngles.Z) == 90f);
    }
}
