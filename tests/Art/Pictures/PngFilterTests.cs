/*
 * Compares PngFilter.Undo with Reference, a slow version that handles one byte at a time and is
 * plain enough to check by eye. Both get the same random row and the same row above, and must
 * agree on every byte for filters 0 to 4.
 */
using PicturePuzzle.Art.Pictures;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>The filters undone byte for byte as the PNG format defines them, for every pixel width and for rows short and long.</summary>
public class PngFilterTests
{
    public static TheoryData<int, int> Cases()
    {
        var cases = new TheoryData<int, int>();
        foreach (var step in new[] { 1, 2, 3, 4, 6, 8 })
        {
            // Lengths 7, 8 and 9 lie around a block of eight bytes, and 1 is shorter than most
            // steps, so some rows have no byte to their left at all.
            foreach (var length in new[] { 1, 7, 8, 9, 16, 101, 3001 })
            {
                cases.Add(step, length);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_filter_gives_the_bytes_the_format_defines(int step, int length)
    {
        // The seed depends on the case alone, so a failure comes back with the same bytes.
        var random = new Random((step * 10_000) + length);
        var above = new byte[length];
        random.NextBytes(above);
        for (byte filter = 0; filter <= 4; filter++)
        {
            var row = new byte[length];
            random.NextBytes(row);
            // Must come before Undo, which overwrites the row in place; Reference works on a
            // clone.
            var expected = Reference(filter, row, above, step);

            PngFilter.Undo(filter, row, above, step);

            Assert.True(expected.SequenceEqual(row), $"filter {filter}, {step} bytes a pixel, {length} bytes: first difference at byte {expected.Zip(row).TakeWhile(pair => pair.First == pair.Second).Count()}");
        }
    }

    [Fact]
    public void An_unknown_filter_is_damage()
    {
        Assert.Throws<InvalidDataException>(() => PngFilter.Undo(5, new byte[8], new byte[8], 4));
    }

    /// <summary>
    /// Goes from left to right because raw[i - step] must already be undone when it is used.
    /// Neighbours outside the row count as 0.
    /// </summary>
    private static byte[] Reference(int filter, byte[] filtered, byte[] above, int step)
    {
        var raw = (byte[])filtered.Clone();
        for (var i = 0; i < raw.Length; i++)
        {
            int a = i >= step ? raw[i - step] : 0;
            int b = above[i];
            int c = i >= step ? above[i - step] : 0;
            // Filter 4 takes the neighbour closest to a + b - c, ties going to a, then b. With a =
            // 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b is added. Sums
            // wrap at 256: 250 plus 10 gives 4.
            var p = a + b - c;
            var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
            raw[i] += filter switch
            {
                1 => (byte)a,
                2 => (byte)b,
                3 => (byte)((a + b) / 2),
                4 => (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c),
                _ => 0,
            };
        }

        return raw;
    }
}
