using SkiaSharp;

namespace PicturePuzzle.Art.Pictures;

/// <summary>The rows of a picture the codec can only decode whole (another format under a picture's name), within a bound.</summary>
internal sealed class WholePictureRows : IPictureRows
{
    /// <summary>The most pixels decoded at once: 64 MB.</summary>
    public const long MaxPixels = 16_000_000;

    private readonly SKBitmap bitmap;
    private int next;

    private WholePictureRows(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    /// <exception cref="InvalidDataException">The picture is larger than the bound or cannot be decoded.</exception>
    public static WholePictureRows Decode(SKCodec codec, SKSizeI size, string kind)
    {
        if ((long)size.Width * size.Height > MaxPixels)
        {
            throw new InvalidDataException($"{kind} of {size.Width}x{size.Height} is decoded whole, and that is more than {MaxPixels / 1_000_000} megapixels");
        }

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"image data cannot be decoded ({result})");
        }

        return new WholePictureRows(bitmap);
    }

    public void Skip(int rows) => next += rows;

    public void Read(Span<byte> rgba, int first)
    {
        bitmap.GetPixelSpan().Slice((next * bitmap.RowBytes) + (first * 4), rgba.Length).CopyTo(rgba);
        next++;
    }

    public void Dispose() => bitmap.Dispose();
}
