using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// What a finished picture shows, switched on by the board: confetti, the picture itself at full brightness
/// with its cheer, and the done mark of the piece count (the one the level page will show) beside it.
/// </summary>
internal static class JigsawEndEffect
{
    private const float BadgeSide = 2.2f;

    public static SceneObject Build(GameEngine engine, SpriteRenderer board, List<FadeInOutScript> slotMarkers, int pieceCount)
    {
        var end = engine.CreateObject("End Particle");
        end.SetActive(false);
        var confetti = Celebration.CreateConfetti(engine, "Confetti");
        confetti.SetActive(true);
        confetti.Transform.SetParent(end.Transform);

        var holder = FinishedPicture.CreateHeld(engine, end, JigsawLayout.BoardCentre, JigsawLayout.BoardScale, SortingRange.OverRestingPieces, board, slotMarkers);
        Celebration.CreateWinShow(engine, end, holder, JigsawLayout.BoardCentre, JigsawLayout.BoardSide, FinishedPicture.FadeSeconds);

        // A board started with a count that has no sets shows no pieces and is never finished.
        if (PuzzleTable.IsPieceCount(pieceCount))
        {
            var mark = PieceCountArt.DoneMark(pieceCount);
            var badge = SceneKit.CreateSprite(engine, "Done Badge", GameArt.Ui(mark), JigsawLayout.Beside(-1), BadgeSide / GameArt.Size(mark).X, 200, end);
            badge.SceneObject.AddComponent<PopIn>().Delay = 0.4f;
            WindowArt.Sharp(badge.SceneObject, mark);
        }

        return end;
    }
}
