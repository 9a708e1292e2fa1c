using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Converts between Euler angles in degrees and quaternions. Angles apply z first, then x, then y.
/// </summary>
public static class EulerRotation
{
    /// <summary>The rotation of the Euler angles (z, then x, then y).</summary>
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angles.ToRadians(degrees.Z));
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Angles.ToRadians(degrees.X));
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angles.ToRadians(degrees.Y));
        return Quaternion.Concatenate(Quaternion.Concatenate(qz, qx), qy);
    }

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var sinX = Math.Clamp(2f * ((q.W * q.X) - (q.Y * q.Z)), -1f, 1f);
        var x = MathF.Asin(sinX);
        var y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
        var z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(
            Angles.Normalize(Angles.ToDegrees(x)),
            Angles.Normalize(Angles.ToDegrees(y)),
            Angles.Normalize(Angles.ToDegrees(z)));
    }
}
