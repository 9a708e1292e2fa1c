using System.Numerics;

namespace PicturePuzzle.Art.Pieces;

/// <summary>One cubic Bézier piece of an outline, in picture pixels (bottom-left origin, y up).</summary>
public readonly record struct CubicSegment(Vector2 Start, Vector2 Control1, Vector2 Control2, Vector2 End)
{
    /// <summary>The same curve walked from its end to its start.</summary>
    public CubicSegment Reversed() => new(End, Control2, Control1, Start);

    public Vector2 PointAt(float t)
    {
        var u = 1 - t;
        return (u * u * u * Start) + (3 * u * u * t * Control1) + (3 * u * t * t * Control2) + (t * t * t * End);
    }
}
