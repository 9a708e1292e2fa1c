using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.App;

/// <summary>
/// The one way the game changes scene. Everything else is refused by the build (BannedSymbols.txt), so a load
/// that skips the curtain, or names a scene by hand, cannot be written.
/// </summary>
public static class SceneLoads
{
    /// <summary>Behind the loading curtain, or at once where there is none (a board opened on its own).</summary>
    public static void Load(GameEngine engine, GameScene scene)
    {
        if (Managers.LoadingController is { } loading)
        {
            loading.Load(scene);
        }
        else
        {
            LoadNow(engine, scene);
        }
    }

    /// <summary>Next frame, with no curtain: the splash's hand-over to the menu, and the curtain's own load once it is closed.</summary>
    public static void LoadNow(GameEngine engine, GameScene scene)
    {
        ArgumentNullException.ThrowIfNull(engine);
#pragma warning disable RS0030 // the one raw load
        engine.Scenes.Load(scene.Name);
#pragma warning restore RS0030
    }

    /// <summary>Has what the scene shows first made now, while something else is on show (the closing curtain, the splash).</summary>
    public static void Prepare(GameEngine engine, GameScene scene)
    {
        ArgumentNullException.ThrowIfNull(engine);
#pragma warning disable RS0030 // the one raw preparation
        engine.Scenes.Prepare(scene.Name);
#pragma warning restore RS0030
    }
}
