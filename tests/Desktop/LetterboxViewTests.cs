/*
 * Checks the arithmetic that fits a 16:9 camera view into a window of another shape. The first
 * test looks at the view rectangle and the world bounds returned by LetterboxView.For, and the
 * second maps world points through those bounds and compares them with Camera.WorldToScreen, so
 * drawing and picking must agree. The last covers the scale from window units to drawable pixels.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Engine.Tests;

namespace PicturePuzzle.Desktop.Tests;

public class LetterboxViewTests
{
    /// <summary>No dark bars: the whole window is drawn, and the 16:9 view fills it along one side and lies in its middle.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1000, 900)]
    [InlineData(1600, 600)]
    [InlineData(3840, 1080)]
    [InlineData(1001, 563)]
    [InlineData(333, 777)]
    public void The_whole_window_shows_the_16_by_9_view_in_its_middle_and_more_world_round_it(int width, int height)
    {
        // Half the height of the 16:9 view in world units, so that view is 10 high and about 17.78
        // wide.
        const float Size = 5f;
        var view = LetterboxView.For(new Vector2(width, height), new Vector2(1f, -2f), Size);
        Assert.Equal((0, 0, width, height), (view.X, view.Y, view.Width, view.Height));
        var shown = new Vector2(view.Right - view.Left, view.Top - view.Bottom);
        Assert.InRange((shown.X / shown.Y) - (width / (float)height), -0.001f, 0.001f);
        // The window's shape decides which side is filled: 800x600 shows 17.78 by 13.33 units,
        // with extra world above and below, while 1600x600 shows 26.67 by 10, with extra at the
        // sides.
        Assert.True(Math.Abs(shown.X - (2 * Size * Camera.Aspect)) < 0.001f || Math.Abs(shown.Y - (2 * Size)) < 0.001f, "the view fills the window along one side");
        Assert.True(shown.X >= (2 * Size * Camera.Aspect) - 0.001f && shown.Y >= (2 * Size) - 0.001f, "part of the view is cut off");
        Assert.InRange(((view.Left + view.Right) / 2) - 1f, -0.001f, 0.001f);
        // The camera stands at y = -2, so adding 2 brings the middle to zero.
        Assert.InRange(((view.Bottom + view.Top) / 2) + 2f, -0.001f, 0.001f);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 5f)]
    [InlineData(1000, 900, 1.5f, -2f, 5f)]
    [InlineData(1600, 600, -3f, 4f, 2.5f)]
    [InlineData(800, 600, 0f, 0f, 6.5f)]
    [InlineData(1001, 563, 0f, 0f, 7f)]
    public void A_world_point_is_drawn_on_the_pixel_where_the_camera_finds_it(int width, int height, float cameraX, float cameraY, float size)
    {
        using var fixture = new EngineFixture(_ => { });
        var camera = fixture.Engine.MainCamera!;
        camera.Transform.Position = new Vector3(cameraX, cameraY, -10);
        camera.OrthographicSize = size;
        var window = new Vector2(width, height);
        var view = LetterboxView.For(window, new Vector2(cameraX, cameraY), size);
        // Two opposite corners pin the offset and scale on both axes; the point off the centre
        // would expose a flipped axis.
        foreach (var world in new[] { new Vector2(view.Left, view.Top), new Vector2(view.Right, view.Bottom), new Vector2(cameraX + 1.25f, cameraY - 0.75f) })
        {
            // The GPU counts rows from the bottom; the window counts them from the top.
            var drawnX = view.X + ((world.X - view.Left) / (view.Right - view.Left) * view.Width);
            var drawnY = height - (view.Y + ((world.Y - view.Bottom) / (view.Top - view.Bottom) * view.Height));
            var expected = camera.WorldToScreen(new Vector3(world, 0), window);
            Assert.InRange(drawnX - expected.X, -1f, 1f);
            Assert.InRange(drawnY - expected.Y, -1f, 1f);
        }
    }

    /// <summary>
    /// A window size of zero, as in the last row, must give a scale of 1 and not a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 2560, 1440, 2f, 2f)]
    [InlineData(0, 0, 800, 600, 1f, 1f)]
    public void Mouse_positions_scale_from_window_units_to_drawable_pixels(float windowWidth, float windowHeight, float drawableWidth, float drawableHeight, float scaleX, float scaleY) =>
        Assert.Equal(new Vector2(scaleX, scaleY), LetterboxView.DrawableScale(new Vector2(windowWidth, windowHeight), new Vector2(drawableWidth, drawableHeight)));
}
