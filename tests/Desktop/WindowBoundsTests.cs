using PicturePuzzle.Desktop;

namespace PicturePuzzle.Desktop.Tests;

/// <summary>The drawing surface stays within the display's size and 8192 a side, however large the window is asked for or made.</summary>
public class WindowBoundsTests
{
    public static TheoryData<int, int, int, int, int, int> Sizes => new()
    {
        // The display, the window asked for, the window the game opens.
        { 1280, 720, 1280, 720, 1280, 720 },
        { 1280, 720, 16384, 16384, 1280, 720 },
        { 1280, 720, 800, 16384, 800, 720 },
        { 3840, 2160, 1920, 1080, 1920, 1080 },
        { 15360, 4320, 16384, 16384, 8192, 4320 },
        { 0, 0, 16384, 16384, 8192, 8192 },
        { -1, 900, 10000, 1000, 8192, 900 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_window_opens_within_the_display_and_8192_a_side(int displayWidth, int displayHeight, int width, int height, int openedWidth, int openedHeight)
    {
        var bounds = WindowBounds.Of(displayWidth, displayHeight);

        Assert.Equal((openedWidth, openedHeight), bounds.Fit(width, height));
        Assert.True(bounds.Holds(openedWidth, openedHeight));
        Assert.False(bounds.Holds(bounds.Width + 1, bounds.Height) || bounds.Holds(bounds.Width, bounds.Height + 1));
    }

    [Fact]
    public void The_monitor_the_window_opened_on_narrows_the_bound_further_never_widens_it()
    {
        var bounds = WindowBounds.Of(0, 0);

        Assert.Equal(new WindowBounds(2560, 1440), bounds.Within(2560, 1440));
        Assert.Equal(new WindowBounds(1280, 720), WindowBounds.Of(1280, 720).Within(2560, 1440));
        Assert.Equal(new WindowBounds(1280, 720), WindowBounds.Of(1280, 720).Within(0, 0));
    }
}
