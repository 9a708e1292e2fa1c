using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>A flat box that the point test finds; it turns and scales with its object.</summary>
public sealed class BoxCollider2D : Component
{
    private bool sized;

    /// <summary>Size in the object's own units; unset, it takes the size of the object's sprite or mask.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box's centre relative to the object, in its own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point lies inside the box.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        if (!Transform.TryInverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z), out var local))
        {
            return false;
        }

        var half = Size / 2f;
        return Math.Abs(local.X - Offset.X) <= half.X && Math.Abs(local.Y - Offset.Y) <= half.Y;
    }

    /// <summary>Gives the box an explicit size, so the automatic sizing leaves it alone.</summary>
    public void SetSize(Vector2 size, Vector2 offset)
    {
        Size = size;
        Offset = offset;
        sized = true;
    }

    /// <summary>Takes the sprite's or mask's size unless one was set, and joins the point test.</summary>
    protected internal override void OnCreate()
    {
        if (!sized && ShapeBounds.TryGet(SceneObject, out var size, out var offset))
        {
            Size = size;
            Offset = offset;
        }

        sized = true;
        Engine.Physics2D.Register(this);
    }

    /// <summary>A destroyed box is no longer hit.</summary>
    protected internal override void OnDestroyed() => Engine.Physics2D.Unregister(this);
}
