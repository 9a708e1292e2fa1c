using System.IO.Compression;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Reads a PNG that is not interlaced one row at a time, holding only the row before, so a picture
/// of any size is read in little memory. The decoder behind the usual codec has no such mode for
/// PNG and decodes the whole picture at once. Colour profiles and gamma are not applied, as the
/// usual codec does not apply them either when asked for plain RGBA.
/// </summary>
internal sealed class PngRows : IPictureRows
{
    private const int HeaderLength = 13;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly ZLibStream pixels;
    private readonly PngFormat format;
    private byte[] row;
    private byte[] previous;

    private PngRows(PngChunks chunks, PngFormat format)
    {
        this.format = format;
        pixels = new ZLibStream(chunks, CompressionMode.Decompress);
        row = new byte[format.RowBytes + 1];
        previous = new byte[format.RowBytes + 1];
    }

    public int Width => format.Width;

    public int Height => format.Height;

    /// <summary>Reads the header of the PNG in <paramref name="stream"/>; null when it is interlaced, which this reader does not read.</summary>
    /// <exception cref="InvalidDataException">The stream is not a PNG this reader can read.</exception>
    public static PngRows? Open(Stream stream)
    {
        Span<byte> signature = stackalloc byte[8];
        try
        {
            stream.ReadExactly(signature);
            if (!signature.SequenceEqual(Signature))
            {
                throw new InvalidDataException("not a PNG file");
            }

            var chunks = new PngChunks(stream);
            var header = chunks.NextHeader();
            if (header.Type != "IHDR" || header.Length != HeaderLength)
            {
                throw new InvalidDataException("the PNG header is missing");
            }

            var format = PngFormat.FromHeader(chunks.ReadWhole(header.Length));
            if (format.Interlaced)
            {
                return null;
            }

            chunks.ReadUpToPixels(format);
            return new PngRows(chunks, format);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the PNG ends early");
        }
    }

    public void Skip(int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            NextRaw();
        }
    }

    public void Read(Span<byte> rgba) => format.ToPremultipliedRgba(NextRaw(), rgba);

    public void Dispose() => pixels.Dispose();

    // The next row with its filter undone, without the filter byte.
    private ReadOnlySpan<byte> NextRaw()
    {
        (previous, row) = (row, previous);
        try
        {
            pixels.ReadExactly(row);
        }
        catch (EndOfStreamException)
        {
            throw PictureRowsFailure.EndsEarly();
        }

        PngFilter.Undo(row[0], row.AsSpan(1), previous.AsSpan(1), format.FilterStep);
        return row.AsSpan(1);
    }
}
