using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// A button that acts only when held down for <see cref="HoldSeconds"/>: a ring of dots round it fills while it is
/// held, and a shorter press only wiggles it. A finger or the mouse holds it by pressing on it and staying; the
/// keys and the gamepad by holding Return, Space or A while the focus is on it.
/// </summary>
public sealed class HoldToOpen : Component
{
    public const float HoldSeconds = 3f;

    public const int Dots = 24;

    private const float WiggleSeconds = 0.45f;
    private const float WiggleDegrees = 14f;

    private static readonly Color Lit = new(1f, 0.85f, 0.2f, 1f);
    private static readonly Color Unlit = new(0.24f, 0.17f, 0.37f, 0.35f);

    /// <summary>The dots round the button, lit in order as the hold goes on; shown only while it is held.</summary>
    public UiImage[] Ring = [];

    private UiImage? image;
    private bool pointerHolds;
    private bool done;
    private int shownDots = -1;
    private float wiggleLeft;
    private double lastUpdate = double.NegativeInfinity;

    /// <summary>What a full hold does.</summary>
    public Action? Done { get; set; }

    /// <summary>How long it has been held, up to <see cref="HoldSeconds"/>; 0 while it is not held.</summary>
    public float Held { get; private set; }

    /// <summary>Whether a short press is wiggling it now.</summary>
    public bool IsWiggling => wiggleLeft > 0;

    /// <summary>Makes the ring of dots round a button, <paramref name="radius"/> from its centre in its own units.</summary>
    public static HoldToOpen Add(GameEngine engine, UiImage button, float radius, float dot, Action done)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(button);
        var hold = button.SceneObject.AddComponent<HoldToOpen>();
        hold.Done = done;
        var ring = engine.CreateObject("Hold Ring", button.SceneObject);
        hold.Ring = new UiImage[Dots];
        for (var i = 0; i < Dots; i++)
        {
            // Clockwise from the top, as a clock's hand goes.
            var angle = (MathF.PI / 2) - (i * 2 * MathF.PI / Dots);
            var at = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);
            var image = SceneKit.CreateImage(engine, $"Dot {i}", GameArt.Ui(UiArt.ParticleConfettiDot), at, new Vector2(dot), ring, button.SortingOrder + 1);
            image.RaycastTarget = false;
            hold.Ring[i] = image;
        }

        ring.SetActive(false);
        return hold;
    }

    protected override void OnStart() => image = GetComponent<UiImage>();

    protected override void OnUpdate()
    {
        // Back on show after a while away: a hold from before is over, and says nothing.
        if (Time.RealNow - lastUpdate > 0.5)
        {
            pointerHolds = false;
            Held = 0;
            done = false;
            wiggleLeft = 0;
            Transform.LocalEulerAngles = Vector3.Zero;
        }

        lastUpdate = Time.RealNow;
        var holding = IsHeldNow();
        if (holding)
        {
            Held = Math.Min(HoldSeconds, Held + Time.UnscaledDeltaTime);
            if (Held >= HoldSeconds && !done)
            {
                done = true;
                Done?.Invoke();
            }
        }
        else if (Held > 0)
        {
            if (!done)
            {
                wiggleLeft = WiggleSeconds;
            }

            Held = 0;
            done = false;
        }

        ShowRing();
        Wiggle();
    }

    private bool IsHeldNow()
    {
        if (image == null)
        {
            return false;
        }

        var point = Input.WorldPosition;
        var over = Engine.Ui.HitTest(new Vector2(point.X, point.Y)) == image;
        if (Input.WentDown && over)
        {
            pointerHolds = true;
        }

        pointerHolds = pointerHolds && Input.IsHeld && over;
        var keysHold = Engine.Focus.Focused == SceneObject
            && ((Input.KeysHeld & (Key.Enter | Key.Space)) != 0 || (Input.GamepadHeld & GamepadButton.A) != 0);
        return pointerHolds || keysHold;
    }

    private void ShowRing()
    {
        var lit = Held <= 0 ? -1 : (int)MathF.Ceiling(Held / HoldSeconds * Dots);
        if (lit == shownDots || Ring.Length == 0)
        {
            return;
        }

        shownDots = lit;
        Ring[0].Transform.Parent!.SceneObject.SetActive(lit >= 0);
        for (var i = 0; i < Ring.Length; i++)
        {
            Ring[i].Color = i < lit ? Lit : Unlit;
        }
    }

    // A quick shake that dies away: the button says "not like that" without doing anything.
    private void Wiggle()
    {
        if (wiggleLeft <= 0)
        {
            return;
        }

        wiggleLeft = Math.Max(0, wiggleLeft - Time.UnscaledDeltaTime);
        var fade = wiggleLeft / WiggleSeconds;
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(wiggleLeft * 40f) * WiggleDegrees * fade);
    }
}
