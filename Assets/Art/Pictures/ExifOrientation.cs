using System.Buffers.Binary;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>The camera's orientation tag in a block of Exif data (a TIFF header and its first directory), as a PNG's eXIf chunk holds it.</summary>
internal static class ExifOrientation
{
    private const ushort OrientationTag = 0x0112;
    private const ushort ShortType = 3;
    private const int EntryBytes = 12;

    /// <summary>The orientation the block gives, or top-left (as stored) when it gives none or cannot be read.</summary>
    public static SKEncodedOrigin Read(ReadOnlySpan<byte> exif)
    {
        // Some programs write the JPEG segment's "Exif\0\0" before the TIFF header.
        if (exif.StartsWith("Exif\0\0"u8))
        {
            exif = exif[6..];
        }

        if (exif.Length < 8)
        {
            return SKEncodedOrigin.TopLeft;
        }

        bool? littleEndian = exif[..4] switch
        {
            [(byte)'I', (byte)'I', 42, 0] => true,
            [(byte)'M', (byte)'M', 0, 42] => false,
            _ => null,
        };
        if (littleEndian is not { } little)
        {
            return SKEncodedOrigin.TopLeft;
        }

        var directory = Number32(exif[4..], little);
        if (directory > exif.Length - 2)
        {
            return SKEncodedOrigin.TopLeft;
        }

        var entries = Number16(exif[(int)directory..], little);
        for (var i = 0; i < entries; i++)
        {
            var at = (int)directory + 2 + (i * EntryBytes);
            if (at + EntryBytes > exif.Length)
            {
                break;
            }

            var entry = exif.Slice(at, EntryBytes);
            if (Number16(entry, little) == OrientationTag && Number16(entry[2..], little) == ShortType)
            {
                var value = Number16(entry[8..], little);
                return value is >= 1 and <= 8 ? (SKEncodedOrigin)value : SKEncodedOrigin.TopLeft;
            }
        }

        return SKEncodedOrigin.TopLeft;
    }

    private static ushort Number16(ReadOnlySpan<byte> bytes, bool little) =>
        little ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : BinaryPrimitives.ReadUInt16BigEndian(bytes);

    private static uint Number32(ReadOnlySpan<byte> bytes, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt32BigEndian(bytes);
}
