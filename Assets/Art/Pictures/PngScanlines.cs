using System.IO.Compression;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The raw rows of a PNG's image data, inflated and with their filters undone, one at a time: each row is
/// read against the one before it, and an interlaced picture's passes each start afresh.
/// </summary>
internal sealed class PngScanlines : IDisposable
{
    private readonly ZLibStream pixels;
    private readonly int filterStep;
    private byte[] row;
    private byte[] previous;

    /// <param name="data">The image data, across its chunks.</param>
    /// <param name="longestRow">The bytes of the longest row, without its filter byte.</param>
    /// <param name="filterStep">The bytes of one pixel, at least 1.</param>
    public PngScanlines(Stream data, int longestRow, int filterStep)
    {
        pixels = new ZLibStream(data, CompressionMode.Decompress);
        this.filterStep = filterStep;
        row = new byte[longestRow + 1];
        previous = new byte[longestRow + 1];
    }

    /// <summary>The next row is the first of a pass: nothing lies above it.</summary>
    public void StartPass() => Array.Clear(row);

    /// <summary>The next row of <paramref name="rowBytes"/> bytes, its filter undone, without the filter byte.</summary>
    /// <exception cref="InvalidDataException">The data ends early or is damaged.</exception>
    public ReadOnlySpan<byte> Next(int rowBytes)
    {
        (previous, row) = (row, previous);
        var target = row.AsSpan(0, rowBytes + 1);
        try
        {
            pixels.ReadExactly(target);
        }
        catch (EndOfStreamException)
        {
            throw PictureRowsFailure.EndsEarly();
        }
        catch (InvalidDataException)
        {
            // The inflater's own words name a compression method, which is not what is wrong.
            throw new InvalidDataException("the PNG's compressed image data is damaged");
        }

        PngFilter.Undo(target[0], target[1..], previous.AsSpan(1, rowBytes), filterStep);
        return target[1..];
    }

    public void Dispose() => pixels.Dispose();
}
