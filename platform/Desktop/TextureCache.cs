using System.Runtime.InteropServices;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Keeps one GPU copy of every engine texture in use, uploads it again when its pixels were applied, and frees
/// the copies of the scenes gone and those no frame has drawn for a while. A large texture gets mipmaps once it is shown shrunk,
/// none while it is shown at about its own size or larger. A large painted texture (or one that asks to) lets go
/// of its pixels once they are on the GPU: they are painted again only if the GPU copy has been freed and is
/// needed once more. Textures a scene shows first go up ahead, one in a frame that uploads little of its own,
/// so that the frame that builds the scene need not; those drawn behind a cover go up a few a frame.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>A scale that always counts as shown shrunk.</summary>
    public const float ShownSmall = 0f;

    // Large pictures shown shrunk need mipmaps to stay smooth; small sprites do not.
    private const int MipmapFromSize = 256;

    // Down to 1 / √2 of its size the GPU reads only the full-size level, mipmaps or not; a little margin above that.
    private const float NoMipmapsFromScale = 0.715f;

    // Below this a painted texture keeps its pixels: painting it again would cost more than it holds.
    private const int ReleaseFromPixels = 512 * 512;

    // A frame that uploads no more than this of its own (a few buttons) still has room for an upload ahead.
    private const int SmallUploadPixels = 512 * 256;

    // Behind a cover a frame uploads up to this (several pieces with their mipmaps), or one larger texture alone:
    // a board's pictures then take a few frames more under the curtain, and none of them stutters.
    private const int HiddenUploadPixels = 1024 * 512;

    private const int UnusedFramesBeforeUnload = 600;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<Texture, UploadedTexture> uploaded = [];
    private readonly List<Texture> unused = [];
    private long frame;
    private long sceneLoadedAt = -1;
    private long pixelsUploadedThisFrame;

    /// <summary>
    /// Starts painting, on worker threads, every painted texture the list draws that is neither on the GPU nor
    /// in memory, so that a frame showing several new ones waits for the slowest rather than for them all.
    /// </summary>
    public void PaintAhead(DrawList list)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            PaintAhead(commands[i].Texture);
        }

        var masks = list.Masks;
        for (var i = 0; i < masks.Count; i++)
        {
            PaintAhead(masks[i].Texture);
        }
    }

    /// <summary>The GPU copy of the texture with its current pixels, with mipmaps if it is large and shown shrunk.</summary>
    /// <param name="texture">The texture to draw.</param>
    /// <param name="shownScale">Screen pixels per texture pixel where it is drawn now.</param>
    public Texture2D Use(Texture texture, float shownScale) => Copy(texture, shownScale).Handle;

    /// <summary>Whether every pixel of the texture, as uploaded, has full alpha.</summary>
    /// <param name="texture">The texture to draw.</param>
    /// <param name="shownScale">Screen pixels per texture pixel where it is drawn now.</param>
    public bool IsOpaque(Texture texture, float shownScale) => Copy(texture, shownScale).IsOpaque;

    private UploadedTexture Copy(Texture texture, float shownScale)
    {
        var wantsMipmaps = Math.Max(texture.Width, texture.Height) >= MipmapFromSize && shownScale < NoMipmapsFromScale;
        if (!uploaded.TryGetValue(texture, out var copy))
        {
            copy = new UploadedTexture(Upload(texture, wantsMipmaps), texture.Version, TextureOpacity.IsOpaque(texture.Pixels));
            uploaded.Add(texture, copy);
            pixelsUploadedThisFrame += (long)texture.Width * texture.Height;
            if (texture.LetGoOnceUploaded || texture.Width * texture.Height >= ReleaseFromPixels)
            {
                texture.ReleasePixels();
            }
        }
        else if (copy.Version != texture.Version)
        {
            copy.Handle = Update(copy.Handle, texture);
            copy.Version = texture.Version;
            copy.IsOpaque = TextureOpacity.IsOpaque(texture.Pixels);
        }

        if (wantsMipmaps && copy.Handle.Mipmaps == 1)
        {
            // First shown at full size, now shrunk: the GPU makes the same levels from what it holds.
            var handle = copy.Handle;
            Raylib.GenTextureMipmaps(ref handle);
            Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
            copy.Handle = handle;
        }

        copy.LastUsedFrame = frame;
        copy.AwaitsScene = false;
        return copy;
    }

    /// <summary>
    /// Uploads textures drawn behind the cover, up to a share of pixels a frame and none in the frame that builds
    /// a scene, and keeps those already up from the scene-change sweep. Returns how many are not yet up.
    /// </summary>
    public int UploadHidden(IReadOnlyList<HiddenTexture> hidden)
    {
        var left = 0;
        for (var i = 0; i < hidden.Count; i++)
        {
            var (texture, shownScale) = hidden[i];
            if (uploaded.TryGetValue(texture, out var copy))
            {
                copy.LastUsedFrame = frame;
            }
            else if (sceneLoadedAt < 0 && pixelsUploadedThisFrame < HiddenUploadPixels && texture.IsReady)
            {
                _ = Copy(texture, shownScale);
            }
            else
            {
                left++;
            }
        }

        return left;
    }

    /// <summary>
    /// A new scene has been built. Once its first frame is drawn, the copies of textures that frame did not
    /// draw are freed: they belonged to the scenes before (the splash, the menu under a board), and waiting
    /// the usual ten seconds would hold them through most of a board. What lives on across scenes (the
    /// loading screen) is on screen in that frame.
    /// </summary>
    public void SceneLoaded() => sceneLoadedAt = frame;

    /// <summary>Called after each frame is drawn.</summary>
    /// <param name="list">The frame's draw list.</param>
    /// <param name="pixelsPerUnit">Screen pixels per world unit in this frame.</param>
    public void EndFrame(DrawList list, float pixelsPerUnit)
    {
        if (sceneLoadedAt >= 0)
        {
            UnloadLastUsedBefore(sceneLoadedAt, evenIfPaintedAgain: true);
            sceneLoadedAt = -1;
        }

        // After the copies of the scene gone are freed, not beside them.
        UploadAhead(list, pixelsPerUnit);
        frame++;
        pixelsUploadedThisFrame = 0;

        // Within a scene, a copy whose pixels were let go stays: bringing it back would mean painting it
        // again just as it is shown. It goes with its scene.
        if (frame % SweepEveryFrames == 0)
        {
            UnloadLastUsedBefore(frame - UnusedFramesBeforeUnload, evenIfPaintedAgain: false);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, copy) in uploaded)
        {
            Raylib.UnloadTexture(copy.Handle);
            texture.BackendCopyFreed();
        }

        uploaded.Clear();
    }

    /// <summary>
    /// Uploads one texture of the list's <see cref="DrawList.ShownSoon"/>, if this frame uploaded little else, as it
    /// will first be drawn. It stays through the next scene change, which the scene it is for comes with, unless it is
    /// drawn before.
    /// </summary>
    private void UploadAhead(DrawList list, float pixelsPerUnit)
    {
        if (pixelsUploadedThisFrame <= SmallUploadPixels && list.TakeShownSoon() is { } soon && !uploaded.ContainsKey(soon.Texture))
        {
            Copy(soon.Texture, soon.SizeShare * pixelsPerUnit / Sprite.DefaultPixelsPerUnit).AwaitsScene = true;
        }
    }

    private void UnloadLastUsedBefore(long lastFrame, bool evenIfPaintedAgain)
    {
        foreach (var (texture, copy) in uploaded)
        {
            if (evenIfPaintedAgain && copy.AwaitsScene)
            {
                copy.AwaitsScene = false;
            }
            else if (copy.LastUsedFrame < lastFrame && (evenIfPaintedAgain || texture.IsReady))
            {
                unused.Add(texture);
            }
        }

        foreach (var texture in unused)
        {
            Raylib.UnloadTexture(uploaded[texture].Handle);
            uploaded.Remove(texture);
            texture.BackendCopyFreed();
        }

        if (unused.Count > 0)
        {
            // The software GPU's copies come off the C heap, which keeps freed pages until it is trimmed.
            NativeHeap.Trim();
        }

        unused.Clear();
    }

    private void PaintAhead(Texture? texture)
    {
        if (texture is { IsPainted: true, IsReady: false } && !uploaded.ContainsKey(texture))
        {
            texture.PaintAhead();
        }
    }

    private static unsafe Texture2D Upload(Texture texture, bool withMipmaps)
    {
        var levels = withMipmaps ? MipChain.LevelCount(texture.Width, texture.Height) : 1;
        uint id;
        if (levels == 1)
        {
            fixed (Color32* pixels = texture.Pixels)
            {
                // Row 0 of an engine texture is its bottom row, which is where the GPU puts v = 0.
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }
        else
        {
            // Made here rather than by the GPU: a software GPU takes many times longer over the same levels.
            var count = MipChain.PixelCount(texture.Width, texture.Height);
            var chain = (Color32*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32));
            try
            {
                var levelsSpan = new Span<Color32>(chain, count);
                texture.Pixels.CopyTo(levelsSpan);
                MipChain.Fill(levelsSpan, texture.Width, texture.Height);
                id = Rlgl.LoadTexture(chain, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, levels);
            }
            finally
            {
                NativeMemory.Free(chain);
            }
        }

        var handle = new Texture2D
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);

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
