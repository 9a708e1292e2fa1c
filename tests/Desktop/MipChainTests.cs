/*
 * Checks the layout and the filtering of a mip chain, which is one flat array holding the full
 * picture first and each smaller level straight after it. Callers size the array with
 * MipChain.PixelCount, write the picture into its start and then call MipChain.Fill, which writes
 * the rest. The tests compare the first made level with worked values and with a plain two-by-two
 * average.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop.Tests;

public class MipChainTests
{
    /// <summary>
    /// The longer side decides the count: 380, 190, 95, 47, 23, 11, 5, 2, 1 makes 9 levels for
    /// 300x380.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 11)]
    [InlineData(1024, 1024, 11)]
    [InlineData(300, 380, 9)]
    [InlineData(1, 1, 1)]
    public void The_chain_runs_down_to_one_pixel_halving_each_side_but_never_below_one(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        var expected = Enumerable.Range(0, levels).Sum(level => Math.Max(1, width >> level) * Math.Max(1, height >> level));
        Assert.Equal(expected, MipChain.PixelCount(width, height));
    }

    // Each pixel of a level is the bilinear sample of the level above at its centre, weights in 256ths,
    // across first and then down, each step rounded: a smaller level as a software GPU makes it.
    [Theory]
    [InlineData(new byte[] { 10, 21, 200, 255, 30, 40, 0, 1 }, 4, 2, new byte[] { 26, 115 })]
    [InlineData(new byte[] { 7, 100, 255 }, 3, 1, new byte[] { 100 })]
    [InlineData(new byte[] { 0, 255, 0, 255, 0, 0, 0, 255, 0, 255 }, 5, 2, new byte[] { 96, 128 })]
    [InlineData(new byte[] { 9, 3, 200 }, 1, 3, new byte[] { 3 })]
    public void A_level_is_the_rounded_bilinear_sample_of_the_one_above(byte[] grey, int width, int height, byte[] expected)
    {
        var chain = new Color32[MipChain.PixelCount(width, height)];
        for (var i = 0; i < grey.Length; i++)
        {
            chain[i] = new Color32(grey[i], grey[i], grey[i], 255);
        }

        MipChain.Fill(chain, width, height);

        // Level 1 begins at index width * height, right behind the full picture.
        var level = chain.AsSpan(width * height, expected.Length).ToArray();
        Assert.Equal(expected, level.Select(pixel => pixel.R));
        Assert.All(level, pixel => Assert.Equal((pixel.R, pixel.R, 255), (pixel.G, pixel.B, pixel.A)));
    }

    [Fact]
    public void An_even_picture_halves_the_same_way_whether_it_is_wide_or_narrow()
    {
        // A fixed seed gives the same picture on each run of a given runtime, so a failure can be
        // repeated.
        var random = new Random(5);
        foreach (var (width, height) in new[] { (64, 8), (6, 4), (2, 2) })
        {
            var chain = new Color32[MipChain.PixelCount(width, height)];
            random.NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(chain.AsSpan(0, width * height)));
            MipChain.Fill(chain, width, height);

            for (var y = 0; y < height / 2; y++)
            {
                for (var x = 0; x < width / 2; x++)
                {
                    // The order of rounding matters, so pairs are averaged across first and then
                    // down. For 0, 1 over 0, 0 the rows give 1 and 0, and the result is 1, where
                    // one mean of all four would round to 0.
                    var expected = Average(
                        Average(chain[(2 * y * width) + (2 * x)], chain[(2 * y * width) + (2 * x) + 1]),
                        Average(chain[(((2 * y) + 1) * width) + (2 * x)], chain[(((2 * y) + 1) * width) + (2 * x) + 1]));
                    Assert.Equal(expected, chain[(width * height) + (y * (width / 2)) + x]);
                }
            }
        }
    }

    /// <summary>
    /// Adding 1 before halving rounds a half up, as 10 and 21 give 16. The sum is an int, so two
    /// bytes of 255 do not overflow.
    /// </summary>
    private static Color32 Average(Color32 a, Color32 b) => new(
        (byte)((a.R + b.R + 1) / 2),
        (byte)((a.G + b.G + 1) / 2),
        (byte)((a.B + b.B + 1) / 2),
        (byte)((a.A + b.A + 1) / 2));
}
