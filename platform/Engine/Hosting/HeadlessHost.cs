using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Runs an engine without a window, through the same <see cref="FrameLoop"/> as a window: a fixed frame
/// time, scripted pointer, finger, key and gamepad input, stepping by frames or seconds. Tests and
/// benchmarks drive the game through it; nothing here reads the wall clock.
/// </summary>
public sealed class HeadlessHost : IFrameBackend
{
    private readonly FrameLoop loop;
    private readonly TouchPoint[] fingers = new TouchPoint[TouchSet.Capacity];
    private int fingerCount;
    private bool held;
    private bool wentDown;
    private bool wentUp;
    private bool secondaryWentDown;
    private Key keys;
    private Key keysHeld;
    private GamepadButton padPressed;
    private GamepadButton padHeld;
    private Vector2 pointer;
    private string[]? dropped;
    private string? typed;
    private bool closeRequested;
    private float wheel;
    private double elapsedSeconds;

    /// <summary>A host for the engine; nothing runs until the first step.</summary>
    /// <param name="engine">The engine to step; the host never shuts it down.</param>
    /// <param name="frameSeconds">The time every frame steps the engine by.</param>
    public HeadlessHost(GameEngine engine, float frameSeconds = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        FrameSeconds = frameSeconds;
        loop = new FrameLoop(engine, this);
    }

    /// <summary>The engine the host steps.</summary>
    public GameEngine Engine { get; }

    /// <summary>The time every frame steps the engine by, from the next frame on.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The drawable size of the window the input pretends to come from, in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>What the scripted pointer is: a finger unless told otherwise, as on the phones the game was made for.</summary>
    public PointerKind Kind { get; set; } = PointerKind.Touch;

    /// <summary>Where the gamepad's left stick leans, each axis from −1 to 1, y pointing down.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>Runs the given number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.RunFrame();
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

    /// <summary>Drops files onto the window at a window pixel, as a file manager would; seen in the next frame.</summary>
    public void DropFiles(Vector2 screen, params string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        pointer = screen;
        dropped = paths;
    }

    /// <summary>Types text on the keyboard, as its characters; seen in the next frame.</summary>
    public void Type(string text) => typed = (typed ?? string.Empty) + text;

    /// <summary>Asks to close the window, as its close button does; seen in the next frame.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Turns the mouse wheel by notches, positive away from the player; seen in the next frame.</summary>
    public void TurnWheel(float notches) => wheel += notches;

    /// <summary>Presses a key; it is seen in the next frame.</summary>
    public void PressKey(Key key) => keys |= key;

    /// <summary>Presses a key and keeps it down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        keys |= key;
        keysHeld |= key;
    }

    /// <summary>Lets a held key go.</summary>
    public void ReleaseKey(Key key) => keysHeld &= ~key;

    /// <summary>Presses a gamepad button; it is seen in the next frame.</summary>
    public void PressButton(GamepadButton button) => padPressed |= button;

    /// <summary>Presses a gamepad button and keeps it down until <see cref="ReleaseButton"/>.</summary>
    public void HoldButton(GamepadButton button)
    {
        padPressed |= button;
        padHeld |= button;
    }

    /// <summary>Lets a held gamepad button go.</summary>
    public void ReleaseButton(GamepadButton button) => padHeld &= ~button;

    /// <summary>Clicks the secondary (right) mouse button at the pointer; the press is seen in the next frame.</summary>
    public void ClickSecondary() => secondaryWentDown = true;

    /// <summary>Puts a finger down at a window pixel; while any finger is down the engine reads the fingers, not the pointer.</summary>
    /// <param name="finger">The finger's id, which it keeps until it lifts.</param>
    /// <param name="screen">Where it lands.</param>
    public void TouchDown(int finger, Vector2 screen)
    {
        if (IndexOfFinger(finger) >= 0)
        {
            throw new InvalidOperationException($"finger {finger} is down already");
        }

        if (fingerCount == fingers.Length)
        {
            throw new InvalidOperationException($"at most {fingers.Length} fingers");
        }

        fingers[fingerCount++] = new TouchPoint(finger, screen);
    }

    /// <summary>Slides a finger that is down to a window pixel.</summary>
    public void TouchMove(int finger, Vector2 screen) => fingers[FingerIndex(finger)] = new TouchPoint(finger, screen);

    /// <summary>Lifts a finger that is down.</summary>
    public void TouchUp(int finger)
    {
        var index = FingerIndex(finger);
        Array.Copy(fingers, index + 1, fingers, index, fingerCount - index - 1);
        fingerCount--;
    }

    /// <summary>The active object with the name; fails the caller when there is none.</summary>
    public SceneObject Get(string name) =>
        Engine.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");

    /// <summary>The window pixel the main camera shows a world point at.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        return camera.WorldToScreen(world, WindowSize);
    }

    private int IndexOfFinger(int finger)
    {
        for (var i = 0; i < fingerCount; i++)
        {
            if (fingers[i].Id == finger)
            {
                return i;
            }
        }

        return -1;
    }

    private int FingerIndex(int finger)
    {
        var index = IndexOfFinger(finger);
        return index >= 0 ? index : throw new InvalidOperationException($"finger {finger} is not down");
    }

    bool IFrameBackend.ShouldClose => false;

    bool IFrameBackend.CloseRequested
    {
        get
        {
            var asked = closeRequested;
            closeRequested = false;
            return asked;
        }
    }

    TimeSpan IFrameBackend.Elapsed => TimeSpan.FromSeconds(elapsedSeconds);

    InputFrame IFrameBackend.ReadInput()
    {
        var touches = default(TouchSet);
        for (var i = 0; i < fingerCount; i++)
        {
            touches.Add(fingers[i]);
        }

        var input = new InputFrame(pointer, held, wentDown, wentUp, held ? 1 : 0, keys, WindowSize)
        {
            PointerKind = Kind,
            SecondaryWentDown = secondaryWentDown,
            KeysHeld = keysHeld,
            GamepadPressed = padPressed,
            GamepadHeld = padHeld,
            Stick = Stick,
            Touches = touches,
            DroppedFiles = dropped,
            TypedText = typed,
            Wheel = wheel,
        };
        dropped = null;
        typed = null;
        wheel = 0;
        wentDown = false;
        wentUp = false;
        secondaryWentDown = false;
        keys = Key.None;
        padPressed = GamepadButton.None;
        return input;
    }

    float IFrameBackend.MeasureFrameSeconds()
    {
        elapsedSeconds += FrameSeconds;
        return FrameSeconds;
    }

    // Without a window there is no screen to fill and nothing to show or wait for: the engine's step
    // has built the draw list, which is all a test looks at.
    void IFrameBackend.ToggleFullScreen()
    {
    }

    void IFrameBackend.Draw(DrawList drawList)
    {
    }

    void IFrameBackend.EndFrame()
    {
    }

    void IFrameBackend.SaveScreenshot(string path) =>
        throw new NotSupportedException("a headless run draws no picture to save");
}
