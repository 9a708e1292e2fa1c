using System.Numerics;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>What a finished picture brings: a burst of sparkles, confetti that keeps falling and the done badge.</summary>
public static class RotationEffects
{
    /// <summary>The burst the board copies into the middle of the picture when it is finished.</summary>
    public static Transform BuildWinSparkles(GameEngine engine) => Celebration.CreateStarBurstTemplate(engine, "Win Sparkles");

    /// <summary>
    /// Hidden until the board shows it: confetti over the whole view and the done mark of the piece count,
    /// the same rosette the level page will show, pulsing as a button that leads back to the menu.
    /// </summary>
    public static SceneObject BuildEndEffect(GameEngine engine, int pieceCount, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var end = engine.CreateObject("End Effect");
        end.SetActive(false);
        var confetti = Celebration.CreateConfetti(engine, "Confetti", looping: true);
        confetti.SetActive(true);
        confetti.Transform.SetParent(end.Transform);

        var done = SceneKit.CreateButton(engine, "Done Button", UiArtLibrary.CreateSprite(PieceCountArt.DoneMark(PieceSetLibrary.HasSets(pieceCount) ? pieceCount : 9)), RotationLayout.DoneButton, RotationLayout.DoneButtonSize, onDone, end, 12);
        done.SceneObject.AddComponent<FocusWhenShown>();
        engine.Tweens.ScaleTo(done.SceneObject, new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        return end;
    }
}
