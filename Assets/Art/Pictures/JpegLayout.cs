namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Whether a JPEG is progressive: its pixels come in several passes, so the decoder keeps the whole
/// picture's coefficients (about six bytes a pixel) whatever size it is asked for.
/// </summary>
internal static class JpegLayout
{
    /// <summary>No more is read looking for the frame header; the segments before it are short.</summary>
    private const int MaxHeaderBytes = 4 * 1024 * 1024;

    private const byte Marker = 0xFF;
    private const byte Progressive = 0xC2;
    private const byte ProgressiveArithmetic = 0xCA;

    /// <summary>True for a progressive JPEG; false for a sequential one, or when no frame header comes soon enough.</summary>
    public static bool IsProgressive(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (reader.ReadByte() != Marker || reader.ReadByte() != 0xD8)
            {
                return false;
            }

            long read = 2;
            while (read < MaxHeaderBytes)
            {
                if (reader.ReadByte() != Marker)
                {
                    return false;
                }

                var kind = reader.ReadByte();
                while (kind == Marker)
                {
                    kind = reader.ReadByte();
                }

                if (IsFrameHeader(kind))
                {
                    return kind is Progressive or ProgressiveArithmetic;
                }

                var length = (reader.ReadByte() << 8) | reader.ReadByte();
                if (length < 2)
                {
                    return false;
                }

                stream.Seek(length - 2, SeekOrigin.Current);
                read += length + 2;
            }

            return false;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    // The start-of-frame markers: 0xC0 to 0xCF without 0xC4 (Huffman tables), 0xC8 (reserved) and 0xCC (arithmetic conditioning).
    private static bool IsFrameHeader(byte kind) => kind is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
}
