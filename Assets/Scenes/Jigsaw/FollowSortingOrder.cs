using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Keeps a renderer at the sorting order of another, so a piece's outline stays with its picture while carried.</summary>
public sealed class FollowSortingOrder : Component
{
    public SpriteRenderer? source;

    protected override void OnUpdate()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null && source != null)
        {
            own.SortingOrder = source.SortingOrder;
        }
    }
}
