using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Utility;

/// <summary>The edges of the window, which what the player carries never crosses.</summary>
public static class WindowEdges
{
    /// <summary>A step through the turns a growing piece passes, in degrees: fine enough that no turn between two reaches farther.</summary>
    private const float TurnStep = 3f;

    /// <summary>Moves an object whose shape reaches past an edge of the window back in, just far enough that all of it is inside.</summary>
    public static void KeepInside(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Move(target, Overshoot(target));
    }

    /// <summary>
    /// Moves an object on its way to a local scale of 1 and upright (by tweens still running) back in far enough that
    /// all of it would be inside at that size at every turn between <paramref name="fromDegrees"/> and upright.
    /// </summary>
    public static void KeepInsideGrown(SceneObject target, float fromDegrees)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!ShapeBounds.TryGet(target, out var local, out var offset))
        {
            return;
        }

        var scale = target.Transform.Parent?.LossyScale ?? Vector3.One;
        var grown = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var turn = Angles.Delta(0, fromDegrees);
        var steps = (int)MathF.Ceiling(MathF.Abs(turn) / TurnStep);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var i = 0; i <= steps; i++)
        {
            var radians = turn * (steps == 0 ? 0 : i / (float)steps) * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(radians);
            for (var corner = 0; corner < 4; corner++)
            {
                var point = (offset + (local / 2 * new Vector2((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1))) * grown;
                var turned = new Vector2((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
                low = Vector2.Min(low, turned);
                high = Vector2.Max(high, turned);
            }
        }

        var position = target.Transform.Position;
        Move(target, Overshoot(target.Engine, new Vector2(position.X, position.Y) + ((low + high) / 2), high - low));
    }

    /// <summary>How far the object's shape reaches past the window's edges now; zero when all of it is inside.</summary>
    public static Vector2 Overshoot(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return UiFocus.TryGetBounds(target, out var centre, out var size) ? Overshoot(target.Engine, centre, size) : Vector2.Zero;
    }

    /// <summary>How far a rectangle reaches past the window's edges; one wider or taller than the window counts from its centre.</summary>
    private static Vector2 Overshoot(GameEngine engine, Vector2 centre, Vector2 size)
    {
        if (engine.MainCamera is not { } camera)
        {
            return Vector2.Zero;
        }

        var eye = camera.Transform.Position;
        var room = Vector2.Max((camera.VisibleSize(engine.Input.WindowSize) - size) / 2, Vector2.Zero);
        return centre - Vector2.Clamp(centre, new Vector2(eye.X, eye.Y) - room, new Vector2(eye.X, eye.Y) + room);
    }

    private static void Move(SceneObject target, Vector2 overshoot)
    {
        if (overshoot != Vector2.Zero)
        {
            target.Transform.Position -= new Vector3(overshoot, 0);
        }
    }
}
