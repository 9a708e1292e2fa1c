/*
 * Reads PNGs row by row through PngImage.Open and PngRows and holds the result against Skia's
 * codec, then checks skipping and damaged input. Make turns a layout name into PNG bytes, either
 * with Skia's encoder through Encoded or by hand from the random rows of Rows, which reaches
 * depths and colour types the encoder cases do not. All random data has fixed seeds, so a layout
 * gives the same file each time. Damage must surface as InvalidDataException, whether on opening
 * or while reading.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>The row-by-row PNG reader gives the pixels the usual codec gives, for every layout PNG has.</summary>
public class PngRowsTests
{
    /// <summary>
    /// 13 pixels do not fill whole bytes at low depths: 13 bits take 2 bytes, 26 take 4 and 52 take
    /// 7, so the unused bits at the end of a row are tested too. Nine rows are enough for all five
    /// filter types to occur.
    /// </summary>
    private const int Width = 13;
    private const int Height = 9;

    /// <summary>
    /// The names are also instructions: Make splits them at spaces and reads colour type, depth and
    /// the endings "with transparency" and "in five data chunks" from them.
    /// </summary>
    public static TheoryData<string> Layouts =>
    [
        "encoder rgba none", "encoder rgba sub", "encoder rgba up", "encoder rgba average", "encoder rgba paeth", "encoder rgb all", "encoder grey all",
        "palette 1", "palette 2", "palette 4", "palette 8 with transparency",
        "grey 1", "grey 2", "grey 4", "grey 8 with transparency", "grey 16",
        "grey alpha 8", "grey alpha 16", "rgb 8 with transparency", "rgb 16", "rgba 16", "rgba 8 in five data chunks",
    ];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_row_matches_the_codec(string layout)
    {
        var png = Make(layout);
        using var codec = SKCodec.Create(SKData.CreateCopy(png));
        // Size comes from the codec since the encoder layouts are larger than Width x Height.
        // Premultiplied RGBA is asked for because that is the form PngRows delivers.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var expected = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, expected.GetPixels()));

        using var rows = new PngRows(PngImage.Open(new MemoryStream(png)));

        Assert.NotNull(rows);
        Assert.Equal((info.Width, info.Height), (rows.Width, rows.Height));
        var row = new byte[info.Width * 4];
        for (var y = 0; y < info.Height; y++)
        {
            rows.Read(row, 0);
            // Rows are found by RowBytes, which may include padding, while the compared length is
            // only four bytes a pixel.
            var reference = expected.GetPixelSpan().Slice(y * expected.RowBytes, row.Length);
            for (var i = 0; i < row.Length; i++)
            {
                // 16-bit samples and premultiplied alpha may round one step apart.
                Assert.True(Math.Abs(row[i] - reference[i]) <= 1, $"{layout}: row {y}, byte {i}: {row[i]} where the codec has {reference[i]}");
            }
        }
    }

    [Fact]
    public void Skipped_rows_are_passed_over()
    {
        var png = Make("rgba 8 in five data chunks");
        using var all = new PngRows(PngImage.Open(new MemoryStream(png)));
        using var skipping = new PngRows(PngImage.Open(new MemoryStream(png)));
        var row = new byte[Width * 4];
        var kept = new byte[Width * 4];

        // One skip of 6 and two of 3 must both leave the reader at row 6, so the position has to
        // add up across calls.
        all.Skip(6);
        all.Read(row, 0);
        skipping.Skip(3);
        skipping.Skip(3);
        skipping.Read(kept, 0);

        Assert.Equal(row, kept);
    }

    public static TheoryData<string> Damage => ["not a png", "header cut", "data cut", "unknown filter", "no image data", "huge width"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_png_fails_as_damaged_data(string damage)
    {
        var good = Make("rgba 8 in five data chunks");
        // "header cut" ends at byte 20, inside the header chunk. "data cut" drops the 12-byte end
        // chunk and 28 bytes before it. "unknown filter" leads each row with type 5. "no image
        // data" joins the 33 bytes of signature and header directly to the end chunk. The last
        // case claims a row of 2,000,000 pixels.
        var bytes = damage switch
        {
            "not a png" => "GIF89a and so on"u8.ToArray(),
            "header cut" => good[..20],
            "data cut" => good[..(good.Length - 40)],
            "unknown filter" => HandMadePng.Write(Width, Height, 6, 8, [.. Rows(Width * 4, Height).Select(r => (byte[])[5, .. r[1..]])]),
            "no image data" => [.. good[..33], .. good[^12..]],
            _ => HandMadePng.Write(2_000_000, 1, 6, 8, [[0]]),
        };

        // Opening is inside the lambda together with reading, as some damage shows at once and
        // some only after several rows.
        Assert.Throws<InvalidDataException>(() =>
        {
            using var rows = new PngRows(PngImage.Open(new MemoryStream(bytes)));
            var row = new byte[Width * 4];
            for (var y = 0; y < Height; y++)
            {
                rows.Read(row, 0);
            }
        });
    }

    [Fact]
    public void Damaged_compressed_data_is_told_as_damage_not_as_a_compression_method()
    {
        var good = Make("rgba 8 in five data chunks");
        var damaged = (byte[])good.Clone();
        // Deflate blocks of type 3 do not exist: the first byte after the zlib header is made one.
        var data = IndexOf(damaged, "IDAT"u8) + 4;
        // Two bytes past the chunk type, behind the zlib header. In 0xFF the lowest bit marks the
        // last block and the next two give type 3.
        damaged[data + 2] = 0xFF;

        var problem = Assert.Throws<InvalidDataException>(() =>
        {
            using var rows = new PngRows(PngImage.Open(new MemoryStream(damaged)));
            // Skipping is enough to meet the damage, since passing over rows still means unpacking
            // them.
            rows.Skip(Height);
        });

        Assert.Equal("the PNG's compressed image data is damaged", problem.Message);
    }

    /// <summary>
    /// Builds the PNG for a layout name. "grey alpha 16", for example, becomes colour type 4 with 2
    /// samples of 16 bits, 52 bytes a row.
    /// </summary>
    internal static byte[] Make(string layout)
    {
        var parts = layout.Split(' ');
        if (parts[0] == "encoder")
        {
            return Encoded(parts[1], parts[2]);
        }

        var transparent = layout.EndsWith("with transparency", StringComparison.Ordinal);
        var chunks = layout.EndsWith("in five data chunks", StringComparison.Ordinal) ? 5 : 1;
        // PNG colour type and samples per pixel. The guarded "grey" arm has to stand before the
        // plain one, or grey with alpha would never be chosen.
        var (colourType, samples) = parts[0] switch
        {
            "palette" => (3, 1),
            "grey" when parts[1] == "alpha" => (4, 2),
            "grey" => (0, 1),
            "rgb" => (2, 3),
            _ => (6, 4),
        };
        // The depth is the second word, except after "grey alpha", where it is the third.
        var depth = int.Parse(parts[colourType == 4 ? 2 : 1], System.Globalization.CultureInfo.InvariantCulture);
        // Rounded up to whole bytes: palette 4 needs 13 x 4 = 52 bits, and (52 + 7) / 8 gives 7.
        var rowBytes = ((Width * samples * depth) + 7) / 8;
        var rows = Rows(rowBytes, Height);
        byte[]? palette = null;
        byte[]? transparency = null;
        if (colourType == 3)
        {
            // Three bytes for each of the 2^depth colours, so depth 2 gives 12. With a full
            // palette, no random index can point past its end.
            palette = [.. Enumerable.Range(0, 3 << depth).Select(i => (byte)(i * 37))];
            for (var y = 0; y < rows.Length; y++)
            {
                rows[y][0] = 0; // random bytes are valid indexes only when left unfiltered
            }
        }

        if (transparent)
        {
            // For a palette, alpha values for the first half of the colours only; the rest count
            // as opaque. For grey and RGB, the one colour that is clear, in two bytes per sample
            // with a high byte of 0, which fits the 8-bit layouts that use it. It is copied from
            // row 1, whose byte 0 is the filter type, so at least one pixel matches.
            transparency = colourType switch
            {
                3 => [.. Enumerable.Range(0, 1 << (depth - 1)).Select(i => (byte)(i * 3))],
                0 => [0, rows[1][3]],
                _ => [0, rows[1][1], 0, rows[1][2], 0, rows[1][3]],
            };
            // A grey or colour pixel that matches, in a row left unfiltered so its raw bytes are those given.
            rows[1][0] = 0;
        }

        return HandMadePng.Write(Width, Height, colourType, depth, rows, palette, transparency, chunks);
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> part) => bytes.AsSpan().IndexOf(part);

    // Rows of bytes that look random, each led by a filter type 0 to 4 in turn.
    internal static byte[][] Rows(int rowBytes, int height)
    {
        // A new generator with a fixed seed on every call, so the same sizes give the same rows.
        var random = new Random(4321);
        return [.. Enumerable.Range(0, height).Select(y =>
        {
            var row = new byte[rowBytes + 1];
            random.NextBytes(row);
            row[0] = (byte)(y % 5);
            return row;
        })];
    }

    private static byte[] Encoded(string layout, string filter)
    {
        // The alpha type decides what is written: opaque leaves alpha out, unpremultiplied keeps
        // it. Random bytes are valid colours only without premultiplying, where no channel may
        // exceed alpha.
        var (colourType, alphaType) = layout switch
        {
            "grey" => (SKColorType.Gray8, SKAlphaType.Opaque),
            "rgb" => (SKColorType.Rgba8888, SKAlphaType.Opaque),
            _ => (SKColorType.Rgba8888, SKAlphaType.Unpremul),
        };
        // 39 x 18, larger than the hand-made images, so filters run over longer rows.
        using var bitmap = new SKBitmap(new SKImageInfo(Width * 3, Height * 2, colourType, alphaType));
        var random = new Random(99);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)random.Next(256);
        }

        // Allows one filter at a time, so each is tested alone; the "all" layouts leave the choice
        // to the encoder.
        var flags = filter switch
        {
            "none" => SKPngEncoderFilterFlags.NoFilters,
            "sub" => SKPngEncoderFilterFlags.Sub,
            "up" => SKPngEncoderFilterFlags.Up,
            "average" => SKPngEncoderFilterFlags.Avg,
            "paeth" => SKPngEncoderFilterFlags.Paeth,
            _ => SKPngEncoderFilterFlags.AllFilters,
        };
        using var pixmap = bitmap.PeekPixels()!;
        using var data = pixmap.Encode(new SKPngEncoderOptions(flags, 6))!;
        return data.ToArray();
    }
}
