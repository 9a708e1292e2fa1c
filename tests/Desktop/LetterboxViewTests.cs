using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Engine.Tests;

namespace PicturePuzzle.Desktop.Tests;

public class LetterboxViewTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 900)]
    [InlineData(1600, 600)]
    [InlineData(1001, 563)]
    [InlineData(333, 777)]
    public void The_view_is_a_centred_16_by_9_rectangle_inside_the_window(int width, int height)
    {
        var view = LetterboxView.For(new Vector2(width, height), Vector2.Zero, 5f);
        Assert.InRange(view.X, 0, width - view.Width);
        Assert.InRange(view.Y, 0, height - view.Height);
        Assert.True(view.Width == width || view.Height == height, "the view touches two opposite edges");
        Assert.InRange(Math.Abs((width - view.X - view.Width) - view.X), 0, 1);
        Assert.InRange(Math.Abs((height - view.Y - view.Height) - view.Y), 0, 1);
        Assert.InRange(view.Width - (view.Height * 16f / 9f), -1.5f, 1.5f);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 5f)]
    [InlineData(1000, 900, 1.5f, -2f, 5f)]
    [InlineData(1600, 600, -3f, 4f, 2.5f)]
    [InlineData(1001, 563, 0f, 0f, 7f)]
    public void A_world_point_is_drawn_on_the_pixel_where_the_camera_finds_it(int width, int height, float cameraX, float cameraY, float size)
    {
        using var fixture = new EngineFixture(_ => { });
        var camera = fixture.Engine.MainCamera!;
        camera.Transform.Position = new Vector3(cameraX, cameraY, -10);
        camera.OrthographicSize = size;
        var window = new Vector2(width, height);
        var view = LetterboxView.For(window, new Vector2(cameraX, cameraY), size);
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

    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 2560, 1440, 2f, 2f)]
    [InlineData(0, 0, 800, 600, 1f, 1f)]
    public void Mouse_positions_scale_from_window_units_to_drawable_pixels(float windowWidth, float windowHeight, float drawableWidth, float drawableHeight, float scaleX, float scaleY) =>
        Assert.Equal(new Vector2(scaleX, scaleY), LetterboxView.DrawableScale(new Vector2(windowWidth, windowHeight), new Vector2(drawableWidth, drawableHeight)));
}
