using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>This frame's pointer and key state.</summary>
public sealed class PointerInput
{
    private static readonly string[] NoFiles = [];

    private readonly GameEngine engine;
    private Key keys;

    internal PointerInput(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>The primary button went down this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The primary button is down (also in the frame it went down).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>Window pixels from the top-left corner.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Fingers on the screen; a held mouse button counts as one.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; private set; } = new(1280, 720);

    /// <summary>Paths of the files dropped onto the window this frame, at <see cref="Position"/>; empty in most frames.</summary>
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    /// <summary>The pointer in world coordinates through the main camera (z = 0).</summary>
    public Vector3 WorldPosition => engine.MainCamera?.ScreenToWorld(Position) ?? Vector3.Zero;

    /// <summary>Whether the key (or any of the keys) was pressed this frame.</summary>
    public bool KeyPressed(Key key) => (keys & key) != 0;

    internal void Apply(in InputFrame frame)
    {
        WentDown = frame.PointerWentDown;
        WentUp = frame.PointerWentUp;
        IsHeld = frame.PointerHeld || (frame.PointerWentDown && !frame.PointerWentUp);
        Position = frame.PointerPosition;
        TouchCount = frame.TouchCount;
        keys = frame.KeysPressed;
        DroppedFiles = frame.DroppedFiles ?? NoFiles;
        if (frame.WindowSize.X >= 1 && frame.WindowSize.Y >= 1)
        {
            WindowSize = frame.WindowSize;
        }
    }
}
