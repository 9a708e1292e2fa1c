/*
 * Sets up the opening scene: persistent objects, a camera and a logo of four coloured tiles. The
 * logo's Animator is bound to a clip that poses it through PoseLogo, which works from the clip
 * time alone and keeps no state between calls. PoseLogo places tiles by child index, so the order
 * in which Build creates them decides each colour's corner.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The first scene: the persistent objects and the splash animation, which hands over to the menu.</summary>
public static class SplashScene
{
    private const float AnimationLength = 2.3f;

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        PersistentObjects.Build(engine);
        SceneKit.CreateCamera(engine, new Color(0.98f, 0.86f, 0.45f, 1f));

        var logo = engine.CreateObject("Splash Logo");
        var tiles = new[] { new Color(0.93f, 0.33f, 0.36f, 1), new Color(0.25f, 0.62f, 0.93f, 1), new Color(0.35f, 0.78f, 0.42f, 1), new Color(0.98f, 0.62f, 0.2f, 1) };
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = SceneKit.CreateSprite(engine, $"Tile {i}", SceneKit.White, Vector3.Zero, 1.4f, i, logo);
            tile.Color = tiles[i];
        }

        var animator = logo.AddComponent<Animator>();
        animator.Bind("Splash", new AnimationClip(AnimationLength, PoseLogo));
        logo.AddComponent<Splash>();
    }

    /// <summary>Four tiles fly in from the corners, snap together with a bounce and the logo breathes.</summary>
    private static void PoseLogo(SceneObject logo, float time)
    {
        var arrive = Math.Clamp(time / 0.9f, 0f, 1f);
        // EaseOutBack runs past 1 before settling there, and Vector2.Lerp does not clamp, so the
        // tiles briefly overshoot their homes.
        var eased = Easing.Evaluate(Ease.EaseOutBack, arrive);
        // Max holds the sine at 0 until the tiles land at 0.9 s, so the breathing starts from
        // scale 1 without a jump.
        var pulse = 1f + (0.04f * MathF.Sin(Math.Max(time - 0.9f, 0f) * 6f));
        logo.Transform.LocalScale = new Vector3(pulse, pulse, 1);
        logo.Transform.LocalEulerAngles = new Vector3(0, 0, (1f - eased) * 25f);
        for (var i = 0; i < logo.Transform.ChildCount; i++)
        {
            var corner = new Vector2(i % 2 == 0 ? -1 : 1, i < 2 ? 1 : -1);
            var home = corner * 0.72f;
            var start = corner * 9f;
            var position = Vector2.Lerp(start, home, eased);
            logo.Transform.GetChild(i).LocalPosition = new Vector3(position, 0);
        }
    }
}
