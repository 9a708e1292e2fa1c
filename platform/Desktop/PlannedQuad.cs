using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// A quad as the renderer sends it: the texture it is drawn with, its corners (bottom-left, bottom-right,
/// top-right, top-left) and, for one seen through a mask, the sprite shown there.
/// </summary>
internal struct PlannedQuad
{
    public DrawPass Pass;

    /// <summary>Shows <see cref="Picture"/> through the mask in <see cref="Texture"/>.</summary>
    public bool Masked;

    /// <summary>The texture the quad's own coordinates sample: its sprite's, or the mask's; null for plain white.</summary>
    public Texture? Texture;

    /// <summary>Masked: the sprite's texture; null for plain white.</summary>
    public Texture? Picture;

    /// <summary>
    /// Screen pixels per texture pixel of the sprite drawn (masked: of <see cref="Picture"/>), which decides
    /// whether its texture needs mipmaps.
    /// </summary>
    public float ShownScale;

    /// <summary>Masked: the sprite's part of <see cref="Picture"/>, as offset and size in texture coordinates.</summary>
    public Vector4 PictureRect;

    /// <summary>Masked: the mask sprite's part of <see cref="Texture"/>, as offset and size in texture coordinates.</summary>
    public Vector4 MaskRect;

    public Color32 Tint;

    public QuadVertex BottomLeft;
    public QuadVertex BottomRight;
    public QuadVertex TopRight;
    public QuadVertex TopLeft;
}
