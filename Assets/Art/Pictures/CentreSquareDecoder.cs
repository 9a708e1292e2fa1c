using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Decodes the centre square of a picture of any size, at the smallest size that still covers the
/// square the game needs, in bounded memory and time: a JPEG is decoded at the codec's own reduced scale
/// and a PNG row by row (an interlaced one pass by pass), and the pixels are averaged in blocks as they come,
/// so even a photo of many megapixels never lies in memory whole. Only the square is kept, since the game
/// cuts the overhang off anyway. The rows the codec gives count against the budget.
/// </summary>
internal static class CentreSquareDecoder
{
    /// <summary>More than any camera makes; a bigger picture would take too long to decode and is refused.</summary>
    public const long MaxSourcePixels = 1_000_000_000;

    /// <summary>
    /// Every pixel of a PNG is inflated, unfiltered and converted, several times the work of a JPEG's: a PNG this
    /// large takes the published program about a second however it is filtered, and bounding the size rather
    /// than the time gives the same answer on every machine.
    /// </summary>
    public const long MaxPngPixels = 64_000_000;

    /// <summary>The same for the bytes of its pixels, which 16 bits a sample doubles.</summary>
    public const long MaxPngBytes = 256_000_000;

    /// <summary>The longest side read; no format the game reads allows more.</summary>
    public const int MaxSide = 1_000_000;

    /// <summary>A premultiplied RGBA square whose side is at least <paramref name="size"/>, or the whole short side of a smaller picture.</summary>
    /// <param name="codec">The picture's codec, reading the file through the budget.</param>
    /// <param name="open">Opens the picture's file again, for the game's own readers.</param>
    /// <param name="size">The side the game needs.</param>
    /// <param name="budget">The time the decode may take.</param>
    /// <exception cref="InvalidDataException">The picture cannot be decoded, or not within the budget.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static SKBitmap Decode(SKCodec codec, Func<Stream> open, int size, DecodeBudget budget)
    {
        ArgumentNullException.ThrowIfNull(budget);
        var full = codec.Info;
        CheckSize(codec.EncodedFormat, full.Width, full.Height);
        if (codec.EncodedFormat == SKEncodedImageFormat.Jpeg)
        {
            CheckWholeBuffer(open);
        }

        if (codec.EncodedFormat == SKEncodedImageFormat.Png)
        {
            return DecodePng(open, size);
        }

        using var rows = Rows(codec, size, budget);
        return Reduce(rows, size, budget.Check);
    }

    private static void CheckSize(SKEncodedImageFormat format, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("the picture has no pixels");
        }

        var pixels = (long)width * height;
        if (pixels > MaxSourcePixels || Math.Max(width, height) > MaxSide)
        {
            throw new InvalidDataException($"the picture is {width}x{height}, more than {MaxSourcePixels / 1_000_000} megapixels or {MaxSide} pixels a side");
        }

        if (format == SKEncodedImageFormat.Png && pixels > MaxPngPixels)
        {
            throw new InvalidDataException($"the picture is a PNG of {width}x{height}, more than the {MaxPngPixels / 1_000_000} megapixels a PNG may have to be read in time; saved as a JPEG it plays");
        }
    }

    // The game's own look at the headers gives the reason; the decoder's own memory bound holds whatever this look makes of the file.
    private static void CheckWholeBuffer(Func<Stream> open)
    {
        JpegLayout? layout;
        using (var stream = open())
        {
            layout = JpegLayout.Read(stream);
        }

        if (layout is { WholeBufferBytes: > JpegMemoryLimit.Bytes })
        {
            var kind = layout.Progressive ? "a progressive JPEG" : "a JPEG with its colours in separate scans";
            throw new InvalidDataException($"the picture is {kind} of {layout.Width}x{layout.Height}, which takes {layout.WholeBufferBytes / 1_000_000} MB to decode, more than the {JpegMemoryLimit.Bytes / 1_000_000} MB a picture may take; saved as an ordinary JPEG it plays");
        }
    }

    private static SKBitmap DecodePng(Func<Stream> open, int size)
    {
        var stream = open();
        PngImage image;
        try
        {
            image = PngImage.Open(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        var bytes = (long)image.Format.RowBytes * image.Format.Height;
        if (bytes > MaxPngBytes)
        {
            image.Dispose();
            throw new InvalidDataException($"the picture is a PNG of {image.Format.Width}x{image.Format.Height} whose pixels take {bytes / 1_000_000} MB, more than the {MaxPngBytes / 1_000_000} MB a PNG may have to be read in time; saved with 8 bits a colour, or as a JPEG, it plays");
        }

        if (!image.Format.Interlaced)
        {
            using var rows = new PngRows(image);
            return Reduce(rows, size, DecodeBudget.CheckStop);
        }

        using (image)
        {
            var cut = CentreCut.Of(image.Format.Width, image.Format.Height, size);
            var square = NewSquare(cut.Side);
            try
            {
                InterlacedPng.ReadInto(image, cut, square);
                return square;
            }
            catch
            {
                square.Dispose();
                throw;
            }
        }
    }

    private static SKBitmap Reduce(IPictureRows rows, int size, Action check)
    {
        var cut = CentreCut.Of(rows.Width, rows.Height, size);
        var square = NewSquare(cut.Side);
        try
        {
            var reducer = new BlockReducer(square, cut.Factor);
            var row = new byte[reducer.RowPixels * 4];
            rows.Skip(cut.Top);
            for (var y = 0; y < reducer.Rows; y++)
            {
                check();
                rows.Read(row, cut.Left);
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

    private static SKBitmap NewSquare(int side) => new(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));

    private static IPictureRows Rows(SKCodec codec, int size, DecodeBudget budget)
    {
        var scaled = SmallestCovering(codec, size);
        if (SkiaScanlineRows.Start(codec, scaled) is { } scanlines)
        {
            return scanlines;
        }

        // The JPEG decoder gives rows whenever it can decode at all; it cannot when its time ran out, the data is
        // damaged, or the picture needs more than its bound.
        budget.Check();
        if (codec.EncodedFormat == SKEncodedImageFormat.Jpeg)
        {
            throw new InvalidDataException($"the JPEG's image data is damaged, or takes more than the {JpegMemoryLimit.Bytes / 1_000_000} MB a picture may take to decode");
        }

        return WholePictureRows.Decode(codec, scaled, $"a picture in {codec.EncodedFormat} format");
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
