using System.Numerics;

namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// Turns an edge into a fine polyline once, so that the two pieces beside it are filled along the
/// very same straight runs. Letting the rasteriser flatten each piece's curves itself gives the two
/// sides slightly different runs, and the masks then leave faint seams where they meet.
/// </summary>
internal static class CurveFlattener
{
    // Picture pixels per straight run; at the tightest bend the chord stays within 0.05 pixel of the curve.
    private const float Step = 2f;

    public static Vector2[] Flatten(IReadOnlyList<CubicSegment> curve)
    {
        var points = new List<Vector2> { curve[0].Start };
        foreach (var segment in curve)
        {
            var length = Vector2.Distance(segment.Start, segment.Control1)
                + Vector2.Distance(segment.Control1, segment.Control2)
                + Vector2.Distance(segment.Control2, segment.End);
            var runs = Math.Max(2, (int)MathF.Ceiling(length / Step));
            for (var i = 1; i < runs; i++)
            {
                points.Add(segment.PointAt(i / (float)runs));
            }

            points.Add(segment.End);
        }

        return [.. points];
    }
}
