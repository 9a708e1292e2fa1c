/*
 * Walks the chunks of a PNG from front to back over a source stream. The caller takes the header
 * chunk with NextHeader and ReadWhole, then calls ReadUpToPixels, which stops inside the first
 * IDAT chunk; from there Read joins the image data for the inflater. The methods share the
 * source's position, and NextHeader works only at a chunk's start, so the data and the four
 * checksum bytes must be consumed before it.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The chunks of a PNG after its signature: the header and palette chunks are read as they come,
/// and the image data, split over any number of IDAT chunks, is then read through as one stream.
/// </summary>
internal sealed class PngChunks : Stream
{
    private const int MaxSmallChunk = 1 << 20;

    private readonly Stream source;
    /// <summary>
    /// Bytes of the current IDAT chunk not yet handed out; when Read brings it to 0, the source
    /// stands at that chunk's checksum.
    /// </summary>
    private long dataLeft;
    private bool ended;

    public PngChunks(Stream source) => this.source = source;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public (string Type, long Length) NextHeader()
    {
        Span<byte> header = stackalloc byte[8];
        source.ReadExactly(header);
        var length = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (length > int.MaxValue)
        {
            throw new InvalidDataException("a PNG chunk claims more than 2 GB");
        }

        return (Encoding.ASCII.GetString(header[4..]), length);
    }

    /// <summary>A small chunk's data, then its checksum is passed over.</summary>
    public byte[] ReadWhole(long length)
    {
        // Checked before the array is made, since the length is only what the file claims: up to
        // 1,048,576 bytes pass, while a full palette of 256 colours needs 768.
        if (length > MaxSmallChunk)
        {
            throw new InvalidDataException("a PNG chunk before the image data is too large");
        }

        var data = new byte[length];
        source.ReadExactly(data);
        PassOver(4);
        return data;
    }

    /// <summary>
    /// Reads the palette and transparency into <paramref name="format"/> and stops at the first image data;
    /// returns the orientation an eXIf chunk gives, top-left without one.
    /// </summary>
    public SKEncodedOrigin ReadUpToPixels(PngFormat format)
    {
        var orientation = SKEncodedOrigin.TopLeft;
        while (true)
        {
            var (type, length) = NextHeader();
            switch (type)
            {
                case "IDAT":
                    dataLeft = length;
                    return orientation;
                case "PLTE":
                    format.SetPalette(ReadWhole(length));
                    break;
                // Chunks take effect in file order: SetPalette makes each colour it sets opaque,
                // so an indexed picture keeps its transparency only if this comes after the
                // palette.
                case "tRNS":
                    format.SetTransparency(ReadWhole(length));
                    break;
                case "eXIf":
                    orientation = ExifOrientation.Read(ReadWhole(length));
                    break;
                case "IEND":
                    throw new InvalidDataException("the PNG has no image data");
                default:
                    PassOver(length + 4);
                    break;
            }
        }
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // A loop rather than a single test, because an IDAT chunk may be empty: its length of 0
        // sends the loop on to the next header.
        while (dataLeft == 0)
        {
            if (ended)
            {
                return 0;
            }

            PassOver(4);
            var (type, length) = NextHeader();
            if (type == "IDAT")
            {
                dataLeft = length;
            }
            else
            {
                // The header of the chunk after the image data is now consumed, so the source no
                // longer stands at a chunk's start; the flag makes later calls return 0 instead of
                // reading on.
                ended = true;
            }
        }

        var read = source.Read(buffer[..(int)Math.Min(buffer.Length, dataLeft)]);
        if (read == 0)
        {
            throw new EndOfStreamException();
        }

        dataLeft -= read;
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private void PassOver(long count)
    {
        if (source.CanSeek)
        {
            // A seekable stream may let its position go beyond the end without complaint, so a
            // cut-off chunk has to be caught before seeking.
            if (source.Position + count > source.Length)
            {
                throw new EndOfStreamException();
            }

            source.Seek(count, SeekOrigin.Current);
            return;
        }

        Span<byte> scratch = stackalloc byte[4096];
        while (count > 0)
        {
            var read = source.Read(scratch[..(int)Math.Min(count, scratch.Length)]);
            if (read == 0)
            {
                throw new EndOfStreamException();
            }

            count -= read;
        }
    }
}
