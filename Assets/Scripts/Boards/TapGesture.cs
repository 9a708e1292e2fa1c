using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Boards;

/// <summary>
/// Tells a tap from a drag on the piece boards: a press let go no farther than <see cref="Slop"/> from where it
/// went down is a tap, however long it was held, so that small hands that cannot drag can still place pieces.
/// </summary>
public struct TapGesture
{
    /// <summary>How much larger than where it waits a piece chosen by a tap waits, lifted.</summary>
    public const float ChosenGrowth = 1.25f;

    /// <summary>How far a press may wander, in world units (about 13 pixels in an 800 × 600 window), and still be a tap.</summary>
    public const float Slop = 0.3f;

    /// <summary>How fast a chosen piece glides to where a tap asked for it, in world units a second at the least.</summary>
    private const float GlideSpeed = 24f;

    /// <summary>The share of the rest of its way a gliding piece covers in a second, so a long way starts fast.</summary>
    private const float GlideRate = 14f;

    private Vector2 start;

    /// <summary>Whether the press has wandered farther than a tap may since it went down.</summary>
    public bool Moved { get; private set; }

    /// <summary>A press went down at a world point.</summary>
    public void Begin(Vector3 point)
    {
        start = new Vector2(point.X, point.Y);
        Moved = false;
    }

    /// <summary>The press is at a world point now.</summary>
    public void Follow(Vector3 point) => Moved |= Vector2.Distance(start, new Vector2(point.X, point.Y)) > Slop;

    /// <summary>One frame of a chosen piece's glide to a point; it arrives exactly.</summary>
    public static Vector3 GlideTowards(Vector3 from, Vector3 to, float seconds)
    {
        var distance = Vector3.Distance(from, to);
        return Motion.MoveTowards(from, to, Math.Max(GlideSpeed, distance * GlideRate) * seconds);
    }
}
