namespace PicturePuzzle.Engine;

/// <summary>Angle helpers in degrees.</summary>
public static class Angles
{
    /// <summary>The angle brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        var result = degrees % 360f;
        if (result < 0)
        {
            result += 360f;
        }

        // -0.00001 % 360 + 360 rounds to 360 in float arithmetic.
        return result >= 360f ? 0f : result;
    }

    /// <summary>The signed shortest turn from one angle to another, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var d = Normalize(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Degrees as radians, for the maths library.</summary>
    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);

    /// <summary>Radians as degrees, the unit of the engine's angles.</summary>
    public static float ToDegrees(float radians) => radians * (180f / MathF.PI);
}
