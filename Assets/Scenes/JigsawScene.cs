/*
 * Creates only a camera, passing it an opaque light blue, after rejecting a null engine.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The scene of the jigsaw board.</summary>
public static class JigsawScene
{
    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SceneKit.CreateCamera(engine, new Color(0.36f, 0.72f, 0.95f, 1f));
    }
}
