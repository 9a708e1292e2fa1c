using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes;

/// <summary>
/// A soft light in the shape of a piece, shown on the place a carried piece would land on if it were let
/// go now. It fades in, breathes gently while it stays (holds steady for a child who plays calmly) and fades
/// out when the piece moves away.
/// </summary>
public sealed class PlaceGlow : Component
{
    private const float FadeRate = 8f;
    private const float LowAlpha = 0.45f;
    private const float HighAlpha = 0.8f;
    private const float BreathsPerSecond = 1.4f;

    /// <summary>Larger than the piece, so that the light shows round a piece that covers its place.</summary>
    private const float Spill = 1.16f;

    private static readonly Color Warm = new(1f, 0.96f, 0.62f, 1f);

    private SpriteRenderer? renderer;
    private bool calm;
    private bool lit;
    private float strength;

    /// <summary>A glow drawn at the sorting order given: above the board, below the pieces.</summary>
    public static PlaceGlow Create(GameEngine engine, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var renderer = SceneKit.CreateSprite(engine, "Place Glow", null, Vector3.Zero, 1f, sortingOrder);
        renderer.Color = Warm.WithAlpha(0);
        return renderer.SceneObject.AddComponent<PlaceGlow>();
    }

    /// <summary>Lights a place: the piece's shape at its size, or a plain rectangle of that size without one.</summary>
    public void Show(Vector3 place, Sprite? shape, Vector2 size)
    {
        if (renderer == null)
        {
            return;
        }

        var sprite = shape ?? SceneKit.White;
        renderer.Sprite = sprite;
        var scale = size / sprite.WorldSize * Spill;

        // Grown about the shape's middle rather than its pivot, so that the light spills evenly all round.
        var middle = (new Vector2(0.5f) - sprite.Pivot) * size;
        Transform.Position = place + new Vector3(middle * (1 - Spill), 0);
        Transform.LocalScale = new Vector3(scale, 1);
        lit = true;
    }

    public void Hide() => lit = false;

    protected override void OnCreate() => renderer = GetComponent<SpriteRenderer>();

    protected override void OnStart() => calm = CalmMotion.IsCalm(Engine);

    protected override void OnUpdate()
    {
        if (renderer == null)
        {
            return;
        }

        strength = Motion.Lerp(strength, lit ? 1f : 0f, FadeRate * Time.DeltaTime);
        var breath = calm ? 1f : 0.5f + (0.5f * MathF.Sin((float)(Time.Now * BreathsPerSecond * 2 * Math.PI)));
        renderer.Color = Warm.WithAlpha(strength * (LowAlpha + ((HighAlpha - LowAlpha) * breath)));
    }
}
