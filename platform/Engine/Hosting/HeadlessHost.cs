using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Runs an engine without a window: a fixed frame time, scripted pointer and key input, stepping by
/// frames or seconds. Tests and benchmarks drive the game through it; nothing here reads the wall clock.
/// </summary>
public sealed class HeadlessHost
{
    private bool held;
    private bool wentDown;
    private bool wentUp;
    private Key keys;
    private Vector2 pointer;

    /// <summary>A host that steps the engine by the given frame time, with the pointer up at the window's top-left.</summary>
    public HeadlessHost(GameEngine engine, float frameSeconds = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        FrameSeconds = frameSeconds;
    }

    /// <summary>The engine this host steps.</summary>
    public GameEngine Engine { get; }

    /// <summary>The frame time every step hands to the engine.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The window the scripted pointer moves in, in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>Runs the given number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var input = new InputFrame(pointer, held, wentDown, wentUp, held ? 1 : 0, keys, WindowSize);
            wentDown = false;
            wentUp = false;
            keys = Key.None;
            Engine.Step(FrameSeconds, input);
        }
    }

    /// <summary>Runs frames until at least the given seconds of frame time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameSeconds) - 1e-4);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds, at most the given number; returns whether it came true.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Puts the pointer at a window pixel; the button state is unchanged.</summary>
    public void MoveTo(Vector2 screen) => pointer = screen;

    /// <summary>Puts the pointer over a world point, through the main camera.</summary>
    public void MoveToWorld(Vector3 world) => pointer = WorldToScreen(world);

    /// <summary>Presses the primary button at the pointer; the press is seen in the next frame.</summary>
    public void Press()
    {
        held = true;
        wentDown = true;
    }

    /// <summary>Releases the primary button; the release is seen in the next frame.</summary>
    public void Release()
    {
        held = false;
        wentUp = true;
    }

    /// <summary>Moves to the world point, presses for a frame and releases in the next one.</summary>
    public void ClickWorld(Vector3 world)
    {
        MoveToWorld(world);
        Press();
        Step();
        Release();
        Step();
    }

    /// <summary>Presses a key; it is seen in the next frame.</summary>
    public void PressKey(Key key) => keys |= key;

    /// <summary>The active object with the name; fails the caller when there is none.</summary>
    public SceneObject Get(string name) =>
        Engine.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");

    /// <summary>The window pixel over the world point, through the main camera.</summary>
    /// <exception cref="InvalidOperationException">The loaded scene has no camera.</exception>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        return camera.WorldToScreen(world, WindowSize);
    }
}
