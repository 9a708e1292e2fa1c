using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>The tray boards' effects, the boards' shared ones: a sparkle where a piece settles, confetti, the finished picture and its cheer for a win.</summary>
internal static class TrayEffects
{
    public static SceneObject CorrectSparkle(GameEngine engine)
    {
        var template = engine.CreateTemplate("Correct Sparkle");
        template.AddComponent<OneShotEffect>();

        // Played calmly, the piece settles without a burst: the copy has nothing to show and goes at once.
        if (!CalmMotion.IsCalm(engine))
        {
            var particles = template.AddComponent<ParticleSystem>();
            Celebration.ConfigureSparkles(particles);
            particles.PlayOnCreate = true;
        }

        return template;
    }

    /// <summary>
    /// The win, switched off; the board shows a copy of it. Confetti rains from the top of the window and goes once
    /// it has fallen; the finished picture fades in over the pieces, their cut lines and the empty tray places, as
    /// on the jigsaw board, and stays, with its cheer.
    /// </summary>
    public static SceneObject WinEffect(GameEngine engine, TrayStage stage)
    {
        var win = engine.CreateObject("Win Effect");
        win.SetActive(false);
        var confetti = Celebration.CreateConfetti(engine, "Win Confetti");
        confetti.SetActive(true);
        confetti.Transform.SetParent(win.Transform);
        confetti.AddComponent<OneShotEffect>();

        var holder = FinishedPicture.CreateHeld(engine, win, Vector3.Zero, 1f, TrayLayout.FinishedPictureOrder, stage.Board.GetComponent<SpriteRenderer>(), stage.Marks);
        Celebration.CreateWinShow(engine, win, holder, Vector3.Zero, TrayLayout.PictureUnits, FinishedPicture.FadeSeconds, TrayLayout.ViewScale);
        return win;
    }
}
