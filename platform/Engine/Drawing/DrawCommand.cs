using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>One textured (or plain) quad to draw, with its corners in world space.</summary>
public struct DrawCommand
{
    /// <summary>The texture, or null for a plain quad of <see cref="Color"/>.</summary>
    public Texture? Texture;

    /// <summary>The texture pixels shown, from the bottom-left corner.</summary>
    public PixelRect Source;

    /// <summary>The corner the source rectangle's bottom-left pixel lands on, in world units.</summary>
    public Vector2 BottomLeft;
    /// <summary>The corner of the source's bottom-right pixel.</summary>
    public Vector2 BottomRight;
    /// <summary>The corner of the source's top-right pixel.</summary>
    public Vector2 TopRight;
    /// <summary>The corner of the source's top-left pixel.</summary>
    public Vector2 TopLeft;

    /// <summary>The tint multiplied into the texture, or the fill of a plain quad.</summary>
    public Color Color;

    /// <summary>The masks the quad shows through: a range of <see cref="DrawList.Masks"/>; none when the count is 0.</summary>
    public int MaskStart;
    /// <summary>How many masks from <see cref="MaskStart"/> the quad shows through.</summary>
    public int MaskCount;

    /// <summary>User-interface quads come after all world quads.</summary>
    public bool IsUi;

    /// <summary>Higher orders are drawn over lower ones, among world quads and among interface quads.</summary>
    public int SortingOrder;

    /// <summary>Breaks ties: creation order in the world, hierarchy order in the user interface.</summary>
    public long Sequence;
}
