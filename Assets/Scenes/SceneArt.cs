using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Starts painting, on worker threads, every painted texture that the loaded scenes hold and that is not in
/// memory: the parts a scene keeps hidden at first (later menu steps, the loading screen) are then ready by the
/// time they are shown.
/// </summary>
public static class SceneArt
{
    public static void PaintAhead(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var renderers = new List<SpriteRenderer>();
        engine.FindAll(renderers);
        foreach (var renderer in renderers)
        {
            PaintAhead(renderer.Sprite);
        }

        var images = new List<UiImage>();
        engine.FindAll(images);
        foreach (var image in images)
        {
            PaintAhead(image.Sprite);
        }

        var particles = new List<ParticleSystem>();
        engine.FindAll(particles);
        foreach (var system in particles)
        {
            PaintAhead(system.Sprite);
        }
    }

    private static void PaintAhead(Sprite? sprite)
    {
        if (sprite?.Texture is { IsPainted: true, IsReady: false } texture)
        {
            texture.PaintAhead();
        }
    }
}
