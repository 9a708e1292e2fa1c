using System.Collections;
using PicturePuzzle.Engine;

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
        yield return Wait.ForSeconds(1f / FadeInPerSecond);
        Tweens.ScaleTo(SceneObject, Transform.LocalScale * Swell, SwellSeconds).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
    }
}
