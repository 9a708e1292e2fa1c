using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Part of the end effect: the whole picture fades in at full brightness over the placed pieces, so that
/// their seams go, and then swells and settles gently; the empty slot markers fade away.
/// </summary>
public sealed class FinishedPicture : Component
{
    private const float FadeInPerSecond = 1.5f;

    /// <summary>How long the picture takes to fade in over the pieces.</summary>
    public const float FadeSeconds = 1f / FadeInPerSecond;
    private const float SwellSeconds = 1.1f;
    private const float Swell = 1.025f;

    public SpriteRenderer? Board;
    public List<FadeInOutScript> SlotMarkers = [];

    /// <summary>
    /// The board's picture under the parent, in a holder at the centre: the holder is what the cheer wiggles,
    /// while the picture in it swells on its own; the markers fade away as it comes.
    /// </summary>
    public static SceneObject CreateHeld(GameEngine engine, SceneObject parent, Vector3 centre, float scale, int sortingOrder, SpriteRenderer? board, List<FadeInOutScript> markers)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var holder = engine.CreateObject("Finished Picture Holder", parent);
        holder.Transform.LocalPosition = centre;
        var picture = SceneKit.CreateSprite(engine, "Finished Picture", null, Vector3.Zero, scale, sortingOrder, holder);
        picture.SceneObject.AddComponent<FadeInOutScript>();
        var finished = picture.SceneObject.AddComponent<FinishedPicture>();
        finished.Board = board;
        finished.SlotMarkers = markers;
        return holder;
    }

    protected override void OnStart()
    {
        var picture = GetComponent<SpriteRenderer>()!;
        picture.Sprite = Board?.Sprite;
        picture.Color = Color.White.WithAlpha(0f);
        GetComponent<FadeInOutScript>()!.StartFade(1f, FadeInPerSecond);
        foreach (var marker in SlotMarkers)
        {
            marker.StartFade(0f, FadeInPerSecond);
        }

        StartRoutine(Swelling());
    }

    private IEnumerator Swelling()
    {
        yield return Wait.ForSeconds(FadeSeconds);
        if (!CalmMotion.IsCalm(Engine))
        {
            Tweens.ScaleTo(SceneObject, Transform.LocalScale * Swell, SwellSeconds).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        }
    }
}
