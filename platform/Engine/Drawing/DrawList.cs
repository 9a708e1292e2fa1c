using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>What one frame shows, sorted back to front. It is rebuilt every frame without allocating.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(256);
    private readonly List<MaskShape> masks = new(64);
    private readonly List<ShownSoon> shownSoon = new(8);

    /// <summary>The quads in drawing order, back to front.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>The masks the quads refer to by index range.</summary>
    public IReadOnlyList<MaskShape> Masks => masks;

    /// <summary>The colour behind every quad: the main camera's background.</summary>
    public Color Background { get; internal set; } = Color.Black;

    /// <summary>The camera's centre in world units.</summary>
    public Vector2 CameraPosition { get; internal set; }

    /// <summary>World units from the centre of the view to its top edge.</summary>
    public float OrthographicSize { get; internal set; } = 5f;

    /// <summary>
    /// Textures a scene shows in its first frames, which the window may put on the GPU ahead, one in a frame with
    /// room for it: asked for while the scene before still shows, or by the scene's build for what its next frames
    /// draw. Kept across frames until taken, or until the next scene loads.
    /// </summary>
    public IReadOnlyList<ShownSoon> ShownSoon => shownSoon;

    /// <summary>
    /// A picture drawn over the whole view, in front of what the frame draws before it (a curtain closed over a scene
    /// change), or null. Where it hides the view, the window need not put what lies behind it on the GPU at once: it
    /// uploads a few of those textures a frame and tells how many are left in <see cref="HiddenUploadsLeft"/>.
    /// </summary>
    public Texture? Cover { get; set; }

    /// <summary>
    /// How many textures drawn behind the <see cref="Cover"/> were not yet on the GPU after the last frame shown, so
    /// that a cover is lifted once nothing behind it would have to be uploaded all at once. Always 0 for a host whose
    /// drawing costs nothing.
    /// </summary>
    public int HiddenUploadsLeft { get; set; }

    internal List<DrawCommand> CommandBuffer => commands;

    internal List<MaskShape> MaskBuffer => masks;

    /// <summary>Asks for the texture to be put on the GPU ahead of the frames that draw it (see <see cref="ShownSoon"/>).</summary>
    /// <param name="texture">The texture.</param>
    /// <param name="sizeShare">
    /// The share of its own size at <see cref="Sprite.DefaultPixelsPerUnit"/> it is first drawn at, 0 for art that grows in.
    /// </param>
    public void ShowSoon(Texture texture, float sizeShare)
    {
        ArgumentNullException.ThrowIfNull(texture);
        foreach (var soon in shownSoon)
        {
            if (soon.Texture == texture)
            {
                return;
            }
        }

        shownSoon.Add(new ShownSoon(texture, sizeShare));
    }

    /// <summary>
    /// Takes the first of <see cref="ShownSoon"/> whose pixels are made, leaving those still being painted:
    /// uploading one of those would paint it here and now.
    /// </summary>
    public ShownSoon? TakeShownSoon()
    {
        for (var i = 0; i < shownSoon.Count; i++)
        {
            var soon = shownSoon[i];
            if (soon.Texture.IsReady)
            {
                shownSoon.RemoveAt(i);
                return soon;
            }
        }

        return null;
    }

    // As a scene loads, before it is built: what is left over is drawn by the new scene's own frames from now on.
    internal void ForgetShownSoon() => shownSoon.Clear();

    internal void Clear()
    {
        commands.Clear();
        masks.Clear();
    }
}
