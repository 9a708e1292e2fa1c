using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Keeps one GPU copy of every engine texture in use, uploads it again when its pixels were applied,
/// and frees copies that no frame has drawn for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // Large pictures are shown shrunk; mipmaps keep them smooth. Small sprites do not need them.
    private const int MipmapFromSize = 256;
    private const int UnusedFramesBeforeUnload = 600;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<Texture, UploadedTexture> uploaded = [];
    private readonly List<Texture> unused = [];
    private long frame;

    /// <summary>The GPU copy of the texture with its current pixels.</summary>
    public Texture2D Use(Texture texture)
    {
        return Copy(texture).Handle;
    }

    /// <summary>Whether every pixel of the texture, as uploaded, has full alpha.</summary>
    public bool IsOpaque(Texture texture) => Copy(texture).IsOpaque;

    private UploadedTexture Copy(Texture texture)
    {
        if (!uploaded.TryGetValue(texture, out var copy))
        {
            copy = new UploadedTexture(Upload(texture), texture.Version, TextureOpacity.IsOpaque(texture.Pixels));
            uploaded.Add(texture, copy);
        }
        else if (copy.Version != texture.Version)
        {
            copy.Handle = Update(copy.Handle, texture);
            copy.Version = texture.Version;
            copy.IsOpaque = TextureOpacity.IsOpaque(texture.Pixels);
        }

        copy.LastUsedFrame = frame;
        return copy;
    }

    /// <summary>Called after each frame is drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var (texture, copy) in uploaded)
        {
            if (frame - copy.LastUsedFrame > UnusedFramesBeforeUnload)
            {
                unused.Add(texture);
            }
        }

        foreach (var texture in unused)
        {
            Raylib.UnloadTexture(uploaded[texture].Handle);
            uploaded.Remove(texture);
        }

        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in uploaded.Values)
        {
            Raylib.UnloadTexture(copy.Handle);
        }

        uploaded.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        uint id;
        fixed (Color32* pixels = texture.Pixels)
        {
            // Row 0 of an engine texture is its bottom row, which is where the GPU puts v = 0.
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        var handle = new Texture2D
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        if (Math.Max(texture.Width, texture.Height) >= MipmapFromSize)
        {
            Raylib.GenTextureMipmaps(ref handle);
        }

        // With mipmaps this blends within the nearest level only: half the cost of blending two levels
        // on a software GPU, and a shrunk picture still looks smooth.
        Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
        return handle;
    }

    private static unsafe Texture2D Update(Texture2D handle, Texture texture)
    {
        fixed (Color32* pixels = texture.Pixels)
        {
            Rlgl.UpdateTexture(handle.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }

        if (handle.Mipmaps > 1)
        {
            Raylib.GenTextureMipmaps(ref handle);
        }

        return handle;
    }
}
