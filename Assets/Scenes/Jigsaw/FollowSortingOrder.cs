using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>Keeps a renderer just above another, so a piece's outline stays on its picture while carried.</summary>
public sealed class FollowSortingOrder : Component
{
    public SpriteRenderer? Source;
    private SpriteRenderer? own;

    protected override void OnStart() => own = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (own != null && Source != null)
        {
            own.SortingOrder = Source.SortingOrder + 1;
        }
    }
}
