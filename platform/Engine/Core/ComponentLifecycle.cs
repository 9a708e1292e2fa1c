using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PicturePuzzle.Engine;

/// <summary>
/// When each component hook runs. Creation: at once when a component is added at run time, or once the
/// whole scene or copy is built. Start: in the frame's start step, once the object is active. Frame
/// updates: in start order, for the kinds that have one. Destruction: at the end of the frame, or at
/// once when asked. Every hook goes through <see cref="HookCaller"/>, so one that throws is logged and
/// the others still run.
/// </summary>
/// <remarks>
/// A component waiting on an inactive object is looked at again only after something may have made it
/// active (a component added, an object shown, a component enabled, an object moved to another parent),
/// so a menu full of hidden panels costs nothing in the frames between.
/// </remarks>
internal sealed class ComponentLifecycle(ObjectRegistry objects, HookCaller hooks, RoutineRunner routines, Tweener tweens)
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByKind = new();

    private readonly List<Component> pendingCreate = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> updatable = [];
    private readonly List<SceneObject> pendingDestroyObjects = [];
    private readonly List<Component> pendingDestroyComponents = [];
    private Component[] frameBuffer = new Component[64];
    private int creationHeld;
    private bool startsMayBeDue;
    private bool componentsEnded;

    /// <summary>Defers creation hooks until the matching <see cref="ReleaseCreation"/>; holds nest.</summary>
    public void HoldCreation() => creationHeld++;

    /// <summary>Ends a hold; the last one runs the deferred creation hooks in the order the components were added.</summary>
    public void ReleaseCreation()
    {
        creationHeld--;
        if (creationHeld > 0)
        {
            return;
        }

        // Creation hooks may add components of their own; those are created in the same pass.
        for (var i = 0; i < pendingCreate.Count; i++)
        {
            Create(pendingCreate[i]);
        }

        pendingCreate.Clear();
    }

    /// <summary>Creates the components of a copy once all of it is in place, so each hook sees every field and child.</summary>
    public void CreateAll(List<Component> components)
    {
        HoldCreation();
        foreach (var component in components)
        {
            OnAdded(component);
        }

        ReleaseCreation();
    }

    public void OnAdded(Component component)
    {
        if (component.SceneObject.IsTemplate)
        {
            return;
        }

        if (creationHeld > 0)
        {
            pendingCreate.Add(component);
            return;
        }

        Create(component);
    }

    /// <summary>Something may have made a waiting component active; the next start step looks at them all again.</summary>
    public void StartsMayBeDue() => startsMayBeDue = true;

    public void RunStarts()
    {
        if (!startsMayBeDue)
        {
            return;
        }

        startsMayBeDue = false;
        var taken = false;

        // Components added by a start hook start in the same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.State != ComponentState.Created)
            {
                pendingStart[i] = null!;
                taken = true;
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            pendingStart[i] = null!;
            taken = true;
            component.State = ComponentState.Started;
            if (Updates(component.GetType()))
            {
                updatable.Add(component);
            }

            hooks.Call(component, ComponentHook.Start);
        }

        if (taken)
        {
            pendingStart.RemoveAll(static c => c == null);
        }
    }

    public void RunUpdates()
    {
        var count = updatable.Count;
        if (frameBuffer.Length < count)
        {
            frameBuffer = new Component[Math.Max(count, frameBuffer.Length * 2)];
        }

        updatable.CopyTo(frameBuffer);
        for (var i = 0; i < count; i++)
        {
            var component = frameBuffer[i];
            frameBuffer[i] = null!;
            if (component.IsActiveAndEnabled)
            {
                hooks.Call(component, ComponentHook.FrameUpdate);
            }
        }
    }

    public void Destroy(SceneObject target)
    {
        if (!target.IsDestroyed && !target.DestroyRequested)
        {
            target.DestroyRequested = true;
            pendingDestroyObjects.Add(target);
        }
    }

    public void Destroy(Component target)
    {
        if (target.State != ComponentState.Destroyed && !pendingDestroyComponents.Contains(target))
        {
            pendingDestroyComponents.Add(target);
        }
    }

    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        DestroyTree(target);
        objects.Detach(target);
    }

    public void DestroyImmediate(Component target)
    {
        if (target.State == ComponentState.Destroyed)
        {
            return;
        }

        End(target);
        target.SceneObject.RemoveComponent(target);
    }

    public void RunDeferredDestruction()
    {
        // Destroy hooks may destroy more; those go in the same pass.
        for (var i = 0; i < pendingDestroyComponents.Count; i++)
        {
            DestroyImmediate(pendingDestroyComponents[i]);
        }

        pendingDestroyComponents.Clear();
        for (var i = 0; i < pendingDestroyObjects.Count; i++)
        {
            DestroyImmediate(pendingDestroyObjects[i]);
        }

        pendingDestroyObjects.Clear();
        if (componentsEnded)
        {
            componentsEnded = false;
            updatable.RemoveAll(static c => c.State == ComponentState.Destroyed);
        }
    }

    /// <summary>Carries out the pending destruction, then destroys the top objects, newest first.</summary>
    /// <param name="spareKept">Whether objects kept across scenes survive (a scene load) or not (the end of the game).</param>
    public void DestroyTopObjects(bool spareKept)
    {
        RunDeferredDestruction();
        var roots = objects.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            // A destroy hook may have destroyed other top objects already.
            if (i < roots.Count && !(spareKept && roots[i].KeepAcrossScenes))
            {
                DestroyImmediate(roots[i]);
            }
        }
    }

    private void Create(Component component)
    {
        if (component.State != ComponentState.New || component.SceneObject.IsDestroyed)
        {
            return;
        }

        component.State = ComponentState.Created;
        pendingStart.Add(component);
        startsMayBeDue = true;
        hooks.Call(component, ComponentHook.Creation);
    }

    private void DestroyTree(SceneObject target)
    {
        target.IsDestroyed = true;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            End(target.GetComponentAt(i));
        }

        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            DestroyTree(transform.GetChild(i).SceneObject);
        }

        tweens.StopAll(target);
    }

    private void End(Component component)
    {
        if (component.State == ComponentState.Destroyed)
        {
            return;
        }

        var wasCreated = component.State != ComponentState.New;
        component.State = ComponentState.Destroyed;
        componentsEnded = true;
        routines.StopAll(component);
        if (wasCreated)
        {
            hooks.Call(component, ComponentHook.Destruction);
        }
    }

    private static bool Updates([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type kind)
    {
        if (!UpdatesByKind.TryGetValue(kind, out var updates))
        {
            updates = OverridesUpdate(kind);
            UpdatesByKind[kind] = updates;
        }

        return updates;
    }

    private static bool OverridesUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type kind)
    {
        var method = kind.GetMethod(nameof(Component.OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
