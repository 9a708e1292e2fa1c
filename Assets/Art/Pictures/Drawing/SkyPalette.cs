/*
 * Bundles the colours of a time of day in an immutable record, with one shared instance for each
 * TimeOfDay. For picks the instance, Sky reads its sky and cloud colours, and Lit adapts land
 * colours so that they match that sky.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

/// <summary>The colours of one time of day: the sky from top to horizon and the light it casts on the land.</summary>
internal sealed record SkyPalette(
    TimeOfDay Time,
    SKColor Top,
    SKColor Middle,
    SKColor Horizon,
    SKColor Glow,
    SKColor Cloud,
    SKColor Tint,
    float TintAmount,
    float Brightness)
{
    /// <summary>
    /// A tint amount of 0 and a brightness of 1 ask Lit for no tint and no darkening.
    /// </summary>
    public static readonly SkyPalette Day = new(
        TimeOfDay.Day, new(0x2F, 0x86, 0xE0), new(0x6C, 0xB6, 0xF2), new(0xC8, 0xEA, 0xFF),
        new(0xFF, 0xF2, 0x9A), SKColors.White, SKColors.White, 0f, 1f);

    public static readonly SkyPalette Morning = new(
        TimeOfDay.Morning, new(0x6E, 0x9C, 0xE6), new(0xC4, 0xB8, 0xE8), new(0xFF, 0xD6, 0xB8),
        new(0xFF, 0xE4, 0x9A), new(0xFF, 0xEE, 0xF2), new(0xFF, 0xC8, 0xC8), 0.12f, 1f);

    public static readonly SkyPalette Sunset = new(
        TimeOfDay.Sunset, new(0x2E, 0x2F, 0x86), new(0xB4, 0x46, 0x8E), new(0xFF, 0x9A, 0x4A),
        new(0xFF, 0xC0, 0x50), new(0xFF, 0xB0, 0xA0), new(0xFF, 0x80, 0x50), 0.22f, 0.92f);

    public static readonly SkyPalette Night = new(
        TimeOfDay.Night, new(0x08, 0x10, 0x3A), new(0x17, 0x2C, 0x6E), new(0x3A, 0x5C, 0xA8),
        new(0xF4, 0xF0, 0xC8), new(0x6A, 0x7C, 0xB8), new(0x28, 0x40, 0x98), 0.28f, 0.82f);

    public bool IsNight => Time == TimeOfDay.Night;

    /// <summary>
    /// Day also answers for values outside the enum, so the result is never null.
    /// </summary>
    public static SkyPalette For(TimeOfDay time) => time switch
    {
        TimeOfDay.Morning => Morning,
        TimeOfDay.Sunset => Sunset,
        TimeOfDay.Night => Night,
        _ => Day,
    };

    /// <summary>A land colour as it looks in this light.</summary>
    public SKColor Lit(SKColor color)
    {
        // The tint takes on the colour's own alpha first, so mixing does not pull the transparency
        // towards that of the tint.
        var tinted = ColorMath.Mix(color, Tint.WithAlpha(color.Alpha), TintAmount);
        // Brightness is the share of light kept, while Darken takes the share removed: 0.82 at
        // night becomes 0.18.
        return ColorMath.Darken(tinted, 1f - Brightness);
    }
}
