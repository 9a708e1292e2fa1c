using SkiaSharp;

namespace PicturePuzzle.Art.Tests.Pictures;

/// <summary>A throw-away data folder with the player's own pictures in it.</summary>
internal sealed class OwnPictureFolder : IDisposable
{
    public OwnPictureFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "picture-puzzle-own-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public List<string> Log { get; } = [];

    public string Write(string relativePath, byte[] content)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        return file;
    }

    /// <summary>An image of the given size painted in horizontal bands, top band first.</summary>
    public static byte[] Encode(int width, int height, SKEncodedImageFormat format, params (float Until, SKColor Colour)[] bands)
    {
        using var bitmap = new SKBitmap(width, height);
        PaintBands(bitmap, bands);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 95);
        return data.ToArray();
    }

    /// <summary>Paints the bitmap in horizontal bands, top band first, each down to its fraction of the height.</summary>
    public static void PaintBands(SKBitmap bitmap, IEnumerable<(float Until, SKColor Colour)> bands)
    {
        using var canvas = new SKCanvas(bitmap);
        var top = 0f;
        foreach (var (until, colour) in bands)
        {
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(0, top * bitmap.Height, bitmap.Width, (until - top) * bitmap.Height, paint);
            top = until;
        }
    }

    /// <summary>Adds an EXIF orientation tag to a JPEG, as cameras do when they store a photo turned.</summary>
    public static byte[] WithOrientation(byte[] jpeg, ushort orientation)
    {
        byte[] exif = [(byte)'E', (byte)'x', (byte)'i', (byte)'f', 0, 0, .. OrientationTiff(orientation)];
        var length = exif.Length + 2;
        return [jpeg[0], jpeg[1], 0xFF, 0xE1, (byte)(length >> 8), (byte)length, .. exif, .. jpeg[2..]];
    }

    /// <summary>Adds the same tag to a PNG, in the eXIf chunk that holds it there.</summary>
    public static byte[] WithPngOrientation(byte[] png, ushort orientation) =>
        HandMadePng.WithChunkAfterHeader(png, "eXIf", OrientationTiff(orientation));

    /// <summary>A TIFF header, big-endian, whose first directory holds only the orientation tag.</summary>
    public static byte[] OrientationTiff(ushort orientation) =>
    [
        (byte)'M', (byte)'M', 0, 42, 0, 0, 0, 8,
        0, 1,
        0x01, 0x12, 0, 3, 0, 0, 0, 1, (byte)(orientation >> 8), (byte)orientation, 0, 0,
        0, 0, 0, 0,
    ];

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
