using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    /// <summary>The centre, in world units.</summary>
    public Vector2 Position;
    /// <summary>World units a second; gravity changes it.</summary>
    public Vector2 Velocity;
    /// <summary>Seconds since the particle appeared.</summary>
    public float Age;
    /// <summary>Seconds the particle lives; it fades towards the end and is gone once its age reaches this.</summary>
    public float Lifetime;
    /// <summary>Width of the particle's sprite in world units.</summary>
    public float Size;
    /// <summary>Turn about its centre in degrees.</summary>
    public float Rotation;
    /// <summary>Degrees a second it turns.</summary>
    public float Spin;
    /// <summary>The tint of the particle's sprite.</summary>
    public Color Color;
}
