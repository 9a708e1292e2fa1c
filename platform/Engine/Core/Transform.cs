using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the object's place in the
/// hierarchy. Local Euler angles are kept as given (read back in [0, 360)); world values follow the parent chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent, or null for a top object of a scene or template.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Direct children, in the order they were attached.</summary>
    public int ChildCount => children.Count;

    /// <summary>The top of this object's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var top = this;
            while (top.Parent != null)
            {
                top = top.Parent;
            }

            return top;
        }
    }

    /// <summary>Position in the parent's space (the world for a top object).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(Angles.Normalize(localEuler.X), Angles.Normalize(localEuler.Y), Angles.Normalize(localEuler.Z));
        set
        {
            localEuler = value;
            MarkDirty();
        }
    }

    /// <summary>The local Euler angles as a rotation.</summary>
    public Quaternion LocalRotation
    {
        get => EulerRotation.ToQuaternion(localEuler);
        set => LocalEulerAngles = EulerRotation.FromQuaternion(value);
    }

    /// <summary>Scale along the object's own axes; 0 on an axis flattens it (it is then not hit or drawn).</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            if (IsFlatChain())
            {
                var z = 0f;
                for (var t = this; t != null; t = t.Parent)
                {
                    z += t.localEuler.Z;
                }

                return new Vector3(0, 0, Angles.Normalize(z));
            }

            return EulerRotation.FromQuaternion(Rotation);
        }

        set
        {
            if (Parent == null)
            {
                LocalEulerAngles = value;
            }
            else if (value.X == 0 && value.Y == 0 && Parent.IsFlatChain())
            {
                LocalEulerAngles = new Vector3(0, 0, value.Z - Parent.EulerAngles.Z);
            }
            else
            {
                Rotation = EulerRotation.ToQuaternion(value);
            }
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            var rotation = LocalRotation;
            return Parent == null ? rotation : Quaternion.Concatenate(rotation, Parent.Rotation);
        }

        set
        {
            LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
        }
    }

    /// <summary>The world scale along the object's own axes, ignoring any shear.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = localScale;
            for (var t = Parent; t != null; t = t.Parent)
            {
                scale *= t.localScale;
            }

            return scale;
        }
    }

    /// <summary>The matrix from local to world space (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(LocalRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = Parent == null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>The direct child at the index, in the order they were attached.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with the name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>The world point in local space; a flattened transform only takes away its position.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;
    }

    /// <summary>The world point in local space; false when the transform is flattened (a scale of 0) and has no inside.</summary>
    public bool TryInverseTransformPoint(Vector3 world, out Vector3 local)
    {
        if (Matrix4x4.Invert(LocalToWorld, out var inverse))
        {
            local = Vector3.Transform(world, inverse);
            return true;
        }

        local = default;
        return false;
    }

    /// <summary>Moves this transform under another parent (or to the top with null).</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPose">Keep the world position, rotation and scale; otherwise keep the local values.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant");
            }
        }

        var flat = IsFlatChain() && (parent == null || parent.IsFlatChain());
        var worldPosition = Position;
        var worldZ = EulerAngles.Z;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        SceneObject.Engine.Objects.OnReparent(SceneObject, Parent == null, parent == null);
        SceneObject.Engine.Lifecycle.StartsMayBeDue();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            if (flat)
            {
                localEuler = new Vector3(0, 0, parent == null ? worldZ : worldZ - parent.EulerAngles.Z);
            }
            else
            {
                localEuler = EulerRotation.FromQuaternion(
                    parent == null ? worldRotation : Quaternion.Concatenate(worldRotation, Quaternion.Inverse(parent.Rotation)));
            }

            MarkDirty();
            Position = worldPosition;
        }
        else
        {
            MarkDirty();
        }
    }

    internal void AddChildUnchecked(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    internal void RemoveFromParentUnchecked()
    {
        Parent?.children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    internal void CopyLocalPoseFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEuler = other.localEuler;
        localScale = other.localScale;
        MarkDirty();
    }

    private bool IsFlatChain()
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t.localEuler.X != 0 || t.localEuler.Y != 0)
            {
                return false;
            }
        }

        return true;
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty too, so there is nothing more to mark.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }
}
