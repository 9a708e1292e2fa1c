using System.Numerics;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>What a finished picture brings: a burst of sparkles, confetti that keeps falling, the cheer, the done badge and the next button.</summary>
public static class RotationEffects
{
    /// <summary>The burst the board copies into the middle of the picture when it is finished.</summary>
    public static Transform BuildWinSparkles(GameEngine engine) => Celebration.CreateStarBurstTemplate(engine, "Win Sparkles");

    /// <summary>
    /// Hidden until the board shows it: confetti over the whole view, the cheer of the finished picture, the done
    /// mark of the piece count (the same rosette the level page will show) pulsing as a button that leads back to
    /// the menu, and the next button below it.
    /// </summary>
    public static SceneObject BuildEndEffect(GameEngine engine, int pieceCount, SceneObject board, Action onDone, Action onNext)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var end = engine.CreateObject("End Effect");
        end.SetActive(false);
        var confetti = Celebration.CreateConfetti(engine, "Confetti", looping: true);
        confetti.SetActive(true);
        confetti.Transform.SetParent(end.Transform);
        Celebration.CreateWinShow(engine, end, board, RotationLayout.BoardCentre, RotationLayout.BoardSide, 0f);

        var mark = PieceCountArt.DoneMark(PieceSetLibrary.HasSets(pieceCount) ? pieceCount : 9);
        var done = SceneKit.CreateButton(engine, "Done Button", UiArtLibrary.CreateSprite(mark), RotationLayout.DoneButton, RotationLayout.DoneButtonSize, onDone, end, 12);
        WindowArt.Sharp(done.SceneObject, mark);
        if (!CalmMotion.IsCalm(engine))
        {
            engine.Tweens.ScaleTo(done.SceneObject, new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        }
        NextButton.Create(engine, RotationLayout.NextButton, onNext, end, 12);
        return end;
    }
}
