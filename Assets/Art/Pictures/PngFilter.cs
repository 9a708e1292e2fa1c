namespace PicturePuzzle.Art.Pictures;

/// <summary>Undoes the filter of one PNG row, given the row above (all zero for the first row).</summary>
internal static class PngFilter
{
    /// <param name="filter">The row's filter type, 0 to 4.</param>
    /// <param name="row">The filtered bytes, turned into the raw ones in place.</param>
    /// <param name="above">The raw bytes of the row above.</param>
    /// <param name="step">The bytes of one pixel, at least 1: the distance to the byte on the left.</param>
    /// <exception cref="InvalidDataException">The filter type is unknown.</exception>
    public static void Undo(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }

                return;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                return;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= step ? row[i - step] : 0;
                    row[i] += (byte)((left + above[i]) >> 1);
                }

                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= step ? row[i - step] : 0;
                    var upperLeft = i >= step ? above[i - step] : 0;
                    row[i] += Paeth(left, above[i], upperLeft);
                }

                return;
            default:
                throw new InvalidDataException($"a PNG row has the unknown filter {filter}");
        }
    }

    // The neighbour closest to left + above - upper left, preferring left, then above.
    private static byte Paeth(int left, int above, int upperLeft)
    {
        var estimate = left + above - upperLeft;
        var toLeft = Math.Abs(estimate - left);
        var toAbove = Math.Abs(estimate - above);
        var toUpperLeft = Math.Abs(estimate - upperLeft);
        if (toLeft <= toAbove && toLeft <= toUpperLeft)
        {
            return (byte)left;
        }

        return toAbove <= toUpperLeft ? (byte)above : (byte)upperLeft;
    }
}
