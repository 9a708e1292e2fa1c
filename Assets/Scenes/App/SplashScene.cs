using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes.App;

/// <summary>The first scene: the persistent objects and the splash animation, which hands over to the menu.</summary>
public static class SplashScene
{
    private const float AnimationLength = 2.3f;

    /// <summary>Starts painting what the splash shows on worker threads, so that its first frame finds it ready.</summary>
    public static void PaintAhead() => UiArtLibrary.PaintAhead([UiArt.SplashBackground, UiArt.SplashLogo]);

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PersistentObjects.Build(engine);
        SceneKit.CreateCamera(engine, new Color(0.98f, 0.86f, 0.45f, 1f));

        var background = SceneKit.CreateSprite(engine, "Splash Background", UiArtLibrary.CreateSprite(UiArt.SplashBackground), Vector3.Zero, 1f, -10);
        WindowArt.Backdrop(background.SceneObject, UiArt.SplashBackground);
        var logo = engine.CreateObject("Splash Logo");
        var emblem = SceneKit.CreateSprite(engine, "Emblem", Sprite.FromTexture(UiArtLibrary.Get(UiArt.SplashLogo)), Vector3.Zero, 0.8f, 0, logo);
        WindowArt.Sharp(emblem.SceneObject, UiArt.SplashLogo);
        var animator = logo.AddComponent<Animator>();
        animator.Bind("Splash", new AnimationClip(AnimationLength, CalmMotion.IsCalm(engine) ? PoseLogoCalmly : PoseLogo));
        logo.AddComponent<Splash>();
    }

    /// <summary>For a child who plays calmly the emblem glides in, grows to its size and keeps still.</summary>
    private static void PoseLogoCalmly(SceneObject logo, float time)
    {
        var size = Easing.Evaluate(Ease.EaseOutQuad, Math.Clamp(time / 0.8f, 0f, 1f));
        logo.Transform.LocalScale = new Vector3(size, size, 1);
    }

    /// <summary>The emblem springs in with a turn, then breathes gently until the menu takes over.</summary>
    private static void PoseLogo(SceneObject logo, float time)
    {
        var arrive = Easing.Evaluate(Ease.EaseOutBack, Math.Clamp(time / 0.8f, 0f, 1f));
        var breathe = 1f + (0.03f * MathF.Sin(Math.Max(time - 0.8f, 0f) * 5f));
        var size = arrive * breathe;
        logo.Transform.LocalScale = new Vector3(size, size, 1);
        logo.Transform.LocalEulerAngles = new Vector3(0, 0, (1f - arrive) * -20f);
        logo.Transform.LocalPosition = new Vector3(0, 0.3f * (1f - arrive), 0);
    }
}
