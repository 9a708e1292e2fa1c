using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// The objects that live for the whole run, made once by the splash scene (which is loaded only once):
/// the progress store and the loading screen under "Managers".
/// </summary>
public static class PersistentObjects
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.CreateObject("DataManager").AddComponent<DataManager>();
        var managers = engine.CreateObject("Managers");
        managers.AddComponent<Managers>();
        var loadingScreen = engine.CreateObject("Loading Screen", managers);
        loadingScreen.AddComponent<LoadingController>();
    }
}
