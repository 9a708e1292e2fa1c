using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>Hands the window its icon; the platform layer copies the pixels, so they need not outlive the call.</summary>
internal static class WindowIconSetter
{
    public static unsafe void Set(WindowIcon icon)
    {
        if (icon.Size <= 0 || icon.Rgba.Length != icon.Size * icon.Size * 4)
        {
            throw new ArgumentException($"an icon of {icon.Size} pixels square needs {icon.Size * icon.Size * 4} bytes, not {icon.Rgba.Length}", nameof(icon));
        }

        fixed (byte* pixels = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Size,
                Height = icon.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
