using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>Something the focus can rest on, with the world rectangle it covers.</summary>
public struct FocusTarget
{
    /// <summary>A target covering the rectangle of the given centre and size, in world units.</summary>
    public FocusTarget(SceneObject target, Vector2 centre, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(target);
        Object = target;
        Centre = centre;
        Size = size;
    }

    /// <summary>The object the focus rests on.</summary>
    public SceneObject Object { get; }

    /// <summary>The middle of its rectangle.</summary>
    public Vector2 Centre { get; }

    /// <summary>The width and height of its rectangle.</summary>
    public Vector2 Size { get; }

    /// <summary>Who presses it: a provider, or null for a button.</summary>
    internal IFocusProvider? Provider { get; set; }

    /// <summary>Its row in reading order, from the top.</summary>
    internal int Row { get; set; }
}
