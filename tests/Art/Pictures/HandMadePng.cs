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

    /// <summary>Where each pass of an interlaced PNG starts and how far apart its pixels lie, across and down.</summary>
    public static readonly (int X, int Y, int StepX, int StepY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// A PNG of the given rows, each led by its filter byte, behind a text chunk and the palette and transparency chunks
    /// given; an interlaced one takes the rows of its passes one after another.
    /// </summary>
    public static byte[] Write(int width, int height, int colourType, int bitDepth, IEnumerable<byte[]> rows, byte[]? palette = null, byte[]? transparency = null, int dataChunks = 1, bool interlaced = false, CompressionLevel level = CompressionLevel.Optimal)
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
        using (var zlib = new ZLibStream(packed, level, leaveOpen: true))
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

    /// <summary>The pixel count across and down of every pass of an interlaced picture that has any, in order.</summary>
    public static IEnumerable<(int Width, int Height, (int X, int Y, int StepX, int StepY) Pass)> PassSizes(int width, int height)
    {
        foreach (var pass in Passes)
        {
            var across = (width - pass.X + pass.StepX - 1) / pass.StepX;
            var down = (height - pass.Y + pass.StepY - 1) / pass.StepY;
            if (across > 0 && down > 0)
            {
                yield return (across, down, pass);
            }
        }
    }

    /// <summary>The PNG with a chunk put in right after its header.</summary>
    public static byte[] WithChunkAfterHeader(byte[] png, string type, byte[] data)
    {
        const int AfterHeader = 8 + 25;
        using var chunk = new MemoryStream();
        Chunk(chunk, type, data);
        return [.. png[..AfterHeader], .. chunk.ToArray(), .. png[AfterHeader..]];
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
