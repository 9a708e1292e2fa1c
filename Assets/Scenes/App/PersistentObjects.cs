using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Loading;
using PicturePuzzle.Scenes.Sound;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Scenes.App;

/// <summary>
/// The objects that live for the whole run, made by the splash scene: the progress store, the boards left
/// unfinished, the loading screen under "Managers", the sound object "S&amp;M", the child lock's guard and what
/// keeps one-switch play in force. No route leads back to
/// the splash, but a splash loaded again finds them in place and makes no second copy (Managers has no
/// duplicate check of its own).
/// </summary>
public static class PersistentObjects
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Find("Managers") != null)
        {
            return;
        }

        engine.CreateObject("DataManager").AddComponent<DataManager>();
        engine.CreateObject("Saved Boards").AddComponent<SavedBoards>();
        var managers = engine.CreateObject("Managers");
        managers.AddComponent<Managers>();
        LoadingScreenBuilder.Build(engine, managers);
        SoundObjectBuilder.Build(engine);
        ChildLockQuestion.Build(engine);
        engine.CreateObject("Scanning").AddComponent<ScanningInForce>();
    }
}
