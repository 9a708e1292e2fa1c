/*
 * Two convex shapes are apart exactly when some edge normal of either one separates their
 * projections, so Overlap tries the edges of both and stops at the first gap.
 */
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>The separating-axis test for two convex quadrilaterals.</summary>
internal static class SeparatingAxis
{
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) => !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> shape, ReadOnlySpan<Vector2> other)
    {
        for (var i = 0; i < shape.Length; i++)
        {
            var edge = shape[(i + 1) % shape.Length] - shape[i];
            // The axis needs no normalising: both shapes are projected on it, so their ranges
            // scale alike.
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero)
            {
                continue;
            }

            Project(shape, axis, out var minA, out var maxA);
            Project(other, axis, out var minB, out var maxB);
            // The comparison is strict, so ranges 0 to 2 and 2 to 3 leave no gap and touching
            // shapes overlap.
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> shape, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var point in shape)
        {
            var d = Vector2.Dot(point, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
    }
}
