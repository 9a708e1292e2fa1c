using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>Publishes the loading screen's controller (its first child) to every scene.</summary>
[PinnedName(PinnedBy.Design)]
public class Managers : Component
{
    private static LoadingController? loadingController;

    public static LoadingController? LoadingController => loadingController;

    /// <summary>Loads a scene behind the loading screen, or at once where there is none (a board opened on its own).</summary>
    public static void Load(GameEngine engine, string scene)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (LoadingController is { } loading)
        {
            loading.Load(scene);
        }
        else
        {
            engine.Scenes.Load(scene);
        }
    }

    protected override void OnStart()
    {
        KeepAcrossScenes(SceneObject);
        loadingController = Transform.GetChild(0).SceneObject.GetComponent<LoadingController>();
    }
}
