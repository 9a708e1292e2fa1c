/*
 * Measures how long a large photo supplied by the player takes to become a board picture and a
 * button thumbnail. Write encodes one gradient as JPEG and PNG, and Run then times both steps for
 * each format over several rounds and prints the medians. All files live under one temporary
 * folder, which is deleted even when a round throws.
 */
using System.Diagnostics;
using PicturePuzzle.Art.Pictures;
using SkiaSharp;

namespace PicturePuzzle.Bench;

/// <summary>
/// Times a player's own photo of 8000 × 8000 pixels, as JPEG and as PNG, made into the board's
/// picture and the level button's thumbnail.
/// </summary>
internal static class OwnPictureBenchmark
{
    private const int Side = 8000;
    private const int Rounds = 5;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("picture-puzzle-bench-own-").FullName;
        try
        {
            var files = Write(folder);
            var library = new PictureLibrary();
            foreach (var (type, bytes) in files)
            {
                var board = new List<double>();
                var button = new List<double>();
                for (var round = 0; round < Rounds; round++)
                {
                    // Each round gets a folder and a provider of its own, so no provider has seen
                    // the file before it is timed.
                    var data = Path.Combine(folder, $"round-{type}-{round}");
                    // The path must match what is asked for below: character 0, level 1, as in
                    // "Images/0/1".
                    var file = Path.Combine(data, "Images", "0", "1." + type);
                    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                    File.WriteAllBytes(file, bytes);
                    var provider = new PictureResourceProvider(data, library, line => Console.Error.WriteLine(line));
                    // Started only after the file is written and the provider built, so neither
                    // counts.
                    var one = Stopwatch.StartNew();
                    provider.LoadTexture("Images/0/1");
                    board.Add(one.Elapsed.TotalMilliseconds);
                    one.Restart();
                    // The button's picture is decoded when it is first shown, so its pixels are asked for here.
                    _ = provider.GetThumbnail(0, 1).Pixels;
                    button.Add(one.Elapsed.TotalMilliseconds);
                }

                Console.WriteLine($"own pictures: {Side}x{Side} {type} ({bytes.Length / 1024} KiB), board picture median {Median(board):F0} ms, level button median {Median(button):F0} ms ({Rounds} rounds)");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (string Type, byte[] Bytes)[] Write(string folder)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Side, Side), [SKColors.Red, SKColors.Yellow, SKColors.Blue], SKShaderTileMode.Clamp) };
            canvas.DrawRect(0, 0, Side, Side, paint);
        }

        // The pixmap looks into the bitmap's own memory, so the bitmap must outlive it; the using
        // declarations dispose of them in reverse order.
        using var pixmap = bitmap.PeekPixels() ?? throw new InvalidOperationException("no pixels");
        using var jpeg = pixmap.Encode(new SKJpegEncoderOptions(85, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore)) ?? throw new InvalidOperationException("no JPEG");
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6)) ?? throw new InvalidOperationException("no PNG");
        return [("jpg", jpeg.ToArray()), ("png", png.ToArray())];
    }

    /// <summary>
    /// Sorts the caller's list in place and takes the middle entry: index 2 of 5 rounds. An empty
    /// list would throw.
    /// </summary>
    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
