using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>An engine texture's copy on the GPU and the pixel version it holds.</summary>
internal sealed class UploadedTexture
{
    public UploadedTexture(Texture2D handle, int version)
    {
        Handle = handle;
        Version = version;
    }

    public Texture2D Handle { get; set; }

    public int Version { get; set; }

    public long LastUsedFrame { get; set; }
}
