using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// A user-interface picture: a sprite (or a plain rectangle) of a given size, drawn above the world's
/// sprites, in order of <see cref="SortingOrder"/> and then of the hierarchy.
/// </summary>
public sealed class UiImage : Component
{
    /// <summary>The picture, stretched over the image's size; without one a plain rectangle of the colour is drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, or the fill of a plain rectangle; its alpha fades the image.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units at unit scale, centred on the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether the image takes presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Higher orders draw on top of lower ones, whatever the hierarchy.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The part shown from the left edge, 0 to 1, for bars.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Position in the last built draw list; later is on top.</summary>
    internal int DrawIndex { get; set; } = -1;

    /// <summary>Makes the image take part in presses and drawing.</summary>
    protected internal override void OnCreate() => Engine.Ui.Register(this);

    /// <summary>A destroyed image takes no more presses.</summary>
    protected internal override void OnDestroyed() => Engine.Ui.Unregister(this);

    /// <summary>Whether a world point lies on the image, turned and scaled with its object; a flattened image covers nothing.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        // An image hidden by a scale of 0 covers nothing.
        return Transform.TryInverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z), out var local)
            && Math.Abs(local.X) <= Size.X / 2f && Math.Abs(local.Y) <= Size.Y / 2f;
    }
}
