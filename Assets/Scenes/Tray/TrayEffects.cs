using System.Numerics;
using PicturePuzzle.Art;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>The tray boards' effect templates: a sparkle where a piece settles, confetti for a finished picture.</summary>
internal static class TrayEffects
{
    private static readonly Color[] Sparkles = [new(1f, 0.93f, 0.55f, 1f), new(1f, 1f, 1f, 1f), new(0.7f, 0.95f, 1f, 1f)];

    public static SceneObject CorrectSparkle(GameEngine engine)
    {
        var root = engine.CreateTemplate("Correct Sparkle");
        var sparkle = root.AddComponent<ParticleSystem>();
        sparkle.Sprite = UiArtLibrary.CreateSprite(UiArt.ParticleSparkle);
        sparkle.Colors = Sparkles;
        sparkle.Burst = 18;
        sparkle.MaxParticles = 18;
        sparkle.Duration = 0.05f;
        sparkle.MinLifetime = 0.45f;
        sparkle.MaxLifetime = 0.9f;
        sparkle.MinSpeed = 1.5f;
        sparkle.MaxSpeed = 3.5f;
        sparkle.MinSize = 0.3f;
        sparkle.MaxSize = 0.6f;
        sparkle.Gravity = -1.5f;
        sparkle.EmitArea = new Vector2(0.5f, 0.5f);
        sparkle.PlayOnCreate = true;
        root.AddComponent<OneShotEffect>();
        return root;
    }

    public static SceneObject WinConfetti(GameEngine engine)
    {
        var root = engine.CreateTemplate("Win Confetti");
        UiArt[] papers = [UiArt.ParticleConfettiRed, UiArt.ParticleConfettiYellow, UiArt.ParticleConfettiBlue, UiArt.ParticleConfettiGreen];
        foreach (var paper in papers)
        {
            var fall = engine.CreateObject(paper.ToString(), root);
            fall.Transform.LocalPosition = new Vector3(0, 6.8f, 0);
            var confetti = fall.AddComponent<ParticleSystem>();
            confetti.Sprite = UiArtLibrary.CreateSprite(paper);
            confetti.Burst = 30;
            confetti.MaxParticles = 60;
            confetti.RatePerSecond = 12;
            confetti.Duration = 2.5f;
            confetti.MinLifetime = 3f;
            confetti.MaxLifetime = 4.5f;
            confetti.MinSpeed = 0.5f;
            confetti.MaxSpeed = 2.5f;
            confetti.MinSize = 0.25f;
            confetti.MaxSize = 0.4f;
            confetti.Direction = -90;
            confetti.Spread = 60;
            confetti.Gravity = -1.2f;
            confetti.MaxSpin = 360;
            confetti.EmitArea = new Vector2(11f, 0.3f);
            confetti.PlayOnCreate = true;
        }

        var stars = root.AddComponent<ParticleSystem>();
        stars.Sprite = UiArtLibrary.CreateSprite(UiArt.ParticleStar);
        stars.Colors = Sparkles;
        stars.Burst = 40;
        stars.MaxParticles = 40;
        stars.Duration = 0.05f;
        stars.MinSpeed = 2f;
        stars.MaxSpeed = 6f;
        stars.MinLifetime = 1f;
        stars.MaxLifetime = 1.8f;
        stars.MinSize = 0.35f;
        stars.MaxSize = 0.7f;
        stars.Gravity = -2.5f;
        stars.PlayOnCreate = true;
        root.AddComponent<OneShotEffect>();
        return root;
    }
}
