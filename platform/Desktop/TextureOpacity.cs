using System.Runtime.InteropServices;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>Whether a texture hides what lies under it wherever it is drawn.</summary>
internal static class TextureOpacity
{
    private const uint AlphaBits = 0xFF000000;

    /// <summary>True when every pixel has full alpha; filtering then keeps every sample opaque too.</summary>
    public static bool IsOpaque(ReadOnlySpan<Color32> pixels)
    {
        // R, G, B, A in memory: alpha is the high byte of each pixel read as a little-endian word.
        var words = MemoryMarshal.Cast<Color32, uint>(pixels);
        var alpha = BitConverter.IsLittleEndian ? AlphaBits : 0x000000FFu;
        foreach (var word in words)
        {
            if ((word & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
    }
}
