/*
 * Plays tray pictures from the first piece to the last by dragging, then checks the resting
 * places, the win effect, the sounds and the return flag of the menu.
 */
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class TrayPlayTests
{
    [Theory]
    [InlineData(GameScene.Tray, 4)]
    [InlineData(GameScene.Tray, 9)]
    [InlineData(GameScene.Tray, 16)]
    [InlineData(GameScene.Tray, 25)]
    [InlineData(GameScene.TrayCut, 4)]
    [InlineData(GameScene.TrayCut, 16)]
    [InlineData(GameScene.TrayCut, 25)]
    public void A_player_who_drags_every_piece_onto_its_spot_finishes_the_picture(GameScene scene, int pieceCount)
    {
        using var tray = TrayGame.Open(scene, pieceCount);
        for (var solved = 0; solved < pieceCount; solved++)
        {
            // The tray holds at most twelve pieces, so with 25 pieces 13 wait at first and cannot
            // be dragged. The lowest unsolved piece that can be found is taken next; First throws
            // if there is none.
            var next = Enumerable.Range(0, pieceCount).First(k => !tray.Board.Victory[k] && tray.FindPiece(k) != null);
            tray.Solve(next);
        }

        Assert.All(tray.Board.Victory, Assert.True);
        Assert.Equal(0, tray.Board.WaitingCount);
        for (var k = 0; k < pieceCount; k++)
        {
            var piece = tray.Piece(k).Transform.Position;
            var spot = tray.Spot(k).Transform.Position;
            Assert.Equal(spot, piece);
        }

        Assert.NotNull(tray.Engine.Find("Win Effect(Clone)"));
        // The win sound must play once, however many pieces were settled.
        Assert.Equal(1, tray.Game.Audio.Played.Count(clip => clip == SoundLibrary.Win.Name));
        Assert.Contains(SoundLibrary.Correct.Name, tray.Game.Audio.Played);
        tray.Host.StepSeconds(3f);
        Assert.True(mainMenu.backFromGame);
    }
}
