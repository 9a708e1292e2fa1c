/*
 * Builds a scene from a camera and what LoadingDemo adds, and throws when the engine is null.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The scene of the menu.</summary>
public static class MenuScene
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneKit.CreateCamera(engine, new Color(0.36f, 0.72f, 0.95f, 1f));
        LoadingDemo.Add(engine);
    }
}
