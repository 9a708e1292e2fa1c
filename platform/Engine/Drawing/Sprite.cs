using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>A rectangle of a texture shown in the world, with a pivot and a pixels-per-unit scale.</summary>
public sealed class Sprite
{
    /// <summary>Texture pixels to one world unit unless a sprite says otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>A sprite over the rectangle of the texture (pixels from the bottom-left), placed by its pivot.</summary>
    public Sprite(Texture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The texture the sprite shows part of; later changes to its pixels show too.</summary>
    public Texture Texture { get; }

    /// <summary>The pixels shown, counted from the texture's bottom-left corner.</summary>
    public PixelRect Rect { get; }

    /// <summary>The pivot as a fraction of the rectangle, (0.5, 0.5) being its centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels to one world unit: the sprite's size in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A name for logs and lookups; it need not be unique.</summary>
    public string Name { get; }

    /// <summary>Width and height in world units at unit scale.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite over the whole texture with its pivot at the centre.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, texture.Name);
    }
}
