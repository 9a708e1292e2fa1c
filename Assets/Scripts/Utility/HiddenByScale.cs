using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Utility;

/// <summary>
/// The menu hides what is not on show by flattening it: x and y scale 0, which takes no presses and is not drawn,
/// while the z scale keeps the size it is shown at, so that it can grow back to it.
/// </summary>
public static class HiddenByScale
{
    /// <summary>Hidden at once, to be shown later at the given size.</summary>
    public static void Hide(SceneObject target, float shownSize)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Transform.LocalScale = new Vector3(0, 0, shownSize);
    }

    /// <summary>The size the object is shown at, kept in its z scale.</summary>
    public static float ShownSize(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Transform.LocalScale.Z;
    }

    /// <summary>How far the object is shown, from 0 (hidden) to 1 (at its shown size).</summary>
    public static float ShownShare(SceneObject target)
    {
        var scale = target.Transform.LocalScale;
        return scale.Z > 0 ? scale.X / scale.Z : 0f;
    }

    /// <summary>Grows the object back to its shown size.</summary>
    public static Tween GrowToShownSize(Tweener tweens, SceneObject target, float seconds, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        var size = ShownSize(target);
        return tweens.ScaleXYTo(target, size, size, seconds).SetEase(ease).SetIgnoreTimeScale();
    }

    /// <summary>Shrinks the object away, keeping its shown size for the next time it grows.</summary>
    public static Tween ShrinkAway(Tweener tweens, SceneObject target, float seconds, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        return tweens.ScaleXYTo(target, 0, 0, seconds).SetEase(ease).SetIgnoreTimeScale();
    }
}
