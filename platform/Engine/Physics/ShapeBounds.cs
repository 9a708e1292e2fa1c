using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>The local rectangle that an object's sprite, mask or image covers, before its object turns and scales it: for sizing colliders and for what must stay in sight.</summary>
public static class ShapeBounds
{
    /// <summary>The rectangle's size and its centre's offset from the object's pivot; false when the object has no shape.</summary>
    public static bool TryGet(SceneObject target, out Vector2 size, out Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(target);
        var sprite = target.GetComponent<SpriteRenderer>()?.Sprite ?? target.GetComponent<SpriteMask>()?.Sprite;
        if (sprite != null)
        {
            size = sprite.WorldSize;
            offset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * size;
            return true;
        }

        var image = target.GetComponent<UiImage>();
        if (image != null)
        {
            size = image.Size;
            offset = Vector2.Zero;
            return true;
        }

        size = Vector2.One;
        offset = Vector2.Zero;
        return false;
    }
}
