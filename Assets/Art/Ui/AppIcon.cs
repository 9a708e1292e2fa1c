using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The game's mark as an application icon: the splash screen's four interlocking pieces on transparent
/// ground, filling the square. The window shows it in its title bar and task switcher; the desktop menus of
/// Linux take the files in the sizes below.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon's name in the desktop's icon theme and in the launcher entry.</summary>
    public const string Name = "picture-puzzle";

    /// <summary>The sizes the freedesktop icon theme looks for, in pixels.</summary>
    public static IReadOnlyList<int> ThemeSizes { get; } = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The size the window is given: large enough for a task switcher, small enough to paint at once.</summary>
    public const int WindowSize = 64;

    // The four pieces with their knobs, turn and shadow span about 2.8 piece sides.
    private const float PieceSideShare = 0.345f;

    /// <summary>The icon at a size, as an unpremultiplied 8-bit RGBA bitmap (top row first) that the caller owns.</summary>
    public static SKBitmap Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var bitmap = SkiaTextures.CreateBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        SplashArt.Emblem(canvas, new SKPoint(size / 2f, size * 0.49f), size * PieceSideShare);
        return bitmap;
    }

    /// <summary>The icon at a size as PNG bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The icon's pixels at a size, top row first, 4 bytes a pixel (R, G, B, A), alpha not premultiplied.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Render(size);
        return bitmap.GetPixelSpan().ToArray();
    }
}
