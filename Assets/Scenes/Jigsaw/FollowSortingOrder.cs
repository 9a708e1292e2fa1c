using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// Keeps a piece's outline over its picture: just above it while the piece is carried, and with every resting
/// piece's outline (<see cref="SortingRange.RestingOutlines"/>) while it rests.
/// </summary>
public sealed class FollowSortingOrder : Component
{
    public SpriteRenderer? Source;
    private SpriteRenderer? own;

    protected override void OnStart() => own = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (own != null && Source != null)
        {
            own.SortingOrder = Source.SortingOrder >= SortingRange.CarriedBack ? Source.SortingOrder + 1 : SortingRange.RestingOutlines;
        }
    }
}
