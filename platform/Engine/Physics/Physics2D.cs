using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>The point test over the flat box colliders.</summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> colliders = [];

    /// <summary>
    /// The enabled collider on an active object that contains the point; of several, the one drawn on top
    /// (highest sorting order of its object's mask or renderer), then the one made last.
    /// </summary>
    public BoxCollider2D? OverlapPoint(Vector2 worldPoint)
    {
        BoxCollider2D? best = null;
        var bestOrder = int.MinValue;
        foreach (var collider in colliders)
        {
            if (!collider.IsActiveAndEnabled || !collider.Contains(worldPoint))
            {
                continue;
            }

            var order = SortingOrderOf(collider.SceneObject);
            if (best == null || order > bestOrder || (order == bestOrder && collider.SceneObject.Sequence > best.SceneObject.Sequence))
            {
                best = collider;
                bestOrder = order;
            }
        }

        return best;
    }

    internal void Register(BoxCollider2D collider) => colliders.Add(collider);

    internal void Unregister(BoxCollider2D collider) => colliders.Remove(collider);

    private static int SortingOrderOf(SceneObject target)
    {
        var mask = target.GetComponent<SpriteMask>();
        if (mask != null)
        {
            return mask.FrontSortingOrder;
        }

        return target.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
    }
}
