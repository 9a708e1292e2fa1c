using System.Numerics;
using System.Runtime.InteropServices;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>Whether a texture hides what lies under it wherever it is drawn.</summary>
internal static class TextureOpacity
{
    /// <summary>True when every pixel has full alpha; filtering then keeps every sample opaque too.</summary>
    public static bool IsOpaque(ReadOnlySpan<Color32> pixels)
    {
        // R, G, B, A in memory: alpha is the high byte of each pixel read as a little-endian word.
        var words = MemoryMarshal.Cast<Color32, uint>(pixels);
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;

        // Checked many pixels at a time: a full-screen background is uploaded while the player waits.
        var alphas = new Vector<uint>(alpha);
        var i = 0;
        for (; i <= words.Length - Vector<uint>.Count; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(words[i..]) & alphas, alphas))
            {
                return false;
            }
        }

        for (; i < words.Length; i++)
        {
            if ((words[i] & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
    }
}
