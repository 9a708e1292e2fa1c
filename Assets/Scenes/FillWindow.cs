using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Grows a background evenly, from the size it was built with, until it covers the whole window whatever the
/// window's shape, so that no bars show beside or above the 16:9 view. It works on the object's image, or else
/// on its scale; it never shrinks the background below its built size. Scenery that stands on the ground keeps
/// its bottom edge where it was built and grows upwards, so that in a very wide window the sky is cut, not the
/// flowers or the waves along its foot.
/// </summary>
public sealed class FillWindow : Component
{
    /// <summary>Whether the art's bottom edge stays put while it grows (scenery); else it grows from its centre.</summary>
    public bool KeepBottomEdge;

    private UiImage? image;
    private Vector2 builtSize;
    private Vector3 builtScale;
    private Vector3 builtPosition;
    private float growth = 1f;

    protected override void OnStart()
    {
        image = GetComponent<UiImage>();
        builtSize = image?.Size ?? GetComponent<SpriteRenderer>()?.Sprite?.WorldSize ?? Vector2.Zero;
        builtScale = Transform.LocalScale;
        builtPosition = Transform.Position;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var wanted = Growth(out var rise);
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

        if (KeepBottomEdge)
        {
            Transform.Position = builtPosition + new Vector3(0, rise, 0);
        }
    }

    /// <summary>How much the art grows, and how far up it moves to keep its bottom edge.</summary>
    private float Growth(out float rise)
    {
        rise = 0f;
        var art = image != null ? builtSize : builtSize * new Vector2(Math.Abs(builtScale.X), Math.Abs(builtScale.Y));
        if (Engine.MainCamera is not { } camera || art.X <= 0 || art.Y <= 0)
        {
            return 1f;
        }

        // The art is centred on its object; what it must cover is the window round the camera.
        var offset = camera.Transform.Position - builtPosition;
        var window = camera.VisibleSize(Input.WindowSize);
        var cover = window + (2 * new Vector2(Math.Abs(offset.X), Math.Abs(offset.Y)));
        if (!KeepBottomEdge)
        {
            return MathF.Max(1f, MathF.Max(cover.X / art.X, cover.Y / art.Y));
        }

        // Upright, the art may move: it needs only the window's height, and its foot stays as near where it was
        // built as covering the window lets it.
        var grown = MathF.Max(1f, MathF.Max(cover.X / art.X, window.Y / art.Y));
        if (grown > 1f)
        {
            var height = art.Y * grown;
            var windowBottom = camera.Transform.Position.Y - (window.Y / 2);
            var bottom = MathF.Min(MathF.Max(builtPosition.Y - (art.Y / 2), windowBottom + window.Y - height), windowBottom);
            rise = bottom + (height / 2) - builtPosition.Y;
        }

        return grown;
    }
}
