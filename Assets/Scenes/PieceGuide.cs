using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// The guide hand of a piece board. After the same idle time as the turning board's hand, it shows a waiting
/// piece's ghost going to its place, over and over, and stops as soon as the player does anything with any
/// device; the next idle spell brings it back.
/// </summary>
public sealed class PieceGuide : Component
{
    private const float AppearSeconds = 0.4f;
    private const float GlideSeconds = 1.2f;
    private const float HoldSeconds = 0.6f;
    private const float FadeSeconds = 0.4f;
    private const float PauseSeconds = 0.6f;
    private const float RoundSeconds = AppearSeconds + GlideSeconds + HoldSeconds + FadeSeconds + PauseSeconds;
    private const float GhostAlpha = 0.6f;
    private const int GhostOrder = 110;
    private const int HandOrder = 111;
    private const float HandScale = 0.8f;

    private readonly List<SceneObject> ready = new(32);

    public PieceCarrier? Carrier;
    public SpriteRenderer? Hand;
    public SpriteRenderer? Ghost;

    // As on the turning board: the first time counts from a second into the scene.
    private float lastAction = 1f;
    private float shownFor = float.NaN;
    private Vector3 from;
    private Vector3 to;
    private float fromScale;

    /// <summary>Whether the hand is showing a piece the way to its place now.</summary>
    public bool IsShowing => !float.IsNaN(shownFor);

    /// <summary>The piece the hand shows the way, while it shows one.</summary>
    public SceneObject? Shown { get; private set; }

    /// <summary>A hand and a ghost, hidden, for a board's piece carrier.</summary>
    public static PieceGuide Create(GameEngine engine, PieceCarrier carrier)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var guide = engine.CreateObject("Piece Guide").AddComponent<PieceGuide>();
        guide.Carrier = carrier;
        guide.Ghost = SceneKit.CreateSprite(engine, "Guide Ghost", null, Vector3.Zero, 1f, GhostOrder, guide.SceneObject);
        guide.Hand = SceneKit.CreateSprite(engine, "Guide Hand", GameArt.GuideHand(), Vector3.Zero, HandScale, HandOrder, guide.SceneObject);
        guide.Hide();
        return guide;
    }

    protected override void OnUpdate()
    {
        var now = Time.TimeSinceSceneLoad;
        if (Input.PlayerActed || Carrier is not { } carrier || carrier.IsCarrying)
        {
            lastAction = now;
            if (IsShowing)
            {
                Hide();
            }

            return;
        }

        if (!IsShowing && now - lastAction > imageSlicer2.IdleSeconds && !TryBegin(carrier))
        {
            return;
        }

        if (IsShowing)
        {
            shownFor += Time.DeltaTime;
            Pose(shownFor % RoundSeconds);
        }
    }

    private bool TryBegin(PieceCarrier carrier)
    {
        ready.Clear();
        carrier.AddReadyPieces(ready);
        var piece = PieceCarrier.FirstInReadingOrder(ready);
        if (piece == null || Ghost == null || !carrier.TryGetPlace(piece, out var place, out var shape, out _))
        {
            return false;
        }

        Shown = piece;
        from = piece.Transform.Position;
        to = place;
        fromScale = piece.Transform.LocalScale.X;
        Ghost.Sprite = shape ?? SceneKit.White;
        shownFor = 0f;
        return true;
    }

    /// <summary>The ghost appears on the piece, glides to the place with the hand on it, stays a moment and fades.</summary>
    private void Pose(float time)
    {
        var glide = Math.Clamp((time - AppearSeconds) / GlideSeconds, 0f, 1f);
        var eased = Easing.Evaluate(Ease.EaseInOutSine, glide);
        var fadeStart = AppearSeconds + GlideSeconds + HoldSeconds;
        var alpha = time < AppearSeconds ? time / AppearSeconds
            : time < fadeStart ? 1f
            : Math.Clamp(1f - ((time - fadeStart) / FadeSeconds), 0f, 1f);
        var position = Vector3.Lerp(from, to, eased) with { Z = 0 };
        Ghost!.Transform.Position = position;
        Ghost.Transform.LocalScale = new Vector3(float.Lerp(fromScale, 1f, eased), float.Lerp(fromScale, 1f, eased), 1f);
        Ghost.Color = Color.White.WithAlpha(alpha * GhostAlpha);
        Hand!.Transform.Position = position;
        Hand.Color = Color.White.WithAlpha(alpha);
    }

    private void Hide()
    {
        shownFor = float.NaN;
        Shown = null;
        if (Ghost != null)
        {
            Ghost.Color = Color.White.WithAlpha(0f);
        }

        if (Hand != null)
        {
            Hand.Color = Color.White.WithAlpha(0f);
        }
    }
}
