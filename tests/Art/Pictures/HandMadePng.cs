using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>
/// Writes PNG files byte by byte, for the layouts a picture program may save and the usual encoder
/// never writes: palettes, 1 to 16 bits a sample, transparency chunks, image data split over chunks.
/// </summary>
internal static class HandMadePng
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>A PNG of the given rows, each led by its filter byte, behind a text chunk and the palette and transparency chunks given.</summary>
    public static byte[] Write(int width, int height, int colourType, int bitDepth, byte[][] rows, byte[]? palette = null, byte[]? transparency = null, int dataChunks = 1, bool interlaced = false)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colourType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        Chunk(file, "IHDR", header);
        Chunk(file, "tEXt", "Comment\0made by hand"u8.ToArray());
        if (palette != null)
        {
            Chunk(file, "PLTE", palette);
        }

        if (transparency != null)
        {
            Chunk(file, "tRNS", transparency);
        }

        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            foreach (var row in rows)
            {
                zlib.Write(row);
            }
        }

        var data = packed.ToArray();
        var piece = (data.Length + dataChunks - 1) / dataChunks;
        for (var at = 0; at < data.Length; at += piece)
        {
            Chunk(file, "IDAT", data[at..Math.Min(data.Length, at + piece)]);
        }

        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
