using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Grows its object from nothing to the scale it was built with, after a delay, then lets it breathe gently
/// (when the child plays calmly it glides in and keeps still); <see cref="Dismiss"/> shrinks it away for good.
/// </summary>
public sealed class PopIn : Component
{
    private const float GrowSeconds = 0.7f;
    private const float BreathSeconds = 0.9f;
    private const float DismissSeconds = 0.25f;

    /// <summary>How much larger the object grows at the top of each breath.</summary>
    private const float Breath = 0.06f;

    public float Delay;

    private Vector3 fullScale;
    private bool dismissed;

    public void Dismiss()
    {
        dismissed = true;
        Tweens.ScaleTo(SceneObject, Vector3.Zero, DismissSeconds);
    }

    protected override void OnCreate() => fullScale = Transform.LocalScale;

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        StartRoutine(Appear());
    }

    private IEnumerator Appear()
    {
        yield return Wait.ForSeconds(Delay);
        if (dismissed)
        {
            yield break;
        }

        var calm = CalmMotion.IsCalm(Engine);
        Tweens.ScaleTo(SceneObject, fullScale, GrowSeconds).SetEase(calm ? Ease.EaseOutQuad : Ease.Spring);
        yield return Wait.ForSeconds(GrowSeconds);
        if (!dismissed && !calm)
        {
            Tweens.ScaleTo(SceneObject, fullScale * (1f + Breath), BreathSeconds).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        }
    }
}
