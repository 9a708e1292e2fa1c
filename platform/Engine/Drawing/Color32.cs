using System.Runtime.InteropServices;

namespace PicturePuzzle.Engine;

/// <summary>One texture pixel, 8 bits a channel, laid out R, G, B, A in memory.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>A pixel that shows nothing.</summary>
    public static readonly Color32 Transparent = new(0, 0, 0, 0);
    /// <summary>An opaque white pixel.</summary>
    public static readonly Color32 White = new(255, 255, 255, 255);
}
