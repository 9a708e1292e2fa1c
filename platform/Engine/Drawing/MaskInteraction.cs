namespace PicturePuzzle.Engine;

/// <summary>How a renderer relates to the sprite masks.</summary>
public enum MaskInteraction
{
    /// <summary>Drawn whole, masks or not.</summary>
    None,

    /// <summary>Drawn only inside the masks whose sorting range holds the renderer's order.</summary>
    VisibleInsideMask,
}
