namespace PicturePuzzle.Engine;

/// <summary>Draws a sprite at its object's pose, tinted, in the order of its sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>The tint; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second tint, of the renderer's material; shadows use it.</summary>
    public Color MaterialColor { get; set; } = Color.White;

    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    public MaskInteraction MaskInteraction { get; set; }
}
