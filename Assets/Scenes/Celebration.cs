using System.Numerics;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes;

/// <summary>
/// The effects of the boards: sparkles where a piece lands, confetti and a cheer when a picture is done. For a
/// child who plays calmly there is no confetti and no burst of stars, and the cheer keeps still.
/// </summary>
public static class Celebration
{
    private const float CheerVolume = 0.7f;

    private static readonly Color[] SparkleColors = [new(1f, 0.95f, 0.6f, 1), new(1f, 1f, 1f, 1), new(0.7f, 0.9f, 1f, 1)];
    private static readonly Color[] StarColors = [new(1f, 0.85f, 0.25f, 1), new(1f, 0.55f, 0.7f, 1), new(0.45f, 0.8f, 1f, 1), new(0.6f, 0.9f, 0.4f, 1)];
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
        if (CalmMotion.IsCalm(engine))
        {
            return root;
        }

        var pieces = new[] { UiArt.ParticleConfettiStrip, UiArt.ParticleConfettiDot, UiArt.ParticleStar };
        for (var i = 0; i < pieces.Length; i++)
        {
            var emitter = engine.CreateObject($"Confetti {i}", root);
            emitter.Transform.LocalPosition = new Vector3(0, 5.6f, 0);
            ConfigureConfetti(emitter.AddComponent<ParticleSystem>(), pieces[i], looping);
            emitter.AddComponent<RainsFromWindowTop>();
        }

        var burst = engine.CreateObject("Star Burst", root);
        ConfigureStarBurst(burst.AddComponent<ParticleSystem>());
        return root;
    }

    /// <summary>
    /// The finished picture's cheer (see <see cref="WinShow"/>), under the win's parent so that it starts with it:
    /// the picture wiggles, stars burst from its middle and one of the words "Super!", "Yay!" and "Great!" pops up
    /// over its upper half with its jingle. <paramref name="viewScale"/> is the camera's size over the boards' usual
    /// 5, so that the cheer looks alike everywhere.
    /// </summary>
    public static WinShow CreateWinShow(GameEngine engine, SceneObject parent, SceneObject picture, Vector3 centre, float pictureSide, float wiggleDelay, float viewScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = engine.CreateObject("Win Show", parent);
        // Softer than the other effects: it sounds over the completion tune.
        root.AddComponent<AudioSource>().Volume = CheerVolume;
        var show = root.AddComponent<WinShow>();
        show.Words = ["Super!", "Yay!", "Great!"];
        show.Jingles = [SoundLibrary.CheerSuper, SoundLibrary.CheerYay, SoundLibrary.CheerGreat];
        show.Picture = picture;
        show.WiggleDelay = wiggleDelay;
        show.WordHeight *= viewScale;
        show.Calm = CalmMotion.IsCalm(engine);

        // Over the sky of the picture rather than its middle, where the character usually stands.
        var word = SceneKit.CreateImage(engine, "Win Word", null, centre + new Vector3(0, pictureSide * 0.25f, 0), Vector2.One, root, 30);
        word.RaycastTarget = false;
        word.Transform.LocalScale = Vector3.Zero;
        word.SceneObject.AddComponent<SharpArt>();
        show.Word = word;
        if (show.Calm)
        {
            return show;
        }

        var stars = engine.CreateObject("Win Stars", root);
        stars.Transform.LocalPosition = centre;
        ConfigureWinStars(stars.AddComponent<ParticleSystem>(), viewScale);
        return show;
    }

    /// <summary>A template of a star burst that plays where it is copied to.</summary>
    public static Transform CreateStarBurstTemplate(GameEngine engine, string name)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var template = engine.CreateTemplate(name);
        if (!CalmMotion.IsCalm(engine))
        {
            ConfigureStarBurst(template.AddComponent<ParticleSystem>());
        }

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

    private static void ConfigureWinStars(ParticleSystem stars, float viewScale)
    {
        stars.Sprite = GameArt.Ui(UiArt.ParticleStar);
        stars.Colors = StarColors;
        stars.MaxParticles = 48;
        stars.Burst = 40;
        stars.Duration = 0.1f;
        stars.MinSpeed = 3f * viewScale;
        stars.MaxSpeed = 7f * viewScale;
        stars.MinSize = 0.35f * viewScale;
        stars.MaxSize = 0.8f * viewScale;
        stars.MinLifetime = 0.9f;
        stars.MaxLifetime = 1.5f;
        stars.Gravity = -3f * viewScale;
        stars.MaxSpin = 180;
        stars.SortingOrder = 302;
        stars.PlayOnCreate = true;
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
