using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace PicturePuzzle.Engine;

/// <summary>
/// One running game: its objects, clocks, input, physics, tweens, routines, sound, storage and the draw list.
/// A frame, in order: input; a pending scene load; trigger contacts; start hooks; user-interface presses;
/// frame updates; timed routines; tweens; deferred destruction; the draw list.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? current;

    private static readonly ConcurrentDictionary<Type, bool> UpdatesByKind = new();

    private readonly List<SceneObject> roots = [];
    private readonly List<Component> pendingCreate = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> updatable = [];
    private readonly List<SceneObject> pendingDestroyObjects = [];
    private readonly List<Component> pendingDestroyComponents = [];
    private readonly List<Camera> cameras = [];
    private readonly DrawListBuilder drawListBuilder;
    private Component[] frameBuffer = new Component[64];
    private int creationSuspended;
    private long sequence;

    public GameEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DataFolder = options.DataFolder;
        Log = new DebugLog(DataFolder == null ? null : Path.Combine(DataFolder, options.LogFileName), options.LogToStandardError);
        Store = new KeyValueStore(DataFolder == null ? null : Path.Combine(DataFolder, options.SettingsFileName), Log);
        Random = new GameRandom(options.Seed);
        Audio = options.Audio ?? new SilentAudioOutput();
        Input = new PointerInput(this);
        Routines = new RoutineRunner(Time);
        Tweens = new Tweener(Time);
        Scenes = new SceneManager(this);
        drawListBuilder = new DrawListBuilder(this);
        current = this;
    }

    /// <summary>The engine of this thread, set by the host that runs it.</summary>
    public static GameEngine Current
    {
        get => current ?? throw new InvalidOperationException("no engine is running on this thread");
        set => current = value;
    }

    public string? DataFolder { get; }

    public GameTime Time { get; } = new();

    public PointerInput Input { get; }

    public GameRandom Random { get; }

    public Tweener Tweens { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public Physics2D Physics2D { get; } = new();

    public Physics3D Physics3D { get; } = new();

    public UiEvents Ui { get; } = new();

    public KeyValueStore Store { get; }

    public ResourceFolder Resources { get; } = new();

    public DebugLog Log { get; }

    public IAudioOutput Audio { get; }

    /// <summary>What the last frame shows.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The first camera of the loaded objects, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.IsActiveAndEnabled)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The top objects of the loaded scenes, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SpriteMask> Masks { get; } = [];

    /// <summary>Creates an object in the loaded scene, under the parent if one is given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var isTemplate = parent?.IsTemplate ?? false;
        var created = new SceneObject(this, name, isTemplate);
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

    /// <summary>Creates a template: an object kept outside every scene, to be copied with <see cref="Instantiate(SceneObject)"/>.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    /// <summary>Copies a template or a live object tree into the loaded scene, named with the suffix "(Clone)".</summary>
    public SceneObject Instantiate(SceneObject original) => Instantiate(original, null);

    /// <summary>Copies an object tree into the scene at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Vector3 eulerAngles) =>
        Instantiate(original, (position, eulerAngles));

    /// <summary>Creation hooks run once the whole copy is in place, so they see every field and child.</summary>
    private SceneObject Instantiate(SceneObject original, (Vector3 Position, Vector3 EulerAngles)? pose)
    {
        ArgumentNullException.ThrowIfNull(original);
        var components = new List<Component>();
        var copy = ObjectCopier.Copy(this, original, components);
        roots.Add(copy);
        if (pose is { } at)
        {
            copy.Transform.Position = at.Position;
            copy.Transform.EulerAngles = at.EulerAngles;
        }

        creationSuspended++;
        foreach (var component in components)
        {
            OnComponentAdded(component);
        }

        ResumeCreation();
        return copy;
    }

    /// <summary>The first active object with the name, depth first through the loaded scenes, or null.</summary>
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

    /// <summary>Every live component of the kind on active or inactive objects of the loaded scenes.</summary>
    public void FindAll<T>(List<T> into)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var root in roots)
        {
            CollectIn(root, into);
        }
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsDestroyed && !target.DestroyRequested)
        {
            target.DestroyRequested = true;
            pendingDestroyObjects.Add(target);
        }
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.State != ComponentState.Destroyed && !pendingDestroyComponents.Contains(target))
        {
            pendingDestroyComponents.Add(target);
        }
    }

    /// <summary>Destroys the object and everything under it now.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
        {
            return;
        }

        DestroyTree(target);
        if (target.Transform.Parent == null)
        {
            roots.Remove(target);
        }
        else
        {
            target.Transform.RemoveFromParentUnchecked();
        }
    }

    /// <summary>Removes the component now.</summary>
    public void DestroyImmediate(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.State == ComponentState.Destroyed)
        {
            return;
        }

        EndComponent(target);
        target.SceneObject.RemoveComponent(target);
    }

    /// <summary>Runs one frame of the given length with the given input.</summary>
    public void Step(float frameSeconds, in InputFrame input)
    {
        current = this;
        Time.Advance(frameSeconds);
        Input.Apply(input);
        Scenes.ApplyPending();
        Physics3D.Step();
        RunStarts();
        Ui.Process(Input);
        RunUpdates();
        Routines.Advance();
        Tweens.Advance();
        RunDeferredDestruction();
        Audio.Update();
        drawListBuilder.Build(DrawList);
    }

    /// <summary>Ends the game the normal way: every object is destroyed and its destroy hooks run.</summary>
    public void Shutdown()
    {
        RunDeferredDestruction();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count)
            {
                DestroyImmediate(roots[i]);
            }
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    internal long NextSequence() => ++sequence;

    internal void RegisterCamera(Camera camera) => cameras.Add(camera);

    internal void UnregisterCamera(Camera camera) => cameras.Remove(camera);

    internal void OnReparent(SceneObject target, bool wasRoot, bool becomesRoot)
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

    internal void OnComponentAdded(Component component)
    {
        if (component.SceneObject.IsTemplate)
        {
            return;
        }

        if (creationSuspended > 0)
        {
            pendingCreate.Add(component);
            return;
        }

        Create(component);
    }

    internal void UnloadScene()
    {
        RunDeferredDestruction();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && !roots[i].KeepAcrossScenes)
            {
                DestroyImmediate(roots[i]);
            }
        }
    }

    internal void BuildScene(SceneDefinition scene)
    {
        creationSuspended++;
        try
        {
            scene.Build(this);
        }
        finally
        {
            ResumeCreation();
        }
    }

    private void ResumeCreation()
    {
        creationSuspended--;
        if (creationSuspended > 0)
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

    private void Create(Component component)
    {
        if (component.State != ComponentState.New || component.SceneObject.IsDestroyed)
        {
            return;
        }

        component.State = ComponentState.Created;
        pendingStart.Add(component);
        try
        {
            component.OnCreate();
        }
        catch (Exception error)
        {
            Log.Write($"creation of {component.GetType().Name} on '{component.SceneObject.Name}' failed: {error}");
        }
    }

    private void RunStarts()
    {
        // Components added by a start hook start in the same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.State != ComponentState.Created)
            {
                pendingStart[i] = null!;
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            pendingStart[i] = null!;
            component.State = ComponentState.Started;
            if (UpdatesByKind.GetOrAdd(component.GetType(), OverridesUpdate))
            {
                updatable.Add(component);
            }

            try
            {
                component.OnStart();
            }
            catch (Exception error)
            {
                Log.Write($"start of {component.GetType().Name} on '{component.SceneObject.Name}' failed: {error}");
            }
        }

        pendingStart.RemoveAll(static c => c == null);
    }

    private void RunUpdates()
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
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                component.OnUpdate();
            }
            catch (Exception error)
            {
                Log.Write($"frame update of {component.GetType().Name} on '{component.SceneObject.Name}' failed: {error}");
            }
        }
    }

    private void RunDeferredDestruction()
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
        if (updatable.Count > 0)
        {
            updatable.RemoveAll(static c => c.State == ComponentState.Destroyed);
        }
    }

    private void DestroyTree(SceneObject target)
    {
        target.IsDestroyed = true;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            EndComponent(target.GetComponentAt(i));
        }

        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            DestroyTree(transform.GetChild(i).SceneObject);
        }

        Tweens.StopAll(target);
    }

    private void EndComponent(Component component)
    {
        if (component.State == ComponentState.Destroyed)
        {
            return;
        }

        var wasCreated = component.State != ComponentState.New;
        component.State = ComponentState.Destroyed;
        Routines.StopAll(component);
        if (!wasCreated)
        {
            return;
        }

        try
        {
            component.OnDestroyed();
        }
        catch (Exception error)
        {
            Log.Write($"destruction of {component.GetType().Name} on '{component.SceneObject.Name}' failed: {error}");
        }
    }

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

    private static bool OverridesUpdate(Type kind)
    {
        var method = kind.GetMethod(nameof(Component.OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
