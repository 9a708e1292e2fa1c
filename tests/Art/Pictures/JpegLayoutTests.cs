/*
 * Checks what `JpegLayout.Read` tells from a JPEG's headers: the size, whether it is progressive,
 * and the bytes its whole buffer takes. The progressive samples are ordinary encoded files whose
 * frame header is patched by `AsProgressive`, which is enough because the layout is read without
 * decoding. Both patching helpers find their place with `FrameHeader` and also serve other tests.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

public class JpegLayoutTests
{
    public static TheoryData<string, bool> Files => new()
    {
        { "sequential", false },
        { "progressive", true },
        { "progressive behind an orientation tag", true },
        { "progressive behind stray bytes", true },
        { "cut before the frame header", false },
        { "not a jpeg", false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_progressive_jpeg_is_told_by_its_frame_header(string file, bool progressive)
    {
        var jpeg = OwnPictureFolder.Encode(40, 30, SKEncodedImageFormat.Jpeg, (1f, SKColors.Teal));
        var bytes = file switch
        {
            "sequential" => jpeg,
            "progressive" => AsProgressive(jpeg, 30),
            "progressive behind an orientation tag" => AsProgressive(OwnPictureFolder.WithOrientation(jpeg, 6), 30),
            "progressive behind stray bytes" => AsProgressive(WithStrayBytes(jpeg), 30),
            "cut before the frame header" => jpeg[..FrameHeader(jpeg)],
            _ => "GIF89a"u8.ToArray(),
        };

        // A null layout counts as not progressive, so for the last two files this accepts either
        // null or a layout that says false.
        Assert.Equal(progressive, JpegLayout.Read(new MemoryStream(bytes))?.Progressive ?? false);
    }

    /// <summary>
    /// Each of the two colour planes is 500 x 400, so 63 x 50 blocks. With 64 coefficients of two
    /// bytes a block takes 128 bytes, and 12,600 + 6,300 blocks come to 2,419,200. A sequential
    /// file is expected to report 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, ((126 * 100) + (2 * 63 * 50)) * 128)]
    public void The_whole_buffer_of_a_progressive_jpeg_is_its_coefficients_rounded_to_whole_sampling_units(bool progressive, long bytes)
    {
        // 1000 x 800 with colour at half the size both ways: the brightness is 125 x 100 blocks, rounded up to 126 x 100.
        var jpeg = OwnPictureFolder.Encode(1000, 800, SKEncodedImageFormat.Jpeg, (1f, SKColors.Teal));

        var layout = JpegLayout.Read(new MemoryStream(progressive ? AsProgressive(jpeg, 800) : jpeg));

        Assert.Equal(new JpegLayout(1000, 800, progressive, bytes), layout);
    }

    /// <summary>A byte that is no marker just before the frame header, which the decoder passes over.</summary>
    internal static byte[] WithStrayBytes(byte[] jpeg)
    {
        var at = FrameHeader(jpeg);
        return [.. jpeg[..at], 0x00, 0x12, .. jpeg[at..]];
    }

    /// <summary>The JPEG with its frame header marked progressive and its height changed; its data then no longer decodes.</summary>
    internal static byte[] AsProgressive(byte[] jpeg, int height)
    {
        var copy = (byte[])jpeg.Clone();
        var at = FrameHeader(copy);
        // The marker's second byte becomes the progressive one. Two length bytes and the precision
        // follow it, so the height sits at offsets 5 and 6, high byte first.
        copy[at + 1] = 0xC2;
        copy[at + 5] = (byte)(height >> 8);
        copy[at + 6] = (byte)height;
        return copy;
    }

    /// <summary>
    /// Index of the first 0xFF followed by 0xC0 or 0xC1, searched from behind the two start bytes.
    /// The progressive marker 0xC2 is not matched, so stray bytes must be put in before
    /// `AsProgressive`, not after; a file without a match throws.
    /// </summary>
    private static int FrameHeader(byte[] jpeg)
    {
        for (var at = 2; at + 1 < jpeg.Length; at++)
        {
            if (jpeg[at] == 0xFF && jpeg[at + 1] is 0xC0 or 0xC1)
            {
                return at;
            }
        }

        throw new InvalidDataException("no frame header");
    }
}
