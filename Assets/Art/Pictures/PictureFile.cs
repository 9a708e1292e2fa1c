using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Reads a player's own PNG or JPEG of any size and fits it to a square picture: scaled until it
/// covers the square, centred, the overhang cut off, turned upright by its camera orientation tag.
/// </summary>
internal static class PictureFile
{
    /// <exception cref="InvalidDataException">The file is not an image that can be decoded.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SKBitmap Load(string file, int size)
    {
        using var stream = File.OpenRead(file);
        using var codec = SKCodec.Create(stream, out var opened)
            ?? throw new InvalidDataException($"not a readable PNG or JPEG image ({opened})");
        using var square = CentreSquareDecoder.Decode(codec, () => File.OpenRead(file), size);
        return Fit(square, codec.EncodedOrigin, size);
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
