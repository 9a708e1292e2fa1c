using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Bench;

/// <summary>
/// A player who does anything at all, from a seed: moves, presses, drags and releases anywhere or on the
/// objects that take the pointer, clicks on live buttons, Esc and every other key pressed or held, the
/// gamepad's buttons and stick, right clicks, a mouse or fingers (several at once), and now and then a
/// resized window or an uneven frame. Now and then the player turns patient for a while and plays the
/// board for real (pieces dragged to their places, turned tiles tapped), so that wins and what follows
/// them are reached too. Each call decides the input of one frame.
/// </summary>
internal sealed class RandomPlayer(HeadlessHost host, int seed)
{
    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];
    private static readonly GamepadButton[] PadButtons = [.. Enum.GetValues<GamepadButton>().Where(button => button != GamepadButton.None)];
    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(1920, 1080), new(800, 600), new(320, 180), new(2560, 720), new(720, 1280)];
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 30f, 1f / 144f, 0f, 0.25f];

    private readonly Random random = new(seed);
    private readonly List<Button> buttons = [];
    private readonly List<BoxCollider2D> colliders2D = [];
    private readonly List<BoxCollider3D> colliders3D = [];
    private readonly List<PuzzlePieceProperties> pieces = [];
    private readonly Stack<Transform> walk = new();
    private readonly List<int> fingersDown = [];
    private int dragFramesLeft;
    private Vector2 dragTarget;
    private SceneObject? carried;
    private Vector3 carriedTo;

    // Each start is first played for a while, so that a board reached only from the command line gets its turn.
    private int patientFramesLeft = 3000;

    /// <summary>Sets up the input of the next frame.</summary>
    public void Act()
    {
        host.FrameSeconds = random.Next(50) == 0 ? FrameTimes[random.Next(FrameTimes.Length)] : 1f / 60f;
        if (dragFramesLeft > 0)
        {
            ContinueDrag();
            return;
        }

        if (patientFramesLeft > 0)
        {
            patientFramesLeft--;
            ActPatiently();
            return;
        }

        if (random.Next(400) == 0)
        {
            patientFramesLeft = 300 + random.Next(1500);
        }

        ActWildly();
    }

    /// <summary>Lets go of everything: pointer, fingers, keys, gamepad; and puts the window and frame time back.</summary>
    public void LetGo()
    {
        host.Release();
        foreach (var finger in fingersDown)
        {
            host.TouchUp(finger);
        }

        fingersDown.Clear();
        foreach (var key in Keys)
        {
            host.ReleaseKey(key);
        }

        foreach (var button in PadButtons)
        {
            host.ReleaseButton(button);
        }

        host.Stick = Vector2.Zero;
        host.WindowSize = WindowSizes[0];
        host.FrameSeconds = 1f / 60f;
        dragFramesLeft = 0;
        carried = null;
    }

    private void ActWildly()
    {
        switch (random.Next(20))
        {
            case < 5:
                host.MoveTo(AnyPoint());
                break;
            case < 8:
                host.MoveTo(ObjectPoint());
                host.Press();
                break;
            case < 10:
                host.Release();
                break;
            case < 13:
                StartDrag(ObjectPoint(), random.Next(2) == 0 ? ObjectPoint() : AnyPoint());
                break;
            case < 15:
                PressLiveButton();
                break;
            case 15:
                host.PressKey(Keys[random.Next(Keys.Length)]);
                break;
            case 16:
                // A click so quick that it goes down and up within one frame.
                host.MoveTo(InsideWindow(host.Pointer));
                host.Press();
                host.Release();
                break;
            case 17:
                PlayForReal();
                break;
            case 18:
                UseAnotherDevice();
                break;
            case 19 when random.Next(20) == 0:
                host.WindowSize = WindowSizes[random.Next(WindowSizes.Length)];
                break;
        }
    }

    /// <summary>Keys held and let go, the gamepad, a right click, the mouse or a finger, and fingers of their own.</summary>
    private void UseAnotherDevice()
    {
        switch (random.Next(9))
        {
            case 0:
                host.HoldKey(Keys[random.Next(Keys.Length)]);
                break;
            case 1:
                host.ReleaseKey(Keys[random.Next(Keys.Length)]);
                break;
            case 2:
                host.PressButton(PadButtons[random.Next(PadButtons.Length)]);
                break;
            case 3:
                var button = PadButtons[random.Next(PadButtons.Length)];
                if (random.Next(2) == 0)
                {
                    host.HoldButton(button);
                }
                else
                {
                    host.ReleaseButton(button);
                }

                break;
            case 4:
                host.Stick = random.Next(3) == 0 ? Vector2.Zero : new Vector2(((float)random.NextDouble() * 2) - 1, ((float)random.NextDouble() * 2) - 1);
                break;
            case 5:
                host.ClickSecondary();
                break;
            case 6:
                host.Kind = random.Next(2) == 0 ? PointerKind.Mouse : PointerKind.Touch;
                break;
            default:
                MoveFingers();
                break;
        }
    }

    /// <summary>A finger lands, slides or lifts; up to three at a time.</summary>
    private void MoveFingers()
    {
        var finger = random.Next(3);
        var down = fingersDown.Contains(finger);
        if (!down)
        {
            host.TouchDown(finger, ObjectPoint());
            fingersDown.Add(finger);
        }
        else if (random.Next(2) == 0)
        {
            host.TouchMove(finger, InsideWindow(AnyPoint()));
        }
        else
        {
            host.TouchUp(finger);
            fingersDown.Remove(finger);
        }
    }

    /// <summary>Mostly real moves, now and then a stray one, and buttons that lead on but never back: through the menu to a board, on to the next picture.</summary>
    private void ActPatiently()
    {
        switch (random.Next(40))
        {
            case < 6:
                PlayForReal();
                break;
            case < 9:
                host.MoveTo(AnyPoint());
                break;
            case 9:
                StartDrag(ObjectPoint(), ObjectPoint());
                break;
            case 10:
                PressLiveButton(forwardOnly: true);
                break;
        }
    }

    /// <summary>A move that solves: a jigsaw piece dragged to its place, a tray piece onto the spot of its name, a turned tile tapped.</summary>
    private void PlayForReal()
    {
        if (host.Engine.MainCamera == null)
        {
            return;
        }

        host.Engine.FindAll(pieces);
        pieces.RemoveAll(piece => !piece.IsActiveAndEnabled);
        if (pieces.Count > 0)
        {
            var piece = pieces[random.Next(pieces.Count)];
            Carry(piece.SceneObject, piece.placeInThePuzzle);
            return;
        }

        host.Engine.FindAll(colliders3D);
        colliders3D.RemoveAll(box => !box.IsActiveAndEnabled);
        if (colliders3D.Count == 0)
        {
            return;
        }

        var target = colliders3D[random.Next(colliders3D.Count)].SceneObject;
        var angle = target.Transform.EulerAngles.Z % 360f;
        if (angle is > 1f and < 359f)
        {
            host.MoveToWorld(target.Transform.Position);
            host.Press();
            host.Release();
            return;
        }

        if (NamedTwin(target) is { } spot)
        {
            Carry(target, spot.Transform.Position);
        }
    }

    /// <summary>Picks the object up and brings it to the place, steering by where it hangs from the pointer, whatever the board's way of carrying.</summary>
    private void Carry(SceneObject target, Vector3 place)
    {
        StartDrag(host.WorldToScreen(target.Transform.Position), host.WorldToScreen(place));
        dragFramesLeft += 10;
        carried = target;
        carriedTo = place;
    }

    /// <summary>Another object of the same name, outside the object itself: a tray piece's destination spot.</summary>
    private SceneObject? NamedTwin(SceneObject target)
    {
        walk.Clear();
        foreach (var root in host.Engine.Roots)
        {
            walk.Push(root.Transform);
        }

        while (walk.Count > 0)
        {
            var next = walk.Pop();
            if (next.SceneObject == target)
            {
                continue;
            }

            if (next.SceneObject.Name == target.Name)
            {
                return next.SceneObject;
            }

            for (var i = 0; i < next.ChildCount; i++)
            {
                walk.Push(next.GetChild(i));
            }
        }

        return null;
    }

    private void StartDrag(Vector2 from, Vector2 to)
    {
        host.MoveTo(InsideWindow(from));
        host.Press();
        dragTarget = to;
        dragFramesLeft = 1 + random.Next(40);
    }

    private void ContinueDrag()
    {
        dragFramesLeft--;
        if (carried != null && host.Engine.MainCamera is { } camera)
        {
            var hangs = carried.Transform.Position - camera.ScreenToWorld(host.Pointer, host.WindowSize);
            dragTarget = host.WorldToScreen(carriedTo - (hangs with { Z = 0 }));
            if (dragFramesLeft == 0)
            {
                carried = null;
            }
        }

        var step = 1f / (dragFramesLeft + 1);
        host.MoveTo(Vector2.Lerp(host.Pointer, dragTarget, step));
        if (dragFramesLeft == 0 && random.Next(8) != 0)
        {
            host.Release();
        }
    }

    /// <summary>Moves onto a button that takes presses and that a press there reaches, and presses it; the next frame releases it.</summary>
    private void PressLiveButton(bool forwardOnly = false)
    {
        host.Engine.FindAll(buttons);
        buttons.RemoveAll(button => !Reachable(button) || (forwardOnly && button.SceneObject.Name == "Back Button"));
        if (buttons.Count == 0)
        {
            host.MoveTo(AnyPoint());
            return;
        }

        host.MoveToWorld(buttons[random.Next(buttons.Count)].Transform.Position);
        host.Press();
        dragTarget = host.Pointer;
        dragFramesLeft = 1;
    }

    private bool Reachable(Button button)
    {
        if (!button.Interactable || !button.IsActiveAndEnabled)
        {
            return false;
        }

        var place = button.Transform.Position;
        var screen = host.WorldToScreen(place);
        return screen == InsideWindow(screen) && host.Engine.Ui.HitTest(new Vector2(place.X, place.Y))?.SceneObject == button.SceneObject;
    }

    /// <summary>Mostly inside the window, sometimes just outside it: a drag may end beyond the edge.</summary>
    private Vector2 AnyPoint()
    {
        var size = host.WindowSize;
        return new Vector2((((float)random.NextDouble() * 1.2f) - 0.1f) * size.X, (((float)random.NextDouble() * 1.2f) - 0.1f) * size.Y);
    }

    /// <summary>Presses come only from inside the window, as a mouse's do.</summary>
    private Vector2 InsideWindow(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, host.WindowSize - Vector2.One);

    /// <summary>On or near something that takes the pointer (a piece, a tile, a spot), inside the window.</summary>
    private Vector2 ObjectPoint()
    {
        if (host.Engine.MainCamera == null)
        {
            return InsideWindow(AnyPoint());
        }

        host.Engine.FindAll(colliders2D);
        host.Engine.FindAll(colliders3D);
        var count = colliders2D.Count + colliders3D.Count;
        if (count == 0)
        {
            return InsideWindow(AnyPoint());
        }

        var pick = random.Next(count);
        var world = pick < colliders2D.Count ? colliders2D[pick].Transform.Position : colliders3D[pick - colliders2D.Count].Transform.Position;
        var jitter = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0) * 0.8f;
        return InsideWindow(host.WorldToScreen(world + jitter));
    }
}
