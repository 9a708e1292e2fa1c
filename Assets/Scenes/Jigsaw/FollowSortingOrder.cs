using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Keeps a renderer just above another, so a piece's outline stays on its picture while carried.</summary>
public sealed class FollowSortingOrder : Component
{
    public SpriteRenderer? source;

    protected override void OnUpdate()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null && source != null)
        {
            own.SortingOrder = source.SortingOrder + 1;
        }
    }
}
