using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>The tray boards' effects, the boards' shared ones: a sparkle where a piece settles, confetti for a finished picture.</summary>
internal static class TrayEffects
{
    public static SceneObject CorrectSparkle(GameEngine engine)
    {
        var template = engine.CreateTemplate("Correct Sparkle");
        var particles = template.AddComponent<ParticleSystem>();
        Celebration.ConfigureSparkles(particles);
        particles.PlayOnCreate = true;
        template.AddComponent<OneShotEffect>();
        return template;
    }

    /// <summary>The confetti, switched off; the board shows a copy. It rains from above the tray's taller, wider view.</summary>
    public static SceneObject WinConfetti(GameEngine engine)
    {
        var confetti = Celebration.CreateConfetti(engine, "Win Confetti");
        var halfWidth = TrayLayout.CameraSize * Camera.Aspect;
        for (var i = 0; i < confetti.Transform.ChildCount; i++)
        {
            var emitter = confetti.Transform.GetChild(i);
            if (emitter.SceneObject.GetComponent<ParticleSystem>() is { Looping: false, RatePerSecond: > 0 } rain)
            {
                emitter.LocalPosition = new Vector3(0, TrayLayout.CameraSize + 0.3f, 0);
                rain.EmitArea = new Vector2(halfWidth, rain.EmitArea.Y);
            }
        }

        confetti.AddComponent<OneShotEffect>();
        return confetti;
    }
}
