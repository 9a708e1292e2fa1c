using System.Numerics;

namespace PicturePuzzle.Desktop;

/// <summary>
/// A parallelogram in the world given by three corners, and the map from world points to its (u, v)
/// coordinates: (0, 0) at the bottom-left corner, (1, 1) at the top-right one.
/// </summary>
internal readonly record struct AffineQuad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopLeft)
{
    public Vector2 TopRight => BottomRight + TopLeft - BottomLeft;

    public float Area => MathF.Abs(Cross(BottomRight - BottomLeft, TopLeft - BottomLeft));

    /// <summary>The quad whose (u, v) coordinates the map gives; false when the map squashes the plane flat.</summary>
    public static bool TryFromWorldToUv(Matrix3x2 worldToUv, out AffineQuad quad)
    {
        if (!Matrix3x2.Invert(worldToUv, out var uvToWorld))
        {
            quad = default;
            return false;
        }

        quad = new AffineQuad(
            Vector2.Transform(Vector2.Zero, uvToWorld),
            Vector2.Transform(Vector2.UnitX, uvToWorld),
            Vector2.Transform(Vector2.UnitY, uvToWorld));
        return true;
    }

    /// <summary>The map from world points to (u, v); false for a quad without area.</summary>
    public bool TryWorldToUv(out Matrix3x2 worldToUv)
    {
        var uvToWorld = new Matrix3x2(
            BottomRight.X - BottomLeft.X,
            BottomRight.Y - BottomLeft.Y,
            TopLeft.X - BottomLeft.X,
            TopLeft.Y - BottomLeft.Y,
            BottomLeft.X,
            BottomLeft.Y);
        return Matrix3x2.Invert(uvToWorld, out worldToUv);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
