using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Shrinks rows of RGBA pixels by a whole factor as they arrive, into a square bitmap: each of its
/// pixels is the average of a factor × factor block. Holds one row of sums, never the source.
/// </summary>
internal sealed class BlockReducer
{
    private const int Channels = 4;

    private readonly SKBitmap target;
    private readonly int factor;
    private readonly uint[] sums;
    private int rowsAdded;

    /// <param name="target">The square 8-bit RGBA result, filled a row at a time.</param>
    /// <param name="factor">How many source pixels a side of one block holds.</param>
    public BlockReducer(SKBitmap target, int factor)
    {
        this.target = target;
        this.factor = factor;
        sums = new uint[target.Width * Channels];
    }

    /// <summary>The source pixels of one row the blocks take.</summary>
    public int RowPixels => target.Width * factor;

    /// <summary>How many source rows fill the target, starting at its top.</summary>
    public int Rows => target.Height * factor;

    /// <summary>Adds the next source row, <see cref="RowPixels"/> pixels from the first column the blocks take.</summary>
    public void Add(ReadOnlySpan<byte> row)
    {
        var source = row[..(RowPixels * Channels)];
        ref var from = ref MemoryMarshal.GetReference(source);
        ref var sum = ref MemoryMarshal.GetArrayDataReference(sums);
        var at = 0;
        for (var block = 0; block < sums.Length; block += Channels)
        {
            uint r = 0, g = 0, b = 0, a = 0;
            for (var end = at + (factor * Channels); at < end; at += Channels)
            {
                r += Unsafe.Add(ref from, at);
                g += Unsafe.Add(ref from, at + 1);
                b += Unsafe.Add(ref from, at + 2);
                a += Unsafe.Add(ref from, at + 3);
            }

            Unsafe.Add(ref sum, block) += r;
            Unsafe.Add(ref sum, block + 1) += g;
            Unsafe.Add(ref sum, block + 2) += b;
            Unsafe.Add(ref sum, block + 3) += a;
        }

        rowsAdded++;
        if (rowsAdded % factor == 0)
        {
            WriteRow((rowsAdded / factor) - 1);
        }
    }

    private void WriteRow(int y)
    {
        var pixels = target.GetPixelSpan().Slice(y * target.RowBytes, sums.Length);
        var area = (uint)(factor * factor);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)((sums[i] + (area / 2)) / area);
            sums[i] = 0;
        }
    }
}
