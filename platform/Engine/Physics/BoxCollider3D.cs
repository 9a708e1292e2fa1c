using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// A box volume for trigger contacts. It turns and scales with its object; contacts between boxes at
/// least one of which is a trigger are reported when they begin.
/// </summary>
public sealed class BoxCollider3D : Component
{
    private bool sized;

    /// <summary>Size in the object's own units; unset, it takes the size of the object's sprite (depth 1).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box's centre relative to the object, in its own units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether the box reports contacts; two boxes meet only when one of them is a trigger.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Gives the box an explicit size, so the automatic sizing leaves it alone.</summary>
    public void SetSize(Vector3 size, Vector3 center)
    {
        Size = size;
        Center = center;
        sized = true;
    }

    /// <summary>The box's four corners in the world's x-y plane and its z range.</summary>
    internal void GetWorldShape(Span<Vector2> corners, out float minZ, out float maxZ)
    {
        var matrix = Transform.LocalToWorld;
        var half = Size / 2f;
        corners[0] = Flat(Vector3.Transform(Center + new Vector3(-half.X, -half.Y, 0), matrix));
        corners[1] = Flat(Vector3.Transform(Center + new Vector3(half.X, -half.Y, 0), matrix));
        corners[2] = Flat(Vector3.Transform(Center + new Vector3(half.X, half.Y, 0), matrix));
        corners[3] = Flat(Vector3.Transform(Center + new Vector3(-half.X, half.Y, 0), matrix));
        var z = Vector3.Transform(Center, matrix).Z;
        var depth = Math.Abs(half.Z * Transform.LossyScale.Z);
        minZ = z - depth;
        maxZ = z + depth;
    }

    /// <summary>Takes the sprite's size unless one was set, and joins the contact reports.</summary>
    protected internal override void OnCreate()
    {
        if (!sized && ShapeBounds.TryGet(SceneObject, out var size, out var offset))
        {
            Size = new Vector3(size, 1f);
            Center = new Vector3(offset, 0f);
        }

        sized = true;
        Engine.Physics3D.Register(this);
    }

    /// <summary>A destroyed box takes part in no more contacts.</summary>
    protected internal override void OnDestroyed() => Engine.Physics3D.Unregister(this);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
