using System.Collections;
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Tells the player that the board is the one they left: a badge saying "Welcome back!" pops up over the
/// board with a burst of twinkles, stays a moment and shrinks away. It waits switched off until the board switches it on.
/// </summary>
public sealed class WelcomeBackCue : Component
{
    public const float GrowSeconds = 0.5f;
    public const float StaySeconds = 1.6f;
    public const float ShrinkSeconds = 0.35f;

    public ParticleSystem? Twinkles;

    private Vector3 fullScale;

    /// <summary>The badge, switched off, at a world position and side; it shows once when switched on.</summary>
    public static SceneObject Create(GameEngine engine, Vector3 position, float side)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var badge = SceneKit.CreateSprite(engine, "Welcome Back", GameArt.Ui(UiArt.WelcomeBackBadge), position, side / GameArt.Size(UiArt.WelcomeBackBadge).X, 190);
        WindowArt.Sharp(badge.SceneObject, UiArt.WelcomeBackBadge);
        var cue = badge.SceneObject.AddComponent<WelcomeBackCue>();
        Words(engine, badge.SceneObject, side);

        // Beside the badge rather than under it, so that the twinkles keep their size while the badge grows.
        var twinkles = engine.CreateObject("Welcome Back Twinkles");
        twinkles.Transform.LocalPosition = position;
        cue.Twinkles = twinkles.AddComponent<ParticleSystem>();
        Celebration.ConfigureSparkles(cue.Twinkles);
        cue.Twinkles.MaxParticles = 40;
        cue.Twinkles.Burst = 30;
        cue.Twinkles.MaxSpeed = 3.6f;
        cue.Twinkles.SortingOrder = 195;
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    protected override void OnCreate() => fullScale = Transform.LocalScale;

    /// <summary>"Welcome back!" under the badge, a word at a time: the letters have no space.</summary>
    private static void Words(GameEngine engine, SceneObject badge, float side)
    {
        string[] words = ["Welcome", "back!"];
        var gap = WordArtLibrary.WorldSize(WordStyle.Name, "o").X * 0.6f;
        var widths = words.Select(word => WordArtLibrary.WorldSize(WordStyle.Name, word).X).ToArray();
        var x = -(widths.Sum() + gap) / 2;
        var scale = badge.Transform.LocalScale.X;
        for (var i = 0; i < words.Length; i++)
        {
            // In the badge's own units, so that the words grow and shrink with it and stand just under it.
            var position = new Vector3((x + (widths[i] / 2)) / scale, -side * 0.52f / scale, 0);
            var word = SceneKit.CreateSprite(engine, words[i], GameArt.Word(WordStyle.Name, words[i]), position, 1f / scale, 191, badge);
            WindowArt.Sharp(word.SceneObject, WordStyle.Name, words[i]);
            x += widths[i] + gap;
        }
    }

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        var calm = CalmMotion.IsCalm(Engine);
        Tweens.ScaleTo(SceneObject, fullScale, GrowSeconds).SetEase(calm ? Ease.EaseOutQuad : Ease.Spring);
        if (!calm)
        {
            Twinkles?.Play();
        }
        yield return Wait.ForSeconds(GrowSeconds + StaySeconds);
        Tweens.ScaleTo(SceneObject, Vector3.Zero, ShrinkSeconds);
        yield return Wait.ForSeconds(ShrinkSeconds);
        SceneObject.SetActive(false);
    }
}
