using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>A PNG read up to its image data: how it stores its pixels, which way up it is meant to be seen, and the data itself.</summary>
internal sealed class PngImage : IDisposable
{
    private const int HeaderLength = 13;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly Stream stream;

    private PngImage(Stream stream, PngFormat format, SKEncodedOrigin orientation, PngChunks data)
    {
        this.stream = stream;
        Format = format;
        Orientation = orientation;
        Data = data;
    }

    public PngFormat Format { get; }

    /// <summary>The camera's orientation from an eXIf chunk before the image data; top-left without one.</summary>
    public SKEncodedOrigin Orientation { get; }

    /// <summary>The image data, read through all its chunks as one stream.</summary>
    public Stream Data { get; }

    /// <summary>Reads the PNG in <paramref name="stream"/> up to its image data; the image owns the stream from then on.</summary>
    /// <exception cref="InvalidDataException">The stream is not a PNG that can be read.</exception>
    public static PngImage Open(Stream stream)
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
            var orientation = chunks.ReadUpToPixels(format);
            return new PngImage(stream, format, orientation, chunks);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the PNG ends early");
        }
    }

    public void Dispose() => stream.Dispose();
}
