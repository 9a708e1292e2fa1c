using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Grows a background evenly, from the size it was built with, until it covers the whole window whatever the
/// window's shape, so that no bars show beside or above the 16:9 view. It works on the object's image, or else
/// on its scale; it never shrinks the background below its built size.
/// </summary>
public sealed class FillWindow : Component
{
    private UiImage? image;
    private Vector2 builtSize;
    private Vector3 builtScale;
    private float growth = 1f;

    protected override void OnStart()
    {
        image = GetComponent<UiImage>();
        builtSize = image?.Size ?? GetComponent<SpriteRenderer>()?.Sprite?.WorldSize ?? Vector2.Zero;
        builtScale = Transform.LocalScale;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var wanted = Growth();
        if (wanted == growth)
        {
            return;
        }

        growth = wanted;
        if (image != null)
        {
            image.Size = builtSize * growth;
        }
        else
        {
            Transform.LocalScale = new Vector3(builtScale.X * growth, builtScale.Y * growth, builtScale.Z);
        }
    }

    private float Growth()
    {
        var art = image != null ? builtSize : builtSize * new Vector2(Math.Abs(builtScale.X), Math.Abs(builtScale.Y));
        if (Engine.MainCamera is not { } camera || art.X <= 0 || art.Y <= 0)
        {
            return 1f;
        }

        // The art is centred on its object; what it must cover is the window round the camera.
        var offset = camera.Transform.Position - Transform.Position;
        var cover = camera.VisibleSize(Input.WindowSize) + (2 * new Vector2(Math.Abs(offset.X), Math.Abs(offset.Y)));
        return MathF.Max(1f, MathF.Max(cover.X / art.X, cover.Y / art.Y));
    }
}
