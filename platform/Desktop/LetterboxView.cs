using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Where the 16:9 view lies in the framebuffer, in whole pixels counted from the bottom-left corner as
/// the GPU counts them, and the rectangle of the world it shows.
/// </summary>
internal readonly record struct LetterboxView(int X, int Y, int Width, int Height, float Left, float Right, float Bottom, float Top)
{
    public static LetterboxView For(Vector2 drawableSize, Vector2 cameraPosition, float orthographicSize)
    {
        var (offset, size) = Camera.Viewport(drawableSize);
        var left = (int)MathF.Round(offset.X);
        var right = (int)MathF.Round(offset.X + size.X);
        var top = (int)MathF.Round(offset.Y);
        var bottom = (int)MathF.Round(offset.Y + size.Y);
        var drawableHeight = (int)MathF.Round(Math.Max(drawableSize.Y, 1f));
        var halfHeight = orthographicSize;
        var halfWidth = orthographicSize * Camera.Aspect;
        return new LetterboxView(
            left,
            drawableHeight - bottom,
            Math.Max(right - left, 1),
            Math.Max(bottom - top, 1),
            cameraPosition.X - halfWidth,
            cameraPosition.X + halfWidth,
            cameraPosition.Y - halfHeight,
            cameraPosition.Y + halfHeight);
    }

    /// <summary>
    /// Drawable pixels per window unit. Mouse positions come in window units and are scaled by this, so
    /// that the engine sees the pointer and the window size in the same pixels on a high-density screen.
    /// </summary>
    public static Vector2 DrawableScale(Vector2 windowSize, Vector2 drawableSize) => new(
        windowSize.X >= 1f && drawableSize.X >= 1f ? drawableSize.X / windowSize.X : 1f,
        windowSize.Y >= 1f && drawableSize.Y >= 1f ? drawableSize.Y / windowSize.Y : 1f);
}
