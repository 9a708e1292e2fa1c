/*
 * Paints or generates three banded pictures in the constructor and keeps them in a temporary
 * folder until `Dispose` deletes it. The properties give paths, not bytes, so a test reads just
 * the file it needs. The JPEG and the plain PNG are encoded by Skia from bitmaps, while the
 * interlaced one is fed row by row to `HandMadePng.Write`.
 */
using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>
/// Photos far larger than the board, written once for all the tests that read them: a JPEG of
/// 8000 × 8000 (64 megapixels), a PNG of 7000 × 6000 (42 megapixels) and an interlaced PNG of
/// 8000 × 5200 (41.6 megapixels), each in bands of colour from top to bottom.
/// </summary>
public sealed class LargePictures : IDisposable
{
    /// <summary>
    /// `Until` is where a band ends, as a share of the height from the top, and the end row belongs
    /// to the next band: of 5200 rows, 1299 is red and 1300 yellow. The values must rise and end at
    /// 1, or the search for a row's band picks wrongly or throws.
    /// </summary>
    public static readonly (float Until, SKColor Colour)[] Bands = [(0.25f, SKColors.Red), (0.5f, SKColors.Yellow), (0.75f, SKColors.Lime), (1f, SKColors.Blue)];

    private readonly string folder = Directory.CreateTempSubdirectory("picture-puzzle-large-").FullName;

    public LargePictures()
    {
        Jpeg = Path.Combine(folder, "large.jpg");
        Png = Path.Combine(folder, "large.png");
        InterlacedPng = Path.Combine(folder, "interlaced.png");
        File.WriteAllBytes(InterlacedPng, BandedInterlaced(8000, 5200));
        // The block frees this bitmap of 256 MB before the next one, of 168 MB, is made.
        using (var jpeg = Banded(8000, 8000))
        {
            using var image = SKImage.FromBitmap(jpeg);
            using var data = image.Encode(SKEncodedImageFormat.Jpeg, 80);
            File.WriteAllBytes(Jpeg, data.ToArray());
        }

        using var png = Banded(7000, 6000);
        using var pixmap = png.PeekPixels() ?? throw new InvalidOperationException("no pixels to encode");
        // Level 1 keeps the compression quick; all filters are allowed, so the decoder may meet
        // any of them.
        using var encoded = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 1)) ?? throw new InvalidOperationException("the PNG cannot be written");
        File.WriteAllBytes(Png, encoded.ToArray());
    }

    public string Jpeg { get; }

    public string Png { get; }

    public string InterlacedPng { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Each pass's rows take the colour of the band their picture row lies in.
    private static byte[] BandedInterlaced(int width, int height)
    {
        // Yields a row at a time as the writer compresses it, so the 125 MB of raw pixels are
        // never held together.
        IEnumerable<byte[]> Rows()
        {
            foreach (var (across, down, pass) in HandMadePng.PassSizes(width, height))
            {
                for (var row = 0; row < down; row++)
                {
                    // Turns a row of the pass into a row of the picture: row 2 of the pass that
                    // starts at 4 and steps by 8 is row 20.
                    var y = pass.Y + (row * pass.StepY);
                    var colour = Bands.First(band => y < band.Until * height).Colour;
                    // The first byte stays 0, which means an unfiltered row, so the colours can be
                    // written as they are.
                    var line = new byte[1 + (across * 3)];
                    for (var at = 1; at < line.Length; at += 3)
                    {
                        (line[at], line[at + 1], line[at + 2]) = (colour.Red, colour.Green, colour.Blue);
                    }

                    yield return line;
                }
            }
        }

        return HandMadePng.Write(width, height, 2, 8, Rows(), interlaced: true, level: System.IO.Compression.CompressionLevel.Fastest);
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose it.
    /// </summary>
    private static SKBitmap Banded(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        OwnPictureFolder.PaintBands(bitmap, Bands);
        return bitmap;
    }
}
