using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop;

/// <summary>
/// The framebuffer rectangle the world is drawn into, in whole pixels counted from the bottom-left corner as
/// the GPU counts them, and the rectangle of the world it shows. The drawing covers the whole drawable: the
/// 16:9 view keeps its place and scale in the middle, and a window of another shape shows more of the world
/// beside or above and below it instead of dark bars.
/// </summary>
internal readonly record struct LetterboxView(int X, int Y, int Width, int Height, float Left, float Right, float Bottom, float Top)
{
    public static LetterboxView For(Vector2 drawableSize, Vector2 cameraPosition, float orthographicSize)
    {
        var width = (int)MathF.Round(Math.Max(drawableSize.X, 1f));
        var height = (int)MathF.Round(Math.Max(drawableSize.Y, 1f));
        var (_, view) = Camera.Viewport(drawableSize);
        var unitsPerPixel = orthographicSize * 2f / view.Y;
        var halfWidth = width * unitsPerPixel / 2f;
        var halfHeight = height * unitsPerPixel / 2f;
        return new LetterboxView(
            0,
            0,
            width,
            height,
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
