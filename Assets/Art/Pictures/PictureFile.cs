using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Reads a player's own PNG or JPEG of any size and fits it to a square picture: scaled until it
/// covers the square, centred, the overhang cut off, turned upright by its camera orientation tag.
/// Pictures are decoded one at a time, each within its <see cref="DecodeBudget"/>, so that however a file
/// is built it neither takes the game's memory nor holds a frame or a stop for long.
/// </summary>
internal static class PictureFile
{
    private static readonly Lock OneAtATime = new();

    // The decoder library reads its bound as the codec is made.
    static PictureFile() => JpegMemoryLimit.Apply();

    /// <exception cref="InvalidDataException">The file is not an image that can be decoded in time.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SKBitmap Load(string file, int size) => Load(() => File.OpenRead(file), size);

    /// <summary>The picture of the file <paramref name="open"/> opens; its time starts once the decodes before it are done.</summary>
    /// <param name="open">Opens the file; it may be opened several times.</param>
    /// <param name="size">The side of the square.</param>
    /// <param name="budget">The decode's time; from now when none is given.</param>
    public static SKBitmap Load(Func<Stream> open, int size, DecodeBudget? budget = null)
    {
        lock (OneAtATime)
        {
            budget ??= DecodeBudget.StartingNow();
            using var stream = new BudgetedStream(open(), budget);
            using var codec = SKCodec.Create(stream, out var opened);
            if (codec == null)
            {
                ThrowIfCut(stream, budget);
                throw new InvalidDataException($"not a readable PNG or JPEG image ({opened})");
            }

            SKBitmap square;
            try
            {
                square = CentreSquareDecoder.Decode(codec, open, size, budget);
            }
            catch (InvalidDataException)
            {
                ThrowIfCut(stream, budget);
                throw;
            }

            using (square)
            {
                ThrowIfCut(stream, budget);
                return Fit(square, Orientation(codec, open), size);
            }
        }
    }

    // Where the stream stopped early the codec saw the file end: that, not the picture, is what went wrong.
    private static void ThrowIfCut(BudgetedStream stream, DecodeBudget budget)
    {
        if (stream.Failure is { } failure)
        {
            throw new IOException(failure);
        }

        if (stream.OutOfBudget)
        {
            budget.Check();
        }
    }

    /// <summary>Reads only as far as the codec needs to tell the kind and size of the picture.</summary>
    /// <exception cref="InvalidDataException">The file is not an image the codec knows.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static void Probe(string file)
    {
        var budget = DecodeBudget.StartingNow();
        using var stream = new BudgetedStream(File.OpenRead(file), budget);
        using var codec = SKCodec.Create(stream, out var opened);
        ThrowIfCut(stream, budget);
        if (codec == null)
        {
            throw new InvalidDataException($"not a readable PNG or JPEG image ({opened})");
        }
    }

    // The codec reads a JPEG's orientation tag; a PNG's eXIf chunk is read here, as the codec leaves it.
    private static SKEncodedOrigin Orientation(SKCodec codec, Func<Stream> open)
    {
        if (codec.EncodedFormat != SKEncodedImageFormat.Png || codec.EncodedOrigin != SKEncodedOrigin.TopLeft)
        {
            return codec.EncodedOrigin;
        }

        using var image = PngImage.Open(open());
        return image.Orientation;
    }

    private static SKBitmap Fit(SKBitmap source, SKEncodedOrigin origin, int size)
    {
        var turned = (int)origin >= (int)SKEncodedOrigin.LeftTop;
        var width = turned ? source.Height : source.Width;
        var height = turned ? source.Width : source.Height;
        var scale = MathF.Max((float)size / width, (float)size / height);
        var matrix = SKMatrix.CreateTranslation(-width / 2f, -height / 2f);
        matrix = matrix.PostConcat(SKMatrix.CreateScale(scale, scale));
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(size / 2f, size / 2f));
        matrix = Upright(origin, width, height).PostConcat(matrix);

        var fitted = SkiaTextures.CreateBitmap(size, size);
        using var canvas = new SKCanvas(fitted);
        canvas.Clear(SKColors.White);
        canvas.SetMatrix(matrix);
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return fitted;
    }

    /// <summary>Maps stored pixels to the upright picture of <paramref name="width"/> × <paramref name="height"/>.</summary>
    private static SKMatrix Upright(SKEncodedOrigin origin, float width, float height) => origin switch
    {
        SKEncodedOrigin.TopRight => new SKMatrix(-1, 0, width, 0, 1, 0, 0, 0, 1),
        SKEncodedOrigin.BottomRight => new SKMatrix(-1, 0, width, 0, -1, height, 0, 0, 1),
        SKEncodedOrigin.BottomLeft => new SKMatrix(1, 0, 0, 0, -1, height, 0, 0, 1),
        SKEncodedOrigin.LeftTop => new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightTop => new SKMatrix(0, -1, width, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightBottom => new SKMatrix(0, -1, width, -1, 0, height, 0, 0, 1),
        SKEncodedOrigin.LeftBottom => new SKMatrix(0, 1, 0, -1, 0, height, 0, 0, 1),
        _ => SKMatrix.Identity,
    };
}
