/*
 * Checks that the camera's visible size, its screen-to-world mapping and its pixels per unit agree
 * for windows wider, narrower and taller than 16:9. The camera is moved off the origin so that a
 * mapping which ignored its position would fail.
 */
using System.Numerics;

namespace PicturePuzzle.Engine.Tests;

public class CameraTests
{
    /// <summary>Art sized from the visible area must reach the window's corners, where a press there lands in the world.</summary>
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(800, 600, 5f)]
    [InlineData(3840, 1080, 5f)]
    [InlineData(600, 900, 6.5f)]
    public void The_visible_area_reaches_the_world_points_under_the_window_corners(int width, int height, float size)
    {
        using var fixture = new EngineFixture(_ => { });
        var camera = fixture.Engine.MainCamera!;
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector3(2f, -1f, -10);
        var window = new Vector2(width, height);

        var half = camera.VisibleSize(window) / 2;
        var topLeft = camera.ScreenToWorld(Vector2.Zero, window);
        var bottomRight = camera.ScreenToWorld(window, window);

        // Screen y grows downwards and world y upwards, so the window's origin maps to the left
        // edge and the top edge, where half.Y is added.
        Assert.Equal(new Vector2(2f - half.X, -1f + half.Y), new Vector2(topLeft.X, topLeft.Y), new VectorComparer(0.001f));
        Assert.Equal(new Vector2(2f + half.X, -1f - half.Y), new Vector2(bottomRight.X, bottomRight.Y), new VectorComparer(0.001f));
        // The side that limits the 16:9 view sets the scale: 800x600 at size 5 gives min(600, 450)
        // / 10 = 45 pixels per unit.
        Assert.Equal(Math.Min(height, width * 9f / 16f) / (2 * size), camera.PixelsPerUnit(window), 0.001f);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
