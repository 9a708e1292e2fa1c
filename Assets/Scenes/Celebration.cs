using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The effects of the boards: sparkles where a piece lands, confetti when a picture is done.</summary>
public static class Celebration
{
    private static readonly Color[] SparkleColors = [new(1f, 0.95f, 0.6f, 1), new(1f, 1f, 1f, 1), new(0.7f, 0.9f, 1f, 1)];
    private static readonly Color[] ConfettiColors =
    [
        new(0.95f, 0.35f, 0.4f, 1), new(1f, 0.8f, 0.25f, 1), new(0.35f, 0.7f, 1f, 1), new(0.45f, 0.85f, 0.4f, 1), new(0.8f, 0.5f, 1f, 1),
    ];

    /// <summary>A small burst of twinkles, played when a piece lands.</summary>
    public static void ConfigureSparkles(ParticleSystem particles)
    {
        ArgumentNullException.ThrowIfNull(particles);
        particles.Sprite = GameArt.Ui(UiArt.ParticleSparkle);
        particles.Colors = SparkleColors;
        particles.MaxParticles = 24;
        particles.Burst = 16;
        particles.Duration = 0.1f;
        particles.MinSpeed = 0.8f;
        particles.MaxSpeed = 2.4f;
        particles.MinSize = 0.15f;
        particles.MaxSize = 0.4f;
        particles.MinLifetime = 0.4f;
        particles.MaxLifetime = 0.8f;
        particles.Gravity = -1f;
        particles.SortingOrder = 150;
    }

    /// <summary>
    /// An object that rains confetti over the whole view once it is switched on (for a few seconds, or for as
    /// long as it is on when it loops) with a burst of stars; it starts switched off.
    /// </summary>
    public static SceneObject CreateConfetti(GameEngine engine, string name, bool looping = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = engine.CreateObject(name);
        root.SetActive(false);
        var pieces = new[] { UiArt.ParticleConfettiStrip, UiArt.ParticleConfettiDot, UiArt.ParticleStar };
        for (var i = 0; i < pieces.Length; i++)
        {
            var emitter = engine.CreateObject($"Confetti {i}", root);
            emitter.Transform.LocalPosition = new Vector3(0, 5.6f, 0);
            ConfigureConfetti(emitter.AddComponent<ParticleSystem>(), pieces[i], looping);
        }

        var burst = engine.CreateObject("Star Burst", root);
        ConfigureStarBurst(burst.AddComponent<ParticleSystem>());
        return root;
    }

    /// <summary>A template of a star burst that plays where it is copied to.</summary>
    public static Transform CreateStarBurstTemplate(GameEngine engine, string name)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var template = engine.CreateTemplate(name);
        ConfigureStarBurst(template.AddComponent<ParticleSystem>());
        return template.Transform;
    }

    private static void ConfigureConfetti(ParticleSystem particles, UiArt piece, bool looping)
    {
        particles.Sprite = GameArt.Ui(piece);
        particles.Colors = ConfettiColors;
        particles.MaxParticles = 160;
        particles.Burst = looping ? 0 : 40;
        particles.RatePerSecond = looping ? 14 : 30;
        particles.Duration = 3f;
        particles.Looping = looping;
        particles.EmitArea = new Vector2(9f, 0.2f);
        particles.Direction = -90;
        particles.Spread = 50;
        particles.MinSpeed = 1f;
        particles.MaxSpeed = 3f;
        particles.MinSize = 0.15f;
        particles.MaxSize = 0.3f;
        particles.MinLifetime = 2.5f;
        particles.MaxLifetime = 4f;
        particles.Gravity = -1.2f;
        particles.MaxSpin = 400;
        particles.SortingOrder = 300;
        particles.PlayOnCreate = true;
    }

    private static void ConfigureStarBurst(ParticleSystem stars)
    {
        stars.Sprite = GameArt.Ui(UiArt.ParticleSparkle);
        stars.Colors = SparkleColors;
        stars.MaxParticles = 100;
        stars.Burst = 90;
        stars.Duration = 0.1f;
        stars.MinSpeed = 3f;
        stars.MaxSpeed = 8f;
        stars.MinSize = 0.3f;
        stars.MaxSize = 0.7f;
        stars.MinLifetime = 0.8f;
        stars.MaxLifetime = 1.6f;
        stars.Gravity = -2f;
        stars.SortingOrder = 301;
        stars.PlayOnCreate = true;
    }
}
