using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. The engine calls the hooks in this order: creation
/// (once, when the object is made or the component added), start (once, before the first frame update,
/// while the object is active), frame update (every frame while active and enabled), trigger contact,
/// and destruction. A hook that throws is written to the debug log and changes nothing else: the other
/// components are called as usual and this one still gets its later hooks.
/// </summary>
/// <remarks>
/// The engine finds hooks, operations called by name and the fields an instantiated copy remaps on each kind
/// of component at run time; the annotation keeps all of them in a trimmed or natively compiled program.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine the object lives in.</summary>
    public GameEngine Engine => SceneObject.Engine;

    /// <summary>How far the component has come in its life.</summary>
    public ComponentState State { get; internal set; }

    /// <summary>Disabled components get no frame updates and are not drawn.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value && !enabled)
            {
                Engine.Lifecycle.StartsMayBeDue();
            }

            enabled = value;
        }
    }

    /// <summary>True while the component is enabled, not destroyed, and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && State != ComponentState.Destroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The engine's clocks.</summary>
    public GameTime Time => Engine.Time;

    /// <summary>The pointer and keys of this frame.</summary>
    public PointerInput Input => Engine.Input;

    /// <summary>The game's seeded random numbers.</summary>
    public GameRandom Random => Engine.Random;

    /// <summary>The engine's tweens.</summary>
    public Tweener Tweens => Engine.Tweens;

    /// <summary>Called once when the component comes to life.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called once before the first frame update.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called every frame while the component is active and enabled.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>
    /// Called when a trigger contact with another collider begins, on every active, enabled component of
    /// the object, also one added earlier in the same report that has not started yet.
    /// </summary>
    protected internal virtual void OnTriggerContact(BoxCollider3D other)
    {
    }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Called on the copy after an object tree has been copied, before its creation hook.</summary>
    protected internal virtual void OnCopied()
    {
    }

    /// <summary>The first live component of the kind on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Adds a new component of the kind to the same object.</summary>
    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>The first active object with the name in the loaded scenes, or null.</summary>
    public SceneObject? Find(string name) => Engine.Find(name);

    /// <summary>Starts a timed routine owned by this component; it runs until its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Copies an object tree (a template or a live object) into the scene.</summary>
    public SceneObject Instantiate(SceneObject original) => Engine.Instantiate(original);

    /// <summary>Copies an object tree into the scene at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Vector3 eulerAngles) =>
        Engine.Instantiate(original, position, eulerAngles);

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(SceneObject target) => Engine.Destroy(target);

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component target) => Engine.Destroy(target);

    /// <summary>Keeps the object's whole hierarchy alive across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Transform.Root.SceneObject.KeepAcrossScenes = true;
    }

    /// <summary>Writes one line to the debug log.</summary>
    public void Log(object? message) => Engine.Log.Write(message);

    internal Component CloneShallow() => (Component)MemberwiseClone();
}
