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

    public string Name { get; set; }

    public Transform Transform { get; }

    public GameEngine Engine { get; }

    /// <summary>True for templates and their children: not updated, not drawn, only copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>True once the object has been destroyed; a destroyed object no longer exists in any scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set on a top object that outlives scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The layer for the camera's culling mask, 0 to 31.</summary>
    public int Layer { get; set; }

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

    public int ComponentCount => components.Count;

    internal long Sequence { get; }

    internal bool DestroyRequested { get; set; }

    public void SetActive(bool active) => activeSelf = active;

    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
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

    public bool HasComponent<T>()
        where T : class => GetComponent<T>() != null;

    /// <summary>Calls the operation with that name on every component of this object that has one.</summary>
    public void SendMessage(string operation, object? argument = null) => MessageDispatch.Send(this, operation, argument);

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
