using System.Runtime;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle;

/// <summary>
/// Collects what a scene change left behind while nothing on show can stutter: under the closed curtain, or
/// at a scene opened straight from the command line. Twice: in the frame the new scene is built, and once its
/// first frames have uploaded its pictures and let go of their pixels: two frames later at the soonest, and not
/// while the window has some still to upload behind the curtain.
/// </summary>
internal sealed class SceneChangeCollector(GameEngine engine, GameScene? startScene)
{
    private const float ClosedFromAlpha = 0.8f;

    private int framesSinceLoad = -1;

    /// <param name="sceneLoaded">Whether a scene was loaded since the frame before.</param>
    public void AfterFrame(bool sceneLoaded)
    {
        if (sceneLoaded)
        {
            framesSinceLoad = 0;
            CollectIfHidden();
        }
        else if (framesSinceLoad >= 0 && ++framesSinceLoad >= 2 && engine.DrawList.HiddenUploadsLeft == 0)
        {
            framesSinceLoad = -1;
            CollectIfHidden();
        }
        else if (framesSinceLoad >= 2 && framesSinceLoad % 2 == 0)
        {
            // Pictures uploaded behind the curtain let go of their pixels as they go.
            CollectIfHidden();
        }
    }

    private void CollectIfHidden()
    {
        if (CurtainClosed() || OpenedFromTheCommandLine())
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    private static bool CurtainClosed() =>
        Managers.LoadingController?.background?.GetComponent<UiImage>() is { Enabled: true } backdrop && backdrop.Color.A >= ClosedFromAlpha;

    // The splash is loaded first, the scene asked for next.
    private bool OpenedFromTheCommandLine() =>
        startScene is { } scene && engine.Scenes.LoadCount == 2 && engine.Scenes.Current?.Name == scene.Name;
}
