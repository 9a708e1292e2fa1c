namespace PicturePuzzle.Engine;

/// <summary>
/// A shape that masked renderers show through. It acts on the renderers whose sorting order is greater
/// than <see cref="BackSortingOrder"/> and not greater than <see cref="FrontSortingOrder"/>.
/// The mask itself is not drawn; its colour tints what shows through it, so a white mask shows it as it is.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The shape masked renderers show through; without one the mask acts on nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The highest sorting order the mask acts on.</summary>
    public int FrontSortingOrder { get; set; }

    /// <summary>The sorting order just below the lowest one the mask acts on.</summary>
    public int BackSortingOrder { get; set; }

    /// <summary>Whether a masked renderer of that sorting order is clipped by this mask.</summary>
    public bool Acts(int sortingOrder) => sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder;

    /// <summary>Makes the mask take part in drawing.</summary>
    protected internal override void OnCreate() => Engine.Masks.Add(this);

    /// <summary>A destroyed mask clips nothing more.</summary>
    protected internal override void OnDestroyed() => Engine.Masks.Remove(this);
}
