namespace PicturePuzzle.Engine;

/// <summary>Draws a sprite at its object's pose, tinted, in the order of its sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>What is drawn; without a sprite nothing is.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second tint, of the renderer's material; shadows use it.</summary>
    public Color MaterialColor { get; set; } = Color.White;

    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether sprite masks clip this renderer, and which way.</summary>
    public MaskInteraction MaskInteraction { get; set; }
}
