using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// This frame's pointer, key and gamepad state, and what they ask for as <see cref="Navigation"/>.
/// The primary pointer is the mouse, or on a touch screen the first finger down.
/// </summary>
public sealed class PointerInput
{
    private static readonly string[] NoFiles = [];

    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    private readonly GameEngine engine;
    private readonly FirstFinger fingers = new();
    private readonly NavigationRepeat repeat = new();
    private Key keys;
    private Key keysHeld;
    private GamepadButton padPressed;
    private GamepadButton padHeld;
    private NavigationCommand stickHeld;
    private Vector2? mousePosition;
    private bool switchClicked;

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

    /// <summary>Whether the primary pointer is a mouse or a finger.</summary>
    public PointerKind Kind { get; private set; }

    /// <summary>The secondary (right) mouse button went down this frame.</summary>
    public bool SecondaryWentDown { get; private set; }

    /// <summary>The gamepad's left stick, each axis from −1 to 1, y pointing down.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>How far the mouse wheel turned this frame, in notches: positive away from the player (up).</summary>
    public float Wheel { get; private set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; private set; } = new(1280, 720);

    /// <summary>Paths of the files dropped onto the window this frame, at <see cref="Position"/>; empty in most frames.</summary>
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    /// <summary>The keys pressed this frame.</summary>
    public Key KeysPressed => keys;

    /// <summary>The keys down at the end of the frame.</summary>
    public Key KeysHeld => keysHeld;

    /// <summary>The gamepad buttons down at the end of the frame.</summary>
    public GamepadButton GamepadHeld => padHeld;

    /// <summary>The characters typed this frame, in order; empty in most frames.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>The pointer in world coordinates through the main camera (z = 0).</summary>
    public Vector3 WorldPosition => engine.MainCamera?.ScreenToWorld(Position) ?? Vector3.Zero;

    /// <summary>
    /// What the keys and the gamepad ask for this frame, held directions repeating. A command that has been
    /// used (<see cref="Use"/>) is gone for the rest of the frame.
    /// </summary>
    public NavigationCommand Navigation { get; private set; }

    /// <summary>Escape or the gamepad's B was pressed this frame and nothing has used it yet.</summary>
    public bool BackPressed => (Navigation & NavigationCommand.Back) != 0;

    /// <summary>
    /// Whether the player steers with keys or a gamepad: set when one of their buttons is used (back aside,
    /// which works the same for everyone), cleared by the next mouse move or press.
    /// </summary>
    public bool IsNavigating { get; private set; }

    /// <summary>
    /// Whether the player did anything this frame with any device: the primary button pressed or held, a
    /// right click, a turn of the wheel, a key or gamepad button pressed or held, or the stick leaning past
    /// <see cref="StickThreshold"/>.
    /// </summary>
    public bool PlayerActed =>
        WentDown || IsHeld || SecondaryWentDown || switchClicked || Wheel != 0 || keys != 0 || keysHeld != 0 || padPressed != 0 || padHeld != 0
        || MathF.Abs(Stick.X) >= StickThreshold || MathF.Abs(Stick.Y) >= StickThreshold;

    /// <summary>
    /// One-switch play: a click or touch anywhere is the switch, a press of what the focus is on as Return
    /// would be (<see cref="NavigationCommand.Submit"/>), and reaches nothing under the pointer; the focus
    /// is always steered, so its ring always shows. Return, Space and the gamepad's A are the switch too.
    /// </summary>
    public bool OneSwitch { get; set; }

    /// <summary>Marks commands as taken, so that nothing else acts on them this frame.</summary>
    public void Use(NavigationCommand commands) => Navigation &= ~commands;

    internal void Apply(in InputFrame frame)
    {
        if (frame.Touches.Count > 0 || fingers.Owned)
        {
            ApplyTouches(frame);
        }
        else
        {
            ApplyPointer(frame);
        }

        SecondaryWentDown = frame.SecondaryWentDown;
        keys = frame.KeysPressed;
        DroppedFiles = frame.DroppedFiles ?? NoFiles;
        TypedText = frame.TypedText ?? string.Empty;
        keysHeld = frame.KeysHeld;
        padPressed = frame.GamepadPressed;
        padHeld = frame.GamepadHeld;
        Stick = frame.Stick;
        Wheel = frame.Wheel;
        if (frame.WindowSize.X >= 1 && frame.WindowSize.Y >= 1)
        {
            WindowSize = frame.WindowSize;
        }

        Navigation = ReadNavigation(engine.Time.UnscaledDeltaTime);
        switchClicked = OneSwitch && (WentDown || SecondaryWentDown);
        if (OneSwitch)
        {
            TakePointerAsSwitch();
            return;
        }

        if (WentDown || SecondaryWentDown)
        {
            IsNavigating = false;
        }

        if ((Navigation & ~NavigationCommand.Back) != 0 || (padPressed & ~GamepadButton.B) != 0)
        {
            IsNavigating = true;
        }
    }

