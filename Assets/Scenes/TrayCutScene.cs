using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The scene of the tray board that cuts its picture.</summary>
public static class TrayCutScene
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneKit.CreateCamera(engine, new Color(0.36f, 0.72f, 0.95f, 1f));
    }
}
