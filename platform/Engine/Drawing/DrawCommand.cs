using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>One textured (or plain) quad to draw, with its corners in world space.</summary>
public struct DrawCommand
{
    /// <summary>The texture, or null for a plain quad of <see cref="Color"/>.</summary>
    public Texture? Texture;

    /// <summary>The texture pixels shown, from the bottom-left corner.</summary>
    public PixelRect Source;

    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopRight;
    public Vector2 TopLeft;

    public Color Color;

    /// <summary>The masks the quad shows through: a range of <see cref="DrawList.Masks"/>; none when the count is 0.</summary>
    public int MaskStart;
    public int MaskCount;

    /// <summary>User-interface quads come after all world quads.</summary>
    public bool IsUi;

    public int SortingOrder;

    /// <summary>Breaks ties: creation order in the world, hierarchy order in the user interface.</summary>
    public long Sequence;
}
