using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>What one frame shows, sorted back to front. It is rebuilt every frame without allocating.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(256);
    private readonly List<MaskShape> masks = new(64);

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

    internal List<DrawCommand> CommandBuffer => commands;

    internal List<MaskShape> MaskBuffer => masks;

    internal void Clear()
    {
        commands.Clear();
        masks.Clear();
    }
}
