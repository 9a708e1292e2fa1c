using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Loading;
using PicturePuzzle.Scenes.Sound;

namespace PicturePuzzle.Scenes.App;

/// <summary>
/// The objects that live for the whole run, made once by the splash scene, which is loaded only once, so
/// none of them ever gets a second copy: the progress store, the boards left unfinished, the loading screen
/// under "Managers" and the sound object "S&amp;M".
/// </summary>
public static class PersistentObjects
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.CreateObject("DataManager").AddComponent<DataManager>();
        engine.CreateObject("Saved Boards").AddComponent<SavedBoards>();
        var managers = engine.CreateObject("Managers");
        managers.AddComponent<Managers>();
        LoadingScreenBuilder.Build(engine, managers);
        SoundObjectBuilder.Build(engine);
    }
}
