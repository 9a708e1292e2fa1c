using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// The objects of the loaded scenes: the top objects in creation order, making and copying objects,
/// and the lookups by name and by kind. It runs no hooks; the lifecycle does.
/// </summary>
internal sealed class ObjectRegistry(GameEngine engine)
{
    private readonly List<SceneObject> roots = [];
    private long sequence;

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject Create(string name, SceneObject? parent)
    {
        var isTemplate = parent?.IsTemplate ?? false;
        var created = new SceneObject(engine, name, isTemplate);
        if (parent != null)
        {
            parent.Transform.AddChildUnchecked(created.Transform);
        }
        else
        {
            roots.Add(created);
        }

        return created;
    }

    public SceneObject CreateTemplate(string name) => new(engine, name, isTemplate: true);

    /// <summary>Copies the tree into the scene as a top object; the copied components are not created yet.</summary>
    public SceneObject Copy(SceneObject original, (Vector3 Position, Vector3 EulerAngles)? pose, List<Component> copiedComponents)
    {
        var copy = ObjectCopier.Copy(engine, original, copiedComponents);
        roots.Add(copy);
        if (pose is { } at)
        {
            copy.Transform.Position = at.Position;
            copy.Transform.EulerAngles = at.EulerAngles;
        }

        return copy;
    }

    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void FindAll<T>(List<T> into)
        where T : class
    {
        foreach (var root in roots)
        {
            CollectIn(root, into);
        }
    }

    /// <summary>Takes a destroyed object out of the scene: off the top objects or off its parent.</summary>
    public void Detach(SceneObject target)
    {
        if (target.Transform.Parent == null)
        {
            roots.Remove(target);
        }
        else
        {
            target.Transform.RemoveFromParentUnchecked();
        }
    }

    public void OnReparent(SceneObject target, bool wasRoot, bool becomesRoot)
    {
        if (target.IsTemplate || target.IsDestroyed)
        {
            return;
        }

        if (wasRoot && !becomesRoot)
        {
            roots.Remove(target);
        }
        else if (!wasRoot && becomesRoot)
        {
            roots.Add(target);
        }
    }

    /// <summary>Creation order of objects: it breaks ties in drawing and hit tests and orders contact reports.</summary>
    public long NextSequence() => ++sequence;

    private static SceneObject? FindIn(SceneObject target, string name)
    {
        if (!target.ActiveSelf || target.IsDestroyed)
        {
            return null;
        }

        if (target.Name == name)
        {
            return target;
        }

        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = FindIn(transform.GetChild(i).SceneObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectIn<T>(SceneObject target, List<T> into)
        where T : class
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is T match && target.GetComponentAt(i).State != ComponentState.Destroyed)
            {
                into.Add(match);
            }
        }

        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectIn(transform.GetChild(i).SceneObject, into);
        }
    }
}
