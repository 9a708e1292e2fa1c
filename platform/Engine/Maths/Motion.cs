using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>The small motion rules the boards use every frame.</summary>
public static class Motion
{
    /// <summary>a + (b − a) × t with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Moves angle u towards w the shorter way: d = w − u reduced into [0, 360], less 360 when above 180,
    /// and u + d × t with t clamped to [0, 1].
    /// </summary>
    public static float LerpAngle(float u, float w, float t)
    {
        var d = w - u;
        d -= MathF.Floor(d / 360f) * 360f;
        d = Math.Clamp(d, 0f, 360f);
        if (d > 180f)
        {
            d -= 360f;
        }

        return u + (d * Math.Clamp(t, 0f, 1f));
    }

    /// <summary>Moves a point towards a target by at most the given distance; the target itself when it is within reach.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var offset = target - current;
        var distance = offset.Length();
        if (distance == 0f || distance <= maxDistance)
        {
            return target;
        }

        return current + (offset / distance * maxDistance);
    }

    /// <summary>The 2D variant of <see cref="MoveTowards(Vector3, Vector3, float)"/>.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var offset = target - current;
        var distance = offset.Length();
        if (distance == 0f || distance <= maxDistance)
        {
            return target;
        }

        return current + (offset / distance * maxDistance);
    }
}
