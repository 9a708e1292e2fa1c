using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>Starts, runs and stops tweens; they advance once a frame after the timed routines.</summary>
public sealed class Tweener
{
    private readonly GameTime time;
    private readonly List<Tween> tweens = [];

    internal Tweener(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Tweens held; ended or replaced ones count until the next advance removes them.</summary>
    public int Count => tweens.Count;

    /// <summary>
    /// Starts a tween of the property towards the value; the start value is read when it begins to move.
    /// A tween already moving the same part of the pose (position, scale or rotation) of the object stops
    /// where it is, without its completion message: the newest request wins.
    /// </summary>
    public Tween To(SceneObject target, TweenProperty property, Vector3 value, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var group = GroupOf(property);
        foreach (var running in tweens)
        {
            if (running.Target == target && GroupOf(running.Property) == group)
            {
                running.IsFinished = true;
            }
        }

        var tween = new Tween(target, property, value, duration, time.Now, time.RealNow);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Moves the object to a world position.</summary>
    public Tween MoveTo(SceneObject target, Vector3 worldPosition, float duration) => To(target, TweenProperty.Position, worldPosition, duration);

    /// <summary>Moves the object along world x only.</summary>
    public Tween MoveXTo(SceneObject target, float worldX, float duration) => To(target, TweenProperty.PositionX, new Vector3(worldX, 0, 0), duration);

    /// <summary>Scales the object to a local scale.</summary>
    public Tween ScaleTo(SceneObject target, Vector3 scale, float duration) => To(target, TweenProperty.LocalScale, scale, duration);

    /// <summary>Scales x and y only; z keeps its value.</summary>
    public Tween ScaleXYTo(SceneObject target, float x, float y, float duration) => To(target, TweenProperty.LocalScaleXY, new Vector3(x, y, 0), duration);

    /// <summary>Turns the object to Euler angles, each the short way round.</summary>
    public Tween RotateTo(SceneObject target, Vector3 eulerAngles, float duration) => To(target, TweenProperty.Rotation, eulerAngles, duration);

    /// <summary>Turns the object about z only, the short way round.</summary>
    public Tween RotateZTo(SceneObject target, float degrees, float duration) => To(target, TweenProperty.RotationZ, new Vector3(0, 0, degrees), duration);

    /// <summary>Stops every tween of the object where it stands, without completion messages.</summary>
    public void StopAll(SceneObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
            {
                tween.IsFinished = true;
            }
        }
    }

    /// <summary>Whether a tween of the object is still running.</summary>
    public bool IsTweening(SceneObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target && !tween.IsFinished)
            {
                return true;
            }
        }

        return false;
    }

    private static int GroupOf(TweenProperty property) => property switch
    {
        TweenProperty.Position or TweenProperty.PositionX or TweenProperty.LocalPosition => 0,
        TweenProperty.LocalScale or TweenProperty.LocalScaleXY => 1,
        _ => 2,
    };

    internal void Advance()
    {
        // Tweens started by completion messages begin with the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsFinished)
            {
                continue;
            }

            if (tween.Target.IsDestroyed)
            {
                tween.IsFinished = true;
                continue;
            }

            if (!tween.Advance(time.Now, time.RealNow))
            {
                continue;
            }

            tween.IsFinished = true;
            var receiver = tween.CompleteReceiver;
            if (tween.CompleteOperation != null && receiver != null && !receiver.IsDestroyed)
            {
                receiver.SendMessage(tween.CompleteOperation, tween.CompleteArgument);
            }
        }

        tweens.RemoveAll(static t => t.IsFinished);
    }
}
