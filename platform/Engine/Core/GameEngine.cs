using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// One running game: its objects, clocks, input, physics, tweens, routines, sound, storage and the draw list.
/// A frame, in order: clocks; input; a pending scene load; trigger contacts; start hooks; user-interface
/// presses, then keyboard and gamepad focus; frame updates; timed routines; tweens; deferred destruction; sound; the draw list. Objects are
/// kept by the engine's object registry and their hooks run by its component lifecycle; the operations
/// here are the game's way in to both.
/// </summary>
public sealed class GameEngine : IDisposable
{
    /// <summary>What the name of a copy adds to the name of what it copies.</summary>
    public const string CloneSuffix = "(Clone)";

    private readonly List<Camera> cameras = [];
    private readonly DrawListBuilder drawListBuilder;

    /// <summary>An engine with nothing loaded: load a scene of its build list, then step it frame by frame.</summary>
    public GameEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DataFolder = options.DataFolder;
        var folderProblem = DataFolder == null ? null : DataFolderCheck.WriteProblem(DataFolder);
        CanWriteDataFolder = DataFolder != null && folderProblem == null;
        Log = new DebugLog(CanWriteDataFolder ? Path.Combine(DataFolder!, options.LogFileName) : null, options.LogToStandardError) { Level = options.LogLevel };
        if (folderProblem != null)
        {
            Log.Warn($"The data folder {DataFolder} cannot be written: {folderProblem}. The game runs without saving settings or progress.");
        }
        else if (DataFolder != null && AtomicFile.RemoveStrays(DataFolder) is > 0 and var strays)
        {
            Log.Write($"Removed {strays} temporary {(strays == 1 ? "file" : "files")} that writes cut short by an earlier run left in {DataFolder}.");
        }

        Store = new KeyValueStore(DataFolder == null ? null : Path.Combine(DataFolder, options.SettingsFileName), Log, CanWriteDataFolder);
        Random = new GameRandom(options.Seed);
        Audio = options.Audio ?? new SilentAudioOutput();
        Mix = new AudioMix(this);
        Input = new PointerInput(this);
        Focus = new UiFocus(this);
        Routines = new RoutineRunner(Time);
        Tweens = new Tweener(Time);
        var hooks = new HookCaller(Log);
        Physics3D = new Physics3D(hooks);
        Objects = new ObjectRegistry(this);
        Lifecycle = new ComponentLifecycle(Objects, hooks, Routines, Tweens);
        Scenes = new SceneManager(this);
        drawListBuilder = new DrawListBuilder(this);
    }

    /// <summary>The player's data folder, or null when the game keeps everything in memory.</summary>
    public string? DataFolder { get; }

    /// <summary>Whether files may be written to the data folder; when not, the start-up said why once and nothing is saved.</summary>
    public bool CanWriteDataFolder { get; }

    /// <summary>The clocks, advanced at the start of each frame.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The pointer and keys as the frame's input left them.</summary>
    public PointerInput Input { get; }

    /// <summary>The game's one seeded source of random numbers.</summary>
    public GameRandom Random { get; }

    /// <summary>The running tweens, advanced after the timed routines.</summary>
    public Tweener Tweens { get; }

    /// <summary>The timed routines, resumed after the frame updates.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The build list and scene loads, which take effect at the start of the next frame.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Point tests against the 2D box colliders.</summary>
    public Physics2D Physics2D { get; } = new();

    /// <summary>Trigger contacts between the 3D box colliders, reported each frame.</summary>
    public Physics3D Physics3D { get; }

    /// <summary>Routes presses and clicks to the user-interface images.</summary>
    public UiEvents Ui { get; } = new();

    /// <summary>The keyboard and gamepad focus, moved and pressed right after the pointer's presses.</summary>
    public UiFocus Focus { get; }

    /// <summary>What the game says about its window: a close held back, the game's own close.</summary>
    public WindowControl Window { get; } = new();

    /// <summary>The player's settings, kept in the data folder.</summary>
    public KeyValueStore Store { get; }

    /// <summary>Pictures and textures by path, from the registered providers.</summary>
    public ResourceFolder Resources { get; } = new();

    /// <summary>The debug log; failures of hooks and routines are written here too.</summary>
    public DebugLog Log { get; }

    /// <summary>Where the audio sources play.</summary>
    public IAudioOutput Audio { get; }

    /// <summary>The level of the effects and of the music.</summary>
    public AudioMix Mix { get; }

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
    public IReadOnlyList<SceneObject> Roots => Objects.Roots;

    internal ObjectRegistry Objects { get; }

    internal ComponentLifecycle Lifecycle { get; }

    internal List<SpriteMask> Masks { get; } = [];

    /// <summary>Creates an object in the loaded scene, under the parent if one is given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => Objects.Create(name, parent);

    /// <summary>Creates a template: an object kept outside every scene, to be copied with <see cref="Instantiate(SceneObject)"/>.</summary>
    public SceneObject CreateTemplate(string name) => Objects.CreateTemplate(name);

    /// <summary>Copies a template or a live object tree into the loaded scene, named with the suffix <see cref="CloneSuffix"/>.</summary>
    public SceneObject Instantiate(SceneObject original) => Instantiate(original, null);

    /// <summary>Copies an object tree into the scene at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Vector3 eulerAngles) =>
        Instantiate(original, (position, eulerAngles));

    /// <summary>The first active object with the name, depth first through the loaded scenes, or null.</summary>
    public SceneObject? Find(string name) => Objects.Find(name);

    /// <summary>Every live component of the kind on active or inactive objects of the loaded scenes.</summary>
    public void FindAll<T>(List<T> into)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        Objects.FindAll(into);
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Lifecycle.Destroy(target);
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Lifecycle.Destroy(target);
    }

    /// <summary>Destroys the object and everything under it now.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Lifecycle.DestroyImmediate(target);
    }

    /// <summary>Removes the component now.</summary>
    public void DestroyImmediate(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Lifecycle.DestroyImmediate(target);
    }

    /// <summary>Runs one frame of the given length with the given input.</summary>
    public void Step(float frameSeconds, in InputFrame input)
    {
        Time.Advance(frameSeconds);
        Input.Apply(input);
        Scenes.ApplyPending();
        Physics3D.Step();
        Lifecycle.RunStarts();
        Ui.Process(Input);
        Focus.Process(Input);
        Lifecycle.RunUpdates();
        Routines.Advance();
        Tweens.Advance();
        Lifecycle.RunDeferredDestruction();
        Audio.Update();
        drawListBuilder.Build(DrawList);
    }

    /// <summary>Ends the game the normal way: every object is destroyed and its destroy hooks run.</summary>
    public void Shutdown() => Lifecycle.DestroyTopObjects(spareKept: false);

    /// <summary>Closes the log file. It does not run destroy hooks; <see cref="Shutdown"/> does.</summary>
    public void Dispose() => Log.Dispose();

    internal void RegisterCamera(Camera camera) => cameras.Add(camera);

    internal void UnregisterCamera(Camera camera) => cameras.Remove(camera);

    // Creation hooks run once the whole copy is in place, so they see every field and child.
    private SceneObject Instantiate(SceneObject original, (Vector3 Position, Vector3 EulerAngles)? pose)
    {
        ArgumentNullException.ThrowIfNull(original);
        var components = new List<Component>();
        var copy = Objects.Copy(original, pose, components);
        Lifecycle.CreateAll(components);
        return copy;
    }
}
