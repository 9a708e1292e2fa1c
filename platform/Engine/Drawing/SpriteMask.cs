namespace PicturePuzzle.Engine;

/// <summary>
/// A shape that masked renderers show through. It acts on the renderers whose sorting order is greater
/// than <see cref="BackSortingOrder"/> and not greater than <see cref="FrontSortingOrder"/>.
/// The mask itself is not drawn.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public int FrontSortingOrder { get; set; }

    public int BackSortingOrder { get; set; }

    public bool Acts(int sortingOrder) => sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder;

    protected internal override void OnCreate() => Engine.Masks.Add(this);

    protected internal override void OnDestroyed() => Engine.Masks.Remove(this);
}
