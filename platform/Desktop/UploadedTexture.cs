using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>An engine texture's copy on the GPU, the pixel version it holds and whether all its pixels are opaque.</summary>
internal sealed class UploadedTexture
{
    public UploadedTexture(Texture2D handle, int version, bool isOpaque)
    {
        Handle = handle;
        Version = version;
        IsOpaque = isOpaque;
    }

    public Texture2D Handle { get; set; }

    public int Version { get; set; }

    public bool IsOpaque { get; set; }

    public long LastUsedFrame { get; set; }

    /// <summary>Uploaded ahead and not drawn since: the sweep at the next scene change leaves it, once.</summary>
    public bool AwaitsScene { get; set; }
}
