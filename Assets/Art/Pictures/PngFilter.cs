using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Undoes the filter of one PNG row, given the row above (all zero for the first row). Every byte of a PNG
/// passes through here. The filters that look left make each pixel wait for the one before it, so a pixel's
/// bytes (up to eight) are worked on side by side in one vector, and its neighbours stay in registers.
/// </summary>
internal static class PngFilter
{
    private const int Sub = 1;
    private const int Up = 2;
    private const int Average = 3;
    private const int Paeth = 4;

    /// <param name="filter">The row's filter type, 0 to 4.</param>
    /// <param name="row">The filtered bytes, turned into the raw ones in place.</param>
    /// <param name="above">The raw bytes of the row above, at least as many.</param>
    /// <param name="step">The bytes of one pixel, at least 1: the distance to the byte on the left.</param>
    /// <exception cref="InvalidDataException">The filter type is unknown.</exception>
    public static void Undo(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        above = above[..row.Length];
        switch (filter)
        {
            case 0:
                return;
            case Up:
                AddAbove(row, above);
                return;
            case Sub or Average or Paeth:
                var done = step is >= 2 and <= 8 ? Across(filter, row, above, step) : 0;
                OneByOne(filter, row, above, step, done);
                return;
            default:
                throw new InvalidDataException($"a PNG row has the unknown filter {filter}");
        }
    }

    private static void AddAbove(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var i = 0;
        for (; i <= row.Length - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            (new Vector<byte>(row[i..]) + new Vector<byte>(above[i..])).CopyTo(row[i..]);
        }

        for (; i < row.Length; i++)
        {
            row[i] += above[i];
        }
    }

    /// <summary>
    /// The pixels a full eight bytes can be read at, a pixel at a time: the bytes past the pixel are read with it
    /// and written back as they were. Each pixel's bytes are read before the one before it is written, which
    /// they overlap, so the processor never waits for that write. Returns how many bytes it undid.
    /// </summary>
    private static int Across(int filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        if (row.Length < 8)
        {
            return 0;
        }

        ref var raw = ref MemoryMarshal.GetReference(row);
        ref var up = ref MemoryMarshal.GetReference(above);
        var lanes = Vector128.LessThan(Vector128.Create((short)0, 1, 2, 3, 4, 5, 6, 7), Vector128.Create((short)step));
        var left = Vector128<short>.Zero;
        var corner = Vector128<short>.Zero;
        var filtered = Load(ref raw);
        var i = 0;
        for (; i + 8 <= row.Length; i += step)
        {
            var next = i + step + 8 <= row.Length ? Load(ref Unsafe.Add(ref raw, i + step)) : default;
            var over = Load(ref Unsafe.Add(ref up, i));
            var predicted = filter switch
            {
                Sub => left,
                Average => Vector128.ShiftRightLogical(left + over, 1),
                _ => Nearest(left, over, corner),
            };
            left = (filtered + predicted) & Vector128.Create((short)0xFF);
            corner = over;
            Store(ref Unsafe.Add(ref raw, i), Vector128.ConditionalSelect(lanes, left, filtered));
            filtered = next;
        }

        return i;
    }

    // The neighbour closest to left + above - upper left, preferring left, then above.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<short> Nearest(Vector128<short> left, Vector128<short> above, Vector128<short> corner)
    {
        var toLeft = Vector128.Abs(above - corner);
        var toAbove = Vector128.Abs(left - corner);
        var toCorner = Vector128.Abs(above + left - corner - corner);
        var aboveNearer = Vector128.LessThan(toAbove, toLeft);
        var nearest = Vector128.ConditionalSelect(aboveNearer, above, left);
        var cornerNearer = Vector128.LessThan(toCorner, Vector128.Min(toLeft, toAbove));
        return Vector128.ConditionalSelect(cornerNearer, corner, nearest);
    }

    private static Vector128<short> Load(ref byte at) =>
        Vector128.WidenLower(Vector128.CreateScalar(Unsafe.ReadUnaligned<ulong>(ref at)).AsByte()).AsInt16();

    private static void Store(ref byte at, Vector128<short> bytes) =>
        Unsafe.WriteUnaligned(ref at, Vector128.Narrow(bytes.AsUInt16(), bytes.AsUInt16()).AsUInt64().ToScalar());

    // What is left at the end of the row, or every byte of a layout with one byte a pixel.
    private static void OneByOne(int filter, Span<byte> row, ReadOnlySpan<byte> above, int step, int from)
    {
        for (var i = from; i < row.Length; i++)
        {
            int left = i >= step ? row[i - step] : 0;
            int corner = i >= step ? above[i - step] : 0;
            row[i] += filter switch
            {
                Sub => (byte)left,
                Average => (byte)((left + above[i]) >> 1),
                _ => NearestByte(left, above[i], corner),
            };
        }
    }

    private static byte NearestByte(int left, int above, int corner)
    {
        var toLeft = Math.Abs(above - corner);
        var toAbove = Math.Abs(left - corner);
        var toCorner = Math.Abs(above + left - corner - corner);
        if (toLeft <= toAbove && toLeft <= toCorner)
        {
            return (byte)left;
        }

        return toAbove <= toCorner ? (byte)above : (byte)corner;
    }
}
