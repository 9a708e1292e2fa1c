/*
 * Checks that a JPEG is told as progressive by the marker of its frame header. The cases alter the
 * bytes of one small encoded picture, so no progressive encoder is needed. FrameHeader finds the
 * marker for both the cut file and AsProgressive, which the tests of large pictures use too.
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
            "cut before the frame header" => jpeg[..FrameHeader(jpeg)],
            _ => "GIF89a"u8.ToArray(),
        };

        Assert.Equal(progressive, JpegLayout.IsProgressive(new MemoryStream(bytes)));
    }

    /// <summary>The JPEG with its frame header marked progressive and its height changed; its data then no longer decodes.</summary>
    internal static byte[] AsProgressive(byte[] jpeg, int height)
    {
        var copy = (byte[])jpeg.Clone();
        var at = FrameHeader(copy);
        // Two length bytes and one of sample precision follow the two marker bytes, so the height
        // sits at offsets 5 and 6, high byte first: 9000 is 0x2328, stored as 0x23 and 0x28.
        copy[at + 1] = 0xC2;
        copy[at + 5] = (byte)(height >> 8);
        copy[at + 6] = (byte)height;
        return copy;
    }

    private static int FrameHeader(byte[] jpeg)
    {
        // Starts past the two-byte start-of-image marker and accepts sequential frames only,
        // baseline 0xC0 or extended 0xC1.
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
