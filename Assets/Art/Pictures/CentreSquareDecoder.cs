using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Decodes the centre square of a picture of any size, at the smallest size that still covers the
/// square the game needs, in bounded memory: a JPEG is decoded at the codec's own reduced scale and
/// a PNG row by row, and the rows are averaged in blocks as they come, so even a photo of many
/// megapixels never lies in memory whole. Only the square is kept, since the game cuts the
/// overhang off anyway.
/// </summary>
internal static class CentreSquareDecoder
{
    /// <summary>More than any camera makes; a bigger picture would take too long to decode and is refused.</summary>
    public const long MaxSourcePixels = 1_000_000_000;

    /// <summary>The longest side read; no format the game reads allows more.</summary>
    public const int MaxSide = 1_000_000;

    /// <summary>A progressive JPEG is held whole as coefficients while it decodes: up to about 400 MB at this size.</summary>
    public const long MaxProgressivePixels = 64_000_000;

    /// <summary>A premultiplied RGBA square whose side is at least <paramref name="size"/>, or the whole short side of a smaller picture.</summary>
    /// <param name="codec">The picture's codec.</param>
    /// <param name="open">Opens the picture's file again, for the PNG row reader.</param>
    /// <param name="size">The side the game needs.</param>
    /// <exception cref="InvalidDataException">The picture cannot be decoded.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static SKBitmap Decode(SKCodec codec, Func<Stream> open, int size)
    {
        var full = codec.Info;
        if (full.Width <= 0 || full.Height <= 0)
        {
            throw new InvalidDataException("the picture has no pixels");
        }

        if ((long)full.Width * full.Height > MaxSourcePixels || Math.Max(full.Width, full.Height) > MaxSide)
        {
            throw new InvalidDataException($"the picture is {full.Width}x{full.Height}, more than {MaxSourcePixels / 1_000_000} megapixels or {MaxSide} pixels a side");
        }

        if (codec.EncodedFormat == SKEncodedImageFormat.Jpeg && (long)full.Width * full.Height > MaxProgressivePixels && IsProgressive(open))
        {
            throw new InvalidDataException($"the picture is a progressive JPEG of {full.Width}x{full.Height}, more than the {MaxProgressivePixels / 1_000_000} megapixels such a file may have; saved as an ordinary JPEG it plays");
        }

        using var rows = Rows(codec, open, size);
        var shortSide = Math.Min(rows.Width, rows.Height);
        var factor = Math.Max(1, shortSide / size);
        var side = shortSide / factor;
        var square = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            var reducer = new BlockReducer(square, factor, (rows.Width - (side * factor)) / 2);
            var row = new byte[rows.Width * 4];
            rows.Skip((rows.Height - (side * factor)) / 2);
            for (var y = 0; y < reducer.Rows; y++)
            {
                rows.Read(row);
                reducer.Add(row);
            }

            return square;
        }
        catch
        {
            square.Dispose();
            throw;
        }
    }

    private static IPictureRows Rows(SKCodec codec, Func<Stream> open, int size)
    {
        var scaled = SmallestCovering(codec, size);
        if (SkiaScanlineRows.Start(codec, scaled) is { } scanlines)
        {
            return scanlines;
        }

        if (codec.EncodedFormat == SKEncodedImageFormat.Png)
        {
            var stream = open();
            try
            {
                if (PngRows.Open(stream) is { } png)
                {
                    return png;
                }
            }
            catch
            {
                stream.Dispose();
                throw;
            }

            stream.Dispose();
            return WholePictureRows.Decode(codec, codec.Info.Size, "an interlaced PNG");
        }

        return WholePictureRows.Decode(codec, scaled, $"a picture in {codec.EncodedFormat} format");
    }

    private static bool IsProgressive(Func<Stream> open)
    {
        using var stream = open();
        return JpegLayout.IsProgressive(stream);
    }

    /// <summary>The codec's smallest scale whose short side still covers the square; the full size when none does.</summary>
    private static SKSizeI SmallestCovering(SKCodec codec, int size)
    {
        for (var eighths = 1; eighths < 8; eighths++)
        {
            var scaled = codec.GetScaledDimensions(eighths / 8f);
            if (Math.Min(scaled.Width, scaled.Height) >= size)
            {
                return scaled;
            }
        }

        return codec.Info.Size;
    }
}
