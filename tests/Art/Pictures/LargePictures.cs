using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>
/// Photos far larger than the board, written once for all the tests that read them: a JPEG of
/// 8000 × 8000 (64 megapixels) and a PNG of 7000 × 6000 (42 megapixels), each in bands of colour
/// from top to bottom.
/// </summary>
public sealed class LargePictures : IDisposable
{
    public static readonly (float Until, SKColor Colour)[] Bands = [(0.25f, SKColors.Red), (0.5f, SKColors.Yellow), (0.75f, SKColors.Lime), (1f, SKColors.Blue)];

    private readonly string folder = Directory.CreateTempSubdirectory("picture-puzzle-large-").FullName;

    public LargePictures()
    {
        Jpeg = Path.Combine(folder, "large.jpg");
        Png = Path.Combine(folder, "large.png");
        using (var jpeg = Banded(8000, 8000))
        {
            using var image = SKImage.FromBitmap(jpeg);
            using var data = image.Encode(SKEncodedImageFormat.Jpeg, 80);
            File.WriteAllBytes(Jpeg, data.ToArray());
        }

        using var png = Banded(7000, 6000);
        using var pixmap = png.PeekPixels() ?? throw new InvalidOperationException("no pixels to encode");
        using var encoded = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 1)) ?? throw new InvalidOperationException("the PNG cannot be written");
        File.WriteAllBytes(Png, encoded.ToArray());
    }

    public string Jpeg { get; }

    public string Png { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static SKBitmap Banded(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        OwnPictureFolder.PaintBands(bitmap, Bands);
        return bitmap;
    }
}
