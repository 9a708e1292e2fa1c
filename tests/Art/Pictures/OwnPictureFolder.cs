using SkiaSharp;

namespace PicturePuzzle.Art.Tests;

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
        using (var canvas = new SKCanvas(bitmap))
        {
            var top = 0f;
            foreach (var (until, colour) in bands)
            {
                using var paint = new SKPaint { Color = colour };
                canvas.DrawRect(0, top * height, width, (until - top) * height, paint);
                top = until;
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 95);
        return data.ToArray();
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
