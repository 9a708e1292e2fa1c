using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// The orthographic camera. It lays out a fixed 16:9 view, the largest that fits the window: the view is
/// <see cref="OrthographicSize"/> world units from its centre to its top edge. A window of another shape
/// shows more of the world at the sides or above and below (<see cref="VisibleSize"/>).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Width over height of the view, whatever the window.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>World units from the view's centre to its top edge.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The layers drawn, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The colour of the view behind everything.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.15f, 1f);

    /// <summary>The part of a window the view fills: the largest 16:9 rectangle, centred.</summary>
    public static (Vector2 Offset, Vector2 Size) Viewport(Vector2 windowSize)
    {
        var width = Math.Max(windowSize.X, 1f);
        var height = Math.Max(windowSize.Y, 1f);
        var viewHeight = Math.Min(height, width / Aspect);
        var viewWidth = viewHeight * Aspect;
        return (new Vector2((width - viewWidth) / 2f, (height - viewHeight) / 2f), new Vector2(viewWidth, viewHeight));
    }

    /// <summary>
    /// The world size a whole window shows: the view itself where the window is 16:9, and beyond it, at the same
    /// scale, the strips of a wider or taller window, so that art laid behind everything can reach every edge.
    /// </summary>
    public Vector2 VisibleSize(Vector2 windowSize)
    {
        var (_, size) = Viewport(windowSize);
        var unitsPerPixel = OrthographicSize * 2f / size.Y;
        return new Vector2(Math.Max(windowSize.X, 1f), Math.Max(windowSize.Y, 1f)) * unitsPerPixel;
    }

    /// <summary>Window pixels to one world unit in a window of the given size.</summary>
    public float PixelsPerUnit(Vector2 windowSize) => Viewport(windowSize).Size.Y / (OrthographicSize * 2f);

    /// <summary>A window pixel (from the top-left) as a world point at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Engine.Input.WindowSize);

    /// <summary>A pixel of a window of the given size (from the top-left) as a world point at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, Vector2 windowSize)
    {
        var (offset, size) = Viewport(windowSize);
        var unitsPerPixel = OrthographicSize * 2f / size.Y;
        var centre = offset + (size / 2f);
        var position = Transform.Position;
        return new Vector3(
            position.X + ((screen.X - centre.X) * unitsPerPixel),
            position.Y - ((screen.Y - centre.Y) * unitsPerPixel),
            0f);
    }

    /// <summary>A world point as a window pixel.</summary>
    public Vector2 WorldToScreen(Vector3 world, Vector2 windowSize)
    {
        var (offset, size) = Viewport(windowSize);
        var pixelsPerUnit = size.Y / (OrthographicSize * 2f);
        var centre = offset + (size / 2f);
        var position = Transform.Position;
        return new Vector2(
            centre.X + ((world.X - position.X) * pixelsPerUnit),
            centre.Y - ((world.Y - position.Y) * pixelsPerUnit));
    }

    /// <summary>Makes the camera a candidate for the engine's main camera.</summary>
    protected internal override void OnCreate() => Engine.RegisterCamera(this);

    /// <summary>A destroyed camera is no longer the main camera.</summary>
    protected internal override void OnDestroyed() => Engine.UnregisterCamera(this);
}
