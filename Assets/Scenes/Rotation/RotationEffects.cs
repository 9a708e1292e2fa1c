using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>What a finished picture brings: a burst of sparkles, confetti that keeps falling and the done button.</summary>
public static class RotationEffects
{
    private static readonly Color[] Festive =
    [
        new(1f, 0.84f, 0.3f, 1f), new(1f, 1f, 1f, 1f), new(0.95f, 0.4f, 0.45f, 1f), new(0.4f, 0.75f, 1f, 1f), new(0.5f, 0.9f, 0.45f, 1f),
    ];

    /// <summary>The burst the board copies into the middle of the picture when it is finished.</summary>
    public static Transform BuildWinSparkles(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var template = engine.CreateTemplate("Win Sparkles");
        var sparkles = template.AddComponent<ParticleSystem>();
        sparkles.Sprite = SceneKit.White;
        sparkles.Colors = Festive;
        sparkles.PlayOnCreate = true;
        sparkles.MaxParticles = 120;
        sparkles.Burst = 120;
        sparkles.MinSpeed = 3f;
        sparkles.MaxSpeed = 9f;
        sparkles.MinLifetime = 0.8f;
        sparkles.MaxLifetime = 1.8f;
        sparkles.MinSize = 0.12f;
        sparkles.MaxSize = 0.3f;
        sparkles.Gravity = -6f;
        return template.Transform;
    }

    /// <summary>Hidden until the board shows it: confetti over the whole view and the button that leads back to the menu.</summary>
    public static SceneObject BuildEndEffect(GameEngine engine, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var end = engine.CreateObject("End Effect");
        end.SetActive(false);
        var confettiObject = engine.CreateObject("Confetti", end);
        confettiObject.Transform.LocalPosition = new Vector3(0, 5.6f, 0);
        var confetti = confettiObject.AddComponent<ParticleSystem>();
        confetti.Sprite = SceneKit.White;
        confetti.Colors = Festive;
        confetti.PlayOnCreate = true;
        confetti.Looping = true;
        confetti.MaxParticles = 160;
        confetti.Burst = 0;
        confetti.RatePerSecond = 40f;
        confetti.EmitArea = new Vector2(8.9f, 0.2f);
        confetti.Direction = 270f;
        confetti.Spread = 40f;
        confetti.MinSpeed = 0.5f;
        confetti.MaxSpeed = 2f;
        confetti.Gravity = -1.2f;
        confetti.MinLifetime = 4f;
        confetti.MaxLifetime = 6f;
        confetti.MinSize = 0.12f;
        confetti.MaxSize = 0.24f;

        var done = SceneKit.CreateButton(engine, "Done Button", SceneKit.White, RotationLayout.DoneButton, RotationLayout.DoneButtonSize, onDone, end, 12);
        done.GetComponent<UiImage>()!.Color = new Color(0.35f, 0.8f, 0.4f, 1f);
        engine.Tweens.ScaleTo(done.SceneObject, new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        return end;
    }
}
