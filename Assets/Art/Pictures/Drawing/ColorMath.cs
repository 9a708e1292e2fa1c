/*
 * Derives tints and shades from a base colour by blending each channel in a straight line, with
 * Mix as the shared step behind Darken and Lighten.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures.Drawing;

internal static class ColorMath
{
    public static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        var t = Math.Clamp(amount, 0f, 1f);
        return new SKColor(
            Blend(from.Red, to.Red, t),
            Blend(from.Green, to.Green, t),
            Blend(from.Blue, to.Blue, t),
            Blend(from.Alpha, to.Alpha, t));
    }

    /// <summary>
    /// Giving black the colour's own alpha leaves transparency unchanged.
    /// </summary>
    public static SKColor Darken(SKColor color, float amount) => Mix(color, SKColors.Black.WithAlpha(color.Alpha), amount);

    public static SKColor Lighten(SKColor color, float amount) => Mix(color, SKColors.White.WithAlpha(color.Alpha), amount);

    /// <summary>
    /// Scales the existing alpha rather than replacing it: alpha 128 at 0.5 becomes 64.
    /// </summary>
    public static SKColor Fade(SKColor color, float opacity) => color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * opacity), 0, 255));

    private static byte Blend(byte from, byte to, float t) => (byte)MathF.Round(from + ((to - from) * t));
}
