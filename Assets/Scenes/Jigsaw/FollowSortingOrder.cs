using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>Keeps a renderer just above another, so a piece's outline stays on its picture while carried.</summary>
public sealed class FollowSortingOrder : Component
{
    public SpriteRenderer? source;
    private SpriteRenderer? own;

    protected override void OnStart() => own = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (own != null && source != null)
        {
            own.SortingOrder = source.SortingOrder + 1;
        }
    }
}
