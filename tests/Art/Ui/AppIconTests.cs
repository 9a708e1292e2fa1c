/*
 * Checks the app icon as drawn at each theme size and as raw bytes for the window. The first test
 * scans the rendered pixels for clear corners, a covered share and a spread of colours. The second
 * decodes the PNG and compares one pixel with the RGBA bytes.
 */
using PicturePuzzle.Art.Ui;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Ui;

public class AppIconTests
{
    public static TheoryData<int> Sizes() => [.. AppIcon.ThemeSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_mark_fills_the_square_in_colour_and_leaves_the_corners_clear(int size)
    {
        using var icon = AppIcon.Render(size);
        var last = size - 1;
        Assert.All([icon.GetPixel(0, 0), icon.GetPixel(last, 0), icon.GetPixel(0, last), icon.GetPixel(last, last)], corner => Assert.Equal(0, corner.Alpha));

        var covered = 0;
        var hues = new HashSet<int>();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var pixel = icon.GetPixel(x, y);
                if (pixel.Alpha > 128)
                {
                    covered++;
                    pixel.ToHsl(out var hue, out var saturation, out _);
                    // Greyish pixels are passed over, since their hue says little.
                    if (saturation > 50)
                    {
                        // Sorts hues into classes 60 degrees wide: 50 falls in class 0 and 130 in
                        // class 2.
                        hues.Add((int)(hue / 60));
                    }
                }
            }
        }

        Assert.InRange(covered / (double)(size * size), 0.4, 0.9);
        Assert.True(hues.Count >= 3, $"the {size} px icon shows {hues.Count} colours, not the four pieces");
    }

    [Fact]
    public void The_window_gets_the_same_pixels_as_the_files()
    {
        using var bitmap = SKBitmap.Decode(AppIcon.Png(AppIcon.WindowSize));
        var rgba = AppIcon.Rgba(AppIcon.WindowSize);

        Assert.Equal(AppIcon.WindowSize * AppIcon.WindowSize * 4, rgba.Length);
        // Byte offset of the pixel a third across and halfway down: (row * width + column) * 4.
        // Column and row differ, so swapped axes would read another pixel.
        var middle = ((AppIcon.WindowSize / 2 * AppIcon.WindowSize) + (AppIcon.WindowSize / 3)) * 4;
        var pixel = bitmap.GetPixel(AppIcon.WindowSize / 3, AppIcon.WindowSize / 2);
        Assert.Equal([pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha], rgba[middle..(middle + 4)]);
    }
}
