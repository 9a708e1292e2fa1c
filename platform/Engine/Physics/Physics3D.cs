/*
 * Step copies the registered colliders, tests each pair with Overlap and compares the pairs found
 * with those of the step before. Handlers run only after that search and the set swap, so
 * registering or unregistering inside one leaves the step's list of new contacts as it was. The
 * sets, lists and corner buffers are reused between calls, so Step and Overlap must not run on
 * several threads at once.
 */
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Finds the box pairs that overlap each frame and reports each contact once, when it begins,
/// to the components of both objects.
/// </summary>
public sealed class Physics3D
{
    private readonly HookCaller hooks;
    private readonly List<BoxCollider3D> colliders = [];
    private HashSet<(BoxCollider3D, BoxCollider3D)> touching = [];
    private HashSet<(BoxCollider3D, BoxCollider3D)> touchingNext = [];
    private readonly List<(BoxCollider3D, BoxCollider3D)> began = [];
    private BoxCollider3D[] snapshot = new BoxCollider3D[16];
    private readonly Vector2[] cornersA = new Vector2[4];
    private readonly Vector2[] cornersB = new Vector2[4];

    internal Physics3D(HookCaller hooks)
    {
        this.hooks = hooks;
    }

    /// <summary>Whether two boxes overlap now, whatever their flags.</summary>
    public bool Overlap(BoxCollider3D a, BoxCollider3D b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        a.GetWorldShape(cornersA, out var minZa, out var maxZa);
        b.GetWorldShape(cornersB, out var minZb, out var maxZb);
        // Ranges that only touch count as overlapping; the cheap depth test spares the corner test
        // when it fails.
        return maxZa >= minZb && maxZb >= minZa && SeparatingAxis.Overlap(cornersA, cornersB);
    }

    internal void Register(BoxCollider3D collider) => colliders.Add(collider);

    internal void Unregister(BoxCollider3D collider) => colliders.Remove(collider);

    internal void Step()
    {
        var count = colliders.Count;
        if (snapshot.Length < count)
        {
            // At least doubling keeps reallocation rare: 17 colliders grow 16 slots to 32.
            snapshot = new BoxCollider3D[Math.Max(count, snapshot.Length * 2)];
        }

        colliders.CopyTo(snapshot);
        touchingNext.Clear();
        began.Clear();
        for (var i = 0; i < count; i++)
        {
            var a = snapshot[i];
            if (!a.IsActiveAndEnabled)
            {
                continue;
            }

            for (var j = i + 1; j < count; j++)
            {
                var b = snapshot[j];
                // A pair skipped here is missing from touchingNext, so a collider off for one step
                // has its lasting contacts reported again once it is back on.
                if (!b.IsActiveAndEnabled || (!a.IsTrigger && !b.IsTrigger) || a.SceneObject == b.SceneObject || !Overlap(a, b))
                {
                    continue;
                }

                // Ordering by Sequence gives a pair the same key whichever collider comes first in
                // the list: 3 with 7 and 7 with 3 both become (3, 7).
                var pair = a.SceneObject.Sequence < b.SceneObject.Sequence ? (a, b) : (b, a);
                touchingNext.Add(pair);
                if (!touching.Contains(pair))
                {
                    began.Add(pair);
                }
            }
        }

        // Dropping the references keeps the array from holding unregistered colliders in memory.
        Array.Clear(snapshot, 0, count);
        (touching, touchingNext) = (touchingNext, touching);
        foreach (var (a, b) in began)
        {
            // A handler may switch a collider off (a tap turns one piece only); later contacts then do not count.
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled)
            {
                Report(a, b);
                Report(b, a);
            }
        }
    }

    private void Report(BoxCollider3D self, BoxCollider3D other)
    {
        // The first Report of a pair may run a handler that destroys either collider, so the
        // second checks again.
        if (self.State == ComponentState.Destroyed || other.State == ComponentState.Destroyed)
        {
            return;
        }

        var target = self.SceneObject;
        // The count is read anew on each pass because a handler may add or remove components.
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (component.IsActiveAndEnabled)
            {
                hooks.CallContact(component, other);
            }
        }
    }
}
