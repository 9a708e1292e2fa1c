using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>A mask as the backend needs it: its texture and the map from world points to texture coordinates.</summary>
public struct MaskShape
{
    /// <summary>The texture whose alpha decides where masked quads show.</summary>
    public Texture Texture;

    /// <summary>The texture pixels of the mask's sprite.</summary>
    public PixelRect Source;

    /// <summary>Maps a world point to (u, v) in [0, 1] over <see cref="Source"/>, v upwards.</summary>
    public Matrix3x2 WorldToUv;
}
