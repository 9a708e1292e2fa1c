using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Reads an interlaced PNG, whose pixels come in seven passes over the whole picture, straight into the
/// reduced centre square: every pixel inside the square is added to the block it falls in as its pass
/// arrives, so the picture never lies in memory whole, however large it is.
/// </summary>
internal static class InterlacedPng
{
    private const int Channels = 4;

    // Where each pass starts and how far apart its pixels lie, across and down.
    private static readonly (int X, int Y, int StepX, int StepY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>Fills <paramref name="square"/> (premultiplied RGBA) with the cut's blocks of the picture.</summary>
    /// <exception cref="InvalidDataException">The picture is damaged, or the game is stopping.</exception>
    public static void ReadInto(PngImage image, CentreCut cut, SKBitmap square)
    {
        var format = image.Format;
        var sums = new uint[cut.Side * cut.Side * Channels];
        var rgba = new byte[format.Width * Channels];
        var covered = cut.Side * cut.Factor;
        using var scanlines = new PngScanlines(image.Data, format.RowBytes, format.FilterStep);
        foreach (var (startX, startY, stepX, stepY) in Passes)
        {
            var width = (format.Width - startX + stepX - 1) / stepX;
            var height = (format.Height - startY + stepY - 1) / stepY;
            if (width == 0 || height == 0)
            {
                // An empty pass has no rows at all, not even their filter bytes.
                continue;
            }

            var rowBytes = format.RowBytesFor(width);
            var first = Math.Max(0, (cut.Left - startX + stepX - 1) / stepX);
            var last = Math.Min(width, (cut.Left + covered - startX + stepX - 1) / stepX);
            scanlines.StartPass();
            for (var row = 0; row < height; row++)
            {
                DecodeBudget.CheckStop();
                var raw = scanlines.Next(rowBytes);
                var y = startY + (row * stepY) - cut.Top;
                if (y < 0 || y >= covered)
                {
                    continue;
                }

                format.ToPremultipliedRgba(raw, rgba.AsSpan(0, width * Channels), 0);
                var blockRow = y / cut.Factor * cut.Side;
                for (var column = first; column < last; column++)
                {
                    var at = (blockRow + ((startX + (column * stepX) - cut.Left) / cut.Factor)) * Channels;
                    var from = column * Channels;
                    sums[at] += rgba[from];
                    sums[at + 1] += rgba[from + 1];
                    sums[at + 2] += rgba[from + 2];
                    sums[at + 3] += rgba[from + 3];
                }
            }
        }

        var pixels = square.GetPixelSpan();
        var area = (uint)(cut.Factor * cut.Factor);
        for (var y = 0; y < cut.Side; y++)
        {
            var line = pixels.Slice(y * square.RowBytes, cut.Side * Channels);
            var from = y * cut.Side * Channels;
            for (var i = 0; i < line.Length; i++)
            {
                line[i] = (byte)((sums[from + i] + (area / 2)) / area);
            }
        }
    }
}
