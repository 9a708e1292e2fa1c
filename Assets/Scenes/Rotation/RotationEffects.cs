using System.Numerics;
using PicturePuzzle.Art;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>What a finished picture brings: a burst of sparkles, confetti that keeps falling and the done badge.</summary>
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
        sparkles.Sprite = UiArtLibrary.CreateSprite(UiArt.ParticleSparkle);
        sparkles.Colors = Festive;
        sparkles.PlayOnCreate = true;
        sparkles.MaxParticles = 120;
        sparkles.Burst = 120;
        sparkles.MinSpeed = 3f;
        sparkles.MaxSpeed = 9f;
        sparkles.MinLifetime = 0.8f;
        sparkles.MaxLifetime = 1.8f;
        sparkles.MinSize = 0.25f;
        sparkles.MaxSize = 0.6f;
        sparkles.Gravity = -6f;
        return template.Transform;
    }

    /// <summary>
    /// Hidden until the board shows it: confetti over the whole view and the done mark of the piece count,
    /// the same rosette the level page will show, pulsing as a button that leads back to the menu.
    /// </summary>
    public static SceneObject BuildEndEffect(GameEngine engine, int pieceCount, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var end = engine.CreateObject("End Effect");
        end.SetActive(false);
        var confettiObject = engine.CreateObject("Confetti", end);
        confettiObject.Transform.LocalPosition = new Vector3(0, 5.6f, 0);
        var confetti = confettiObject.AddComponent<ParticleSystem>();
        confetti.Sprite = UiArtLibrary.CreateSprite(UiArt.ParticleConfettiStrip);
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
        confetti.MinSize = 0.2f;
        confetti.MaxSize = 0.35f;

        var done = SceneKit.CreateButton(engine, "Done Button", UiArtLibrary.CreateSprite(DoneMark(pieceCount)), RotationLayout.DoneButton, RotationLayout.DoneButtonSize, onDone, end, 12);
        engine.Tweens.ScaleTo(done.SceneObject, new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        return end;
    }

    private static UiArt DoneMark(int pieceCount) => pieceCount switch
    {
        4 => UiArt.DoneMark4,
        16 => UiArt.DoneMark16,
        25 => UiArt.DoneMark25,
        _ => UiArt.DoneMark9,
    };
}
