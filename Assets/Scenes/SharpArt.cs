using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Keeps the art of its object's image or sprite painted at least as finely as the window shows it. Where the
/// window shows the art larger than the painting on show (its design pixels, or fewer for full-screen art), a
/// larger painting is made off the main thread and swapped in once it is ready; the sprite keeps its world size,
/// so nothing moves. Art is only ever painted larger, never smaller again, and only when it is shown.
/// </summary>
public sealed class SharpArt : Component
{
    /// <summary>Paints the art at a scale of its design pixels, a step of <see cref="PaintScale"/>.</summary>
    public Func<float, Texture>? Painter;

    public int DesignWidth;
    public int DesignHeight;

    private UiImage? image;
    private SpriteRenderer? renderer;
    private float shownScale = 1f;
    private float paintingScale;
    private Task<Texture>? painting;

    /// <summary>The larger painting under way, if any; it is swapped in at the first frame after it is done.</summary>
    public Task? Painting => painting;

    /// <summary>The scale of the painting on show, 1 for the design size.</summary>
    public float ShownScale => shownScale;

    protected override void OnStart()
    {
        image = GetComponent<UiImage>();
        renderer = GetComponent<SpriteRenderer>();
        if ((image?.Sprite ?? renderer?.Sprite) is { } sprite && DesignWidth > 0)
        {
            shownScale = sprite.Rect.Width / (float)DesignWidth;
        }

        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (painting != null)
        {
            if (painting.IsCompleted)
            {
                TakePainting(painting);
            }

            return;
        }

        var wanted = WantedScale();
        if (wanted > shownScale && Painter != null)
        {
            StartPainting(Painter, wanted);
        }
    }

    // Apart from the frame update, whose every call would otherwise make the closure that the task needs.
    private void StartPainting(Func<float, Texture> painter, float scale)
    {
        paintingScale = scale;
        painting = Task.Run(() => painter(scale));
    }

    private void TakePainting(Task<Texture> done)
    {
        painting = null;

        // A failed painting is not tried again at this scale: the art on show stays as it is.
        shownScale = paintingScale;
        if (!done.IsCompletedSuccessfully)
        {
            Log($"art of '{SceneObject.Name}' could not be painted {paintingScale}x larger: {done.Exception?.GetBaseException().Message}");
            return;
        }

        var texture = done.Result;
        var pixelsPerUnit = texture.Width * Sprite.DefaultPixelsPerUnit / DesignWidth;
        if (image != null)
        {
            image.Sprite = Sprite.FromTexture(texture, pixelsPerUnit);
        }
        else if (renderer != null)
        {
            var pivot = renderer.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            renderer.Sprite = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, texture.Name);
        }
    }

    /// <summary>
    /// The paint scale the art needs at the size it is shown at now, read from its world scale in the plane: the
    /// painting's own while that shows it finely enough.
    /// </summary>
    private float WantedScale()
    {
        if (Engine.MainCamera is not { } camera || DesignWidth <= 0)
        {
            return shownScale;
        }

        var width = image != null ? image.Size.X : renderer?.Sprite?.WorldSize.X ?? 0f;
        var m = Transform.LocalToWorld;
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
        var shown = width * scale * camera.PixelsPerUnit(Input.WindowSize) / DesignWidth;
        return PaintScale.Exceeds(shown, shownScale) ? PaintScale.For(shown, DesignWidth, DesignHeight) : shownScale;
    }
}
