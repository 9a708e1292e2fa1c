using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>Writes what has been drawn so far this frame as a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call between drawing and the end of the frame, while the picture is still in the back buffer.</summary>
    public static unsafe void SavePng(string path, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        int size;
        byte* png;
        fixed (byte* fileType = ".png"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
        }

        Raylib.MemFree(pixels);
        if (png == null)
        {
            throw new IOException($"the screen could not be encoded as PNG for {path}");
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }

            AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>A new file name in the folder, from the local time.</summary>
    public static string NextPathIn(string folder)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"screenshot-{stamp}.png");
        for (var i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(folder, $"screenshot-{stamp}-{i}.png");
        }

        return path;
    }
}
