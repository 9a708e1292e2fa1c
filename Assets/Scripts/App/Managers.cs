using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>Publishes the loading screen's controller (its first child) to every scene.</summary>
[PinnedName(PinnedBy.Design)]
public class Managers : Component
{
    private static LoadingController? loadingController;

    public static LoadingController? LoadingController => loadingController;

    protected override void OnStart()
    {
        KeepAcrossScenes(SceneObject);
        loadingController = Transform.GetChild(0).SceneObject.GetComponent<LoadingController>();
    }
}
