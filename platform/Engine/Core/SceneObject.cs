using System.Diagnostics.CodeAnalysis;

namespace PicturePuzzle.Engine;

/// <summary>
/// A named object of a scene: a transform, an ordered list of components and child objects.
/// Templates are scene objects kept outside every scene; copies of them enter the scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(GameEngine engine, string name, bool isTemplate)
    {
        Engine = engine;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
        Sequence = engine.Objects.NextSequence();
    }

    /// <summary>What lookups by name match; it may repeat among objects.</summary>
    public string Name { get; set; }

    /// <summary>Where the object is, and its place among parents and children.</summary>
    public Transform Transform { get; }

    /// <summary>The engine the object was made in; it never changes.</summary>
    public GameEngine Engine { get; }

    /// <summary>True for templates and their children: not updated, not drawn, only copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>True once the object has been destroyed; a destroyed object no longer exists in any scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set on a top object that outlives scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The layer for the camera's culling mask, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag; a parent may still hide it (see <see cref="ActiveInHierarchy"/>).</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Components on the object; one being destroyed is counted until it is removed at the end of the frame.</summary>
    public int ComponentCount => components.Count;

    internal long Sequence { get; }

    internal bool DestroyRequested { get; set; }

    /// <summary>Shows or hides the object and everything under it: inactive objects get no updates, presses or drawing.</summary>
    public void SetActive(bool active)
    {
        if (active && !activeSelf)
        {
            Engine.Lifecycle.StartsMayBeDue();
        }

        activeSelf = active;
    }

    /// <summary>The component at the index, in the order they were added.</summary>
    public Component GetComponentAt(int index) => components[index];

    /// <summary>Adds a new component of the kind; it is created at once, or once the scene or copy being built is complete (on a template, never).</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a new component of the kind named at run time, as <see cref="AddComponent{T}"/> does.</summary>
    /// <exception cref="ArgumentException">The type is not a concrete component kind.</exception>
    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component kind", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>The first component of the kind (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.State != ComponentState.Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component whose kind has the name, or null.</summary>
    public Component? GetComponent(string kindName)
    {
        foreach (var component in components)
        {
            if (component.GetType().Name == kindName && component.State != ComponentState.Destroyed)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Whether a live component of the kind (a class or an interface) is on the object.</summary>
    public bool HasComponent<T>()
        where T : class => GetComponent<T>() != null;

    /// <summary>Calls the operation with that name on every component of this object that has one.</summary>
    public void SendMessage(string operation, object? argument = null) => MessageDispatch.Send(this, operation, argument);

    /// <summary>The name, as the debug log shows an object.</summary>
    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        Engine.Lifecycle.OnAdded(component);
    }

    internal void AttachCopied(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);
}