    private void TakePointerAsSwitch()
    {
        if (switchClicked)
        {
            Navigation |= NavigationCommand.Submit;
        }

        WentDown = false;
        WentUp = false;
        IsHeld = false;
        SecondaryWentDown = false;
        IsNavigating = true;
    }

    private void ApplyTouches(in InputFrame frame)
    {
        fingers.Next(frame.Touches, out var wentDown, out var wentUp);
        WentDown = wentDown;
        WentUp = wentUp;
        IsHeld = fingers.Owned;
        Position = fingers.Position;
        TouchCount = frame.Touches.Count;
        Kind = PointerKind.Touch;
        mousePosition = null;
    }

    private void ApplyPointer(in InputFrame frame)
    {
        WentDown = frame.PointerWentDown;
        WentUp = frame.PointerWentUp;
        IsHeld = frame.PointerHeld || (frame.PointerWentDown && !frame.PointerWentUp);
        Position = frame.PointerPosition;
        TouchCount = frame.TouchCount;
        Kind = frame.PointerKind;
        if (Kind == PointerKind.Mouse)
        {
            // The ring hides for the mouse player, who has moved on from the keys.
            if (mousePosition is { } last && last != frame.PointerPosition)
            {
                IsNavigating = false;
            }

            mousePosition = frame.PointerPosition;
        }
    }

    private NavigationCommand ReadNavigation(float seconds)
    {
        var stick = Direction(Stick.X, NavigationCommand.Left, NavigationCommand.Right) | Direction(Stick.Y, NavigationCommand.Up, NavigationCommand.Down);
        var pressed = Directions(keys, padPressed) | (stick & ~stickHeld);
        var down = Directions(keysHeld, padHeld) | stick;
        stickHeld = stick;
        var commands = repeat.Next(pressed, down, seconds);
        if ((keys & Key.Tab) != 0)
        {
            commands |= ((keys | keysHeld) & Key.Shift) != 0 ? NavigationCommand.Previous : NavigationCommand.Next;
        }

        if ((keys & (Key.Enter | Key.Space)) != 0 || (padPressed & GamepadButton.A) != 0)
        {
            commands |= NavigationCommand.Submit;
        }

        if ((keys & Key.Escape) != 0 || (padPressed & GamepadButton.B) != 0)
        {
            commands |= NavigationCommand.Back;
        }

        if ((keys & Key.Backspace) != 0 || (padPressed & GamepadButton.X) != 0)
        {
            commands |= NavigationCommand.TurnBack;
        }

        if ((keys & Key.PageUp) != 0 || (padPressed & GamepadButton.LeftShoulder) != 0)
        {
            commands |= NavigationCommand.PreviousPage;
        }

        if ((keys & Key.PageDown) != 0 || (padPressed & GamepadButton.RightShoulder) != 0)
        {
            commands |= NavigationCommand.NextPage;
        }

        return commands;
    }

    private static NavigationCommand Directions(Key keys, GamepadButton pad)
    {
        var directions = NavigationCommand.None;
        if ((keys & Key.Up) != 0 || (pad & GamepadButton.Up) != 0)
        {
            directions |= NavigationCommand.Up;
        }

        if ((keys & Key.Down) != 0 || (pad & GamepadButton.Down) != 0)
        {
            directions |= NavigationCommand.Down;
        }

        if ((keys & Key.Left) != 0 || (pad & GamepadButton.Left) != 0)
        {
            directions |= NavigationCommand.Left;
        }

        if ((keys & Key.Right) != 0 || (pad & GamepadButton.Right) != 0)
        {
            directions |= NavigationCommand.Right;
        }

        return directions;
    }

    private static NavigationCommand Direction(float axis, NavigationCommand negative, NavigationCommand positive) =>
        axis <= -StickThreshold ? negative : axis >= StickThreshold ? positive : NavigationCommand.None;
}
