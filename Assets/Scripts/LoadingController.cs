/*
 * Stores the requested scene name and loads that scene at once, and PostLoad does nothing.
 */
using PicturePuzzle.Engine;

/// <summary>The loading screen's controller.</summary>
public class LoadingController : Component
{
    public string scenename = string.Empty;

    public void Load(string sceneToLoad)
    {
        scenename = sceneToLoad;
        Engine.Scenes.Load(scenename);
    }

    public void PostLoad()
    {
    }
}
