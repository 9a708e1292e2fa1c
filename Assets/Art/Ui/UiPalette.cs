using PicturePuzzle.Art.Pictures.Drawing;
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The few colours every piece of menu and board art is painted from, so the screens match.</summary>
internal static class UiPalette
{
    public static readonly SKColor Ink = new(0x3D, 0x2C, 0x5E);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xE4);
    public static readonly SKColor Coral = new(0xFF, 0x6B, 0x6B);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x43);
    public static readonly SKColor Sunny = new(0xFF, 0xD4, 0x3B);
    public static readonly SKColor Lime = new(0x7E, 0xD9, 0x57);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Sky = new(0x4D, 0xA3, 0xFF);
    public static readonly SKColor Grape = new(0x9B, 0x6B, 0xFF);
    public static readonly SKColor Pink = new(0xFF, 0x7E, 0xB6);
    public static readonly SKColor Stop = new(0xF0, 0x3E, 0x3E);
    public static readonly SKColor Mist = new(0xDD, 0xDA, 0xE8);
    public static readonly SKColor Slate = new(0x9A, 0x95, 0xB0);

    /// <summary>Deeper than <see cref="Sunny"/>, so that white reads on it: the colour of the largest puzzle.</summary>
    public static readonly SKColor Gold = new(0xE8, 0xA8, 0x17);

    /// <summary>Easy counts are green, the hardest purple, so a mark reads at a glance.</summary>
    public static SKColor ForPieceCount(int pieceCount) => pieceCount switch
    {
        4 => Lime,
        9 => Sky,
        16 => Orange,
        25 => Grape,
        36 => Teal,
        49 => Pink,
        64 => Coral,
        100 => Gold,
        _ => throw new ArgumentOutOfRangeException(nameof(pieceCount), pieceCount, "piece counts are 4, 9, 16, 25, 36, 49, 64 and 100"),
    };

    public static SKColor Mix(SKColor from, SKColor to, float amount) => ColorMath.Mix(from, to, amount);

    public static SKColor Lighter(SKColor color, float amount) => ColorMath.Lighten(color, amount);

    /// <summary>Shades towards the ink colour rather than black, which keeps shadows warm.</summary>
    public static SKColor Darker(SKColor color, float amount) => Mix(color, Ink.WithAlpha(color.Alpha), amount);

}
