using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Grows its object from nothing to the scale it was built with, after a delay, then lets it breathe gently.</summary>
public sealed class PopIn : Component
{
    private const float GrowSeconds = 0.7f;
    private const float BreathSeconds = 0.9f;

    public float delay;

    /// <summary>How much larger the object grows at the top of each breath; 0 for none.</summary>
    public float breath = 0.06f;

    private Vector3 fullScale;

    protected override void OnCreate() => fullScale = Transform.LocalScale;

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        StartRoutine(Appear());
    }

    private IEnumerator Appear()
    {
        yield return Wait.ForSeconds(delay);
        Tweens.ScaleTo(SceneObject, fullScale, GrowSeconds).SetEase(Ease.Spring);
        yield return Wait.ForSeconds(GrowSeconds);
        if (breath > 0f)
        {
            Tweens.ScaleTo(SceneObject, fullScale * (1f + breath), BreathSeconds).SetEase(Ease.EaseInOutSine).SetLoop(TweenLoop.PingPong);
        }
    }
}
