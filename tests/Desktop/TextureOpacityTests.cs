using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop.Tests;

public class TextureOpacityTests
{
    // Lengths around the width of a vector register, so that both the wide steps and the tail are seen.
    [Theory]
    [InlineData(1, -1, true)]
    [InlineData(1, 0, false)]
    [InlineData(7, 6, false)]
    [InlineData(8, -1, true)]
    [InlineData(8, 7, false)]
    [InlineData(9, 8, false)]
    [InlineData(33, 31, false)]
    [InlineData(33, 32, false)]
    [InlineData(1000, 500, false)]
    [InlineData(1000, -1, true)]
    public void One_pixel_short_of_full_alpha_anywhere_makes_the_texture_translucent(int length, int translucentAt, bool opaque)
    {
        var pixels = Enumerable.Repeat(new Color32(10, 200, 30, 255), length).ToArray();
        if (translucentAt >= 0)
        {
            pixels[translucentAt] = new Color32(255, 255, 255, 254);
        }

        Assert.Equal(opaque, TextureOpacity.IsOpaque(pixels));
    }
}
