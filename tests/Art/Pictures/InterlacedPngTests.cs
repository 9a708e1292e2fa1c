/*
 * Builds small interlaced PNGs by hand, reads each with `InterlacedPng.ReadInto` and compares the
 * result with averages worked out from the picture Skia's codec decodes whole. `CentreCut.Of`
 * supplies the cut for both sides, so the comparison covers the pixels and not the choice of the
 * cut. A last test shortens the file and expects a data error.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>An interlaced PNG read pass by pass into the reduced square gives what the codec's whole picture gives.</summary>
public class InterlacedPngTests
{
    /// <summary>
    /// The small sizes leave passes without pixels: 1 x 1 fills just the first, and 3 x 2 has none
    /// in the second, third and fifth.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Pictures => new()
    {
        // Width, height, colour type, bit depth, the side asked for.
        { 13, 13, 6, 8, 13 },
        { 13, 11, 2, 16, 11 },
        { 11, 13, 3, 4, 11 },
        { 9, 9, 0, 1, 9 },
        { 3, 2, 4, 8, 2 },
        { 1, 1, 6, 8, 1 },
        { 27, 26, 6, 8, 13 },
        { 40, 35, 2, 8, 11 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_block_is_the_average_of_the_codecs_pixels(int width, int height, int colourType, int depth, int size)
    {
        var png = Interlaced(width, height, colourType, depth);
        using var codec = SKCodec.Create(SKData.CreateCopy(png));
        // Both bitmaps use the same channel order and premultiplied alpha, so their bytes can be
        // compared channel by channel.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var whole = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, whole.GetPixels()));
        var cut = CentreCut.Of(width, height, size);
        using var square = new SKBitmap(new SKImageInfo(cut.Side, cut.Side, SKColorType.Rgba8888, SKAlphaType.Premul));

        using (var image = PngImage.Open(new MemoryStream(png)))
        {
            InterlacedPng.ReadInto(image, cut, square);
        }

        var source = whole.GetPixelSpan();
        var result = square.GetPixelSpan();
        for (var y = 0; y < cut.Side; y++)
        {
            for (var x = 0; x < cut.Side; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < cut.Factor; dy++)
                    {
                        for (var dx = 0; dx < cut.Factor; dx++)
                        {
                            // Each result pixel stands for a block of Factor by Factor source
                            // pixels: with a factor of 2, x = 3 sums the columns Left + 6 and Left
                            // + 7. Rows are stepped by `RowBytes`, which may be more than four
                            // bytes a pixel.
                            sum += source[((cut.Top + (y * cut.Factor) + dy) * whole.RowBytes) + ((cut.Left + (x * cut.Factor) + dx) * 4) + channel];
                        }
                    }

                    var expected = (double)sum / (cut.Factor * cut.Factor);
                    var got = result[(y * square.RowBytes) + (x * 4) + channel];
                    // The average can be a fraction while the result is a whole byte, so a small
                    // difference is rounding and no failure.
                    Assert.True(Math.Abs(got - expected) <= 1.5, $"block {x},{y} channel {channel}: {got} where the codec's pixels average {expected}");
                }
            }
        }
    }

    [Fact]
    public void A_cut_short_interlaced_png_fails_as_damaged_data()
    {
        var png = Interlaced(13, 13, 6, 8);

        Assert.Throws<InvalidDataException>(() =>
        {
            // The last 60 bytes are the 12 of the end chunk, the data chunk's 4-byte checksum and
            // 44 of compressed data, so pixels are really missing. Opening is inside the lambda
            // too, as the error may come from either call.
            using var image = PngImage.Open(new MemoryStream(png[..(png.Length - 60)]));
            using var square = new SKBitmap(13, 13);
            InterlacedPng.ReadInto(image, CentreCut.Of(13, 13, 13), square);
        });
    }

    // Passes of bytes that look random; a palette picture's indexes stay unfiltered, so they stay inside the palette.
    private static byte[] Interlaced(int width, int height, int colourType, int depth)
    {
        // Samples a pixel: three for RGB, two for grey with alpha, four for RGBA, one for grey or
        // a palette index.
        var samples = colourType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        var rows = new List<byte[]>();
        foreach (var (across, down, _) in HandMadePng.PassSizes(width, height))
        {
            // Bits are rounded up to whole bytes for each row of a pass: 9 pixels of 1 bit take 2
            // bytes.
            var passRows = PngRowsTests.Rows(((across * samples * depth) + 7) / 8, down);
            if (colourType == 3)
            {
                Array.ForEach(passRows, row => row[0] = 0);
            }

            rows.AddRange(passRows);
        }

        // Three bytes for each index the depth can express, so 48 bytes for 4 bits; the cast
        // wraps, making entry byte 7 (259) a 3.
        byte[]? palette = colourType == 3 ? [.. Enumerable.Range(0, 3 << depth).Select(i => (byte)(i * 37))] : null;
        return HandMadePng.Write(width, height, colourType, depth, rows, palette, interlaced: true);
    }
}
