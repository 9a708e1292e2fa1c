namespace PicturePuzzle.Engine;

/// <summary>
/// The build list and scene loads. A load asked for now takes effect at the start of the next frame:
/// every object not kept across scenes is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly List<SceneDefinition> buildList = [];
    private SceneDefinition? pending;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>The scenes that can be loaded, by build index.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    /// <summary>The scene loaded last, or null before the first load.</summary>
    public SceneDefinition? Current { get; private set; }

    /// <summary>How many scene loads have taken effect.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Appends the scene to the build list; its index is the count before.</summary>
    /// <exception cref="ArgumentException">A scene of that name is in the list already.</exception>
    public void Add(SceneDefinition scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (IndexOf(scene.Name) >= 0)
        {
            throw new ArgumentException($"scene '{scene.Name}' is already in the build list", nameof(scene));
        }

        buildList.Add(scene);
    }

    /// <summary>The build index of the scene with the name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < buildList.Count; i++)
        {
            if (buildList[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Asks for the scene by name; an unknown name is logged and nothing loads.</summary>
    public void Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            engine.Log.Warn($"scene '{name}' cannot be loaded: it is not in the build list");
            return;
        }

        pending = buildList[index];
    }

    /// <summary>Asks for the scene at the build index; an index outside the list is logged and nothing loads.</summary>
    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            engine.Log.Warn($"scene {buildIndex} cannot be loaded: the build list has {buildList.Count} scenes");
            return;
        }

        pending = buildList[buildIndex];
    }

    /// <summary>
    /// Announces that the scene will be loaded soon, so that it can have what it shows first made meanwhile;
    /// it loads nothing. A name not in the build list is ignored, and so is a preparation that fails: the
    /// scene then makes what it needs when it is built.
    /// </summary>
    public void Prepare(string name)
    {
        var index = IndexOf(name);
        if (index < 0 || buildList[index].Prepare is not { } prepare)
        {
            return;
        }

        try
        {
            prepare(engine);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            engine.Log.Write($"preparing scene '{name}' failed: {failure.Message}");
        }
    }

    internal void ApplyPending()
    {
        if (pending == null)
        {
            return;
        }

        var scene = pending;
        pending = null;
        engine.Lifecycle.DestroyTopObjects(spareKept: true);
        engine.DrawList.ForgetShownSoon();
        Current = scene;
        LoadCount++;
        engine.Time.SceneLoadedAt = engine.Time.Now;

        // The scene's creation hooks run once all of it is built, in the order its components were added.
        engine.Lifecycle.HoldCreation();
        try
        {
            scene.Build(engine);
        }
        finally
        {
            engine.Lifecycle.ReleaseCreation();
        }
    }
}
