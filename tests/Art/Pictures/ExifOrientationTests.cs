/*
 * Checks `ExifOrientation.Read` on small TIFF blocks built in memory: both byte orders and the
 * optional name in front give the stored orientation, while damaged, foreign or empty blocks give
 * `TopLeft` and no exception.
 */
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

public class ExifOrientationTests
{
    /// <summary>
    /// The broken blocks are cut from a good one: bytes 10 and 11 hold the first entry's tag, and a
    /// cut at 14 ends inside that entry.
    /// </summary>
    public static TheoryData<string, byte[], SKEncodedOrigin> Blocks => new()
    {
        { "big-endian", OwnPictureFolder.OrientationTiff(6), SKEncodedOrigin.RightTop },
        { "little-endian", LittleEndian(8), SKEncodedOrigin.LeftBottom },
        { "behind the JPEG segment's name", [.. "Exif\0\0"u8, .. OwnPictureFolder.OrientationTiff(3)], SKEncodedOrigin.BottomRight },
        { "a value no camera writes", OwnPictureFolder.OrientationTiff(9), SKEncodedOrigin.TopLeft },
        { "no orientation tag", [.. OwnPictureFolder.OrientationTiff(6)[..10], 0x01, 0x0F, .. OwnPictureFolder.OrientationTiff(6)[12..]], SKEncodedOrigin.TopLeft },
        { "a directory beyond the end", [(byte)'M', (byte)'M', 0, 42, 0, 0, 0x40, 0], SKEncodedOrigin.TopLeft },
        { "entries beyond the end", OwnPictureFolder.OrientationTiff(6)[..14], SKEncodedOrigin.TopLeft },
        { "no TIFF header", "not exif data"u8.ToArray(), SKEncodedOrigin.TopLeft },
        { "empty", [], SKEncodedOrigin.TopLeft },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void The_orientation_tag_is_read_and_anything_else_means_as_stored(string block, byte[] exif, SKEncodedOrigin origin)
    {
        Assert.True(origin == ExifOrientation.Read(exif), block);
    }

    /// <summary>
    /// Header with the directory at byte 8, one entry (tag 0x0112, type 3, count 1, the value),
    /// then a zero offset for no further directory.
    /// </summary>
    private static byte[] LittleEndian(byte orientation) =>
    [
        (byte)'I', (byte)'I', 42, 0, 8, 0, 0, 0,
        1, 0,
        0x12, 0x01, 3, 0, 1, 0, 0, 0, orientation, 0, 0, 0,
        0, 0, 0, 0,
    ];
}
