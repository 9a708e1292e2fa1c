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
    private readonly int left;
    private readonly uint[] sums;
    private int rowsAdded;

    /// <param name="target">The square 8-bit RGBA result, filled a row at a time.</param>
    /// <param name="factor">How many source pixels a side of one block holds.</param>
    /// <param name="left">The first source column used.</param>
    public BlockReducer(SKBitmap target, int factor, int left)
    {
        this.target = target;
        this.factor = factor;
        this.left = left;
        sums = new uint[target.Width * Channels];
    }

    /// <summary>How many source rows fill the target, starting at its top.</summary>
    public int Rows => target.Height * factor;

    public void Add(ReadOnlySpan<byte> row)
    {
        var source = row.Slice(left * Channels, target.Width * factor * Channels);
        var blockBytes = factor * Channels;
        for (var sum = 0; sum < sums.Length; sum += Channels)
        {
            var block = source.Slice(sum * factor, blockBytes);
            for (var i = 0; i < block.Length; i += Channels)
            {
                sums[sum] += block[i];
                sums[sum + 1] += block[i + 1];
                sums[sum + 2] += block[i + 2];
                sums[sum + 3] += block[i + 3];
            }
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
