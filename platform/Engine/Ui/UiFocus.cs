using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// The keyboard and gamepad focus: it rests on a button on show, or on a target of a registered
/// <see cref="IFocusProvider"/>, moves with the arrows (the nearest target that way) and Tab (reading
/// order), and presses with Return, Space or A, as a click would. While the player steers with keys or a
/// gamepad (<see cref="PointerInput.IsNavigating"/>) a ring is drawn around it, over everything else.
/// A button counts as on show when a press at its centre would reach it and its centre is in view.
/// </summary>
public sealed class UiFocus
{
    private const float RingGap = 0.07f;
    private const float RingWidth = 0.13f;
    private const float OutlineWidth = 0.06f;
    private const float PulseDepth = 0.03f;
    private const float PulsesPerSecond = 1.2f;

    // Only a provider turns pages; the focus itself does nothing with them.
    private const NavigationCommand PageTurns = NavigationCommand.PreviousPage | NavigationCommand.NextPage;

    // A light band between two dark ones: on any background, light or dark, one of them stands out at 3 : 1 or more.
    private static readonly Color RingColor = new(1f, 0.84f, 0.1f, 1f);
    private static readonly Color OutlineColor = new(0.08f, 0.1f, 0.25f, 1f);

    private static readonly NavigationCommand[] Order =
    [
        NavigationCommand.Up, NavigationCommand.Down, NavigationCommand.Left, NavigationCommand.Right,
        NavigationCommand.Next, NavigationCommand.Previous, NavigationCommand.Submit, NavigationCommand.TurnBack,
        NavigationCommand.Back, NavigationCommand.PreviousPage, NavigationCommand.NextPage,
    ];

    private readonly GameEngine engine;
    private readonly List<IFocusProvider> providers = [];
    private readonly List<FocusTarget> targets = new(64);
    private readonly List<SceneObject> provided = new(64);
    private SceneObject? focused;
    private bool pinned;
    private Vector2? lastCentre;

    // How long the scanning focus has rested on the target it rests on.
    private double scanRest;
    private SceneObject? scanned;

    internal UiFocus(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>What has the focus, or null.</summary>
    public SceneObject? Focused => focused;

    /// <summary>Whether the ring is drawn: the player steers with keys or a gamepad and the focus rests on a target on show.</summary>
    public bool RingShown { get; private set; }

    /// <summary>
    /// Scanning: the seconds the focus rests on a target before it steps on by itself, as Tab would take it
    /// (through a provider first, so a carried piece steps from place to place); 0, the default, leaves it
    /// where the player puts it. The rest starts when the ring shows on a target; every command starts it afresh.
    /// </summary>
    public float ScanSeconds { get; set; }

    /// <summary>Lets a provider's targets take the focus; a destroyed scene's providers go with <see cref="Unregister"/>.</summary>
    public void Register(IFocusProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (!providers.Contains(provider))
        {
            providers.Add(provider);
        }
    }

    /// <summary>Takes a provider's targets out of the focus.</summary>
    public void Unregister(IFocusProvider provider) => providers.Remove(provider);

    /// <summary>
    /// Puts the focus on an object. It stays there while the object lives, even before it is on show (a
    /// button still growing in), until the focus moves or the object, once shown, goes.
    /// </summary>
    public void Focus(SceneObject? target)
    {
        focused = target;
        pinned = target != null;
    }

    /// <summary>The world rectangle of an object's sprite, mask or image, turned and scaled with it; false when it has none.</summary>
    public static bool TryGetBounds(SceneObject target, out Vector2 centre, out Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(target);
        centre = default;
        size = default;
        if (!ShapeBounds.TryGet(target, out var local, out var offset))
        {
            return false;
        }

        var matrix = target.Transform.LocalToWorld;
        var half = local / 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var point = offset + new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
            var world = Vector3.Transform(new Vector3(point, 0), matrix);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }

        centre = (min + max) / 2f;
        size = max - min;
        return size.X > 1e-3f && size.Y > 1e-3f;
    }

    internal void Process(PointerInput input)
    {
        var commands = input.Navigation | ScanStep(input.Navigation);
        if (commands == NavigationCommand.None)
        {
            // A frame without commands only checks, while the ring shows, that the focus is still on show;
            // a lost focus is found a new home.
            if (!input.IsNavigating)
            {
                RingShown = false;
            }
            else if (IsOnShow(focused, out var centre))
            {
                pinned = false;
                lastCentre = centre;
                RingShown = true;
            }
            else
            {
                RingShown = !(pinned && IsAlive(focused)) && Settle() >= 0;
            }

            return;
        }

        var wasShown = RingShown;
        var index = Settle();
        foreach (var command in Order)
        {
            if ((commands & command) == 0)
            {
                continue;
            }

            var isMove = command is not (NavigationCommand.Submit or NavigationCommand.TurnBack or NavigationCommand.Back) && (command & PageTurns) == 0;

            // The first move only shows where the focus is; a focus waiting for its target to appear stays.
            if (isMove && ((!wasShown && index >= 0) || (index < 0 && pinned)))
            {
                input.Use(command);
                continue;
            }

            if (Offer(command))
            {
                input.Use(command);
                index = Settle();
                continue;
            }

            if (isMove)
            {
                var next = FocusNavigator.Move(targets, index, command);
                if (next >= 0)
                {
                    index = next;
                    focused = targets[next].Object;
                    pinned = false;
                    lastCentre = targets[next].Centre;
                    input.Use(command);
                }
            }
            else if (command is not NavigationCommand.Back && (command & PageTurns) == 0 && index >= 0)
            {
                Press(targets[index], command);
                input.Use(command);
                index = Settle();
            }
        }

        RingShown = input.IsNavigating && index >= 0;
        scanRest = 0;
        scanned = focused;
    }

    /// <summary>Next, when the scanning focus has rested long enough on one target; none otherwise.</summary>
    private NavigationCommand ScanStep(NavigationCommand asked)
    {
        if (ScanSeconds <= 0 || asked != NavigationCommand.None)
        {
            return NavigationCommand.None;
        }

        // The rest counts from when the ring shows on a target, so a button still growing in gets all of it.
        if (focused != scanned || !RingShown)
        {
            scanned = focused;
            scanRest = 0;
            return NavigationCommand.None;
        }

        scanRest += engine.Time.UnscaledDeltaTime;
        return scanRest >= ScanSeconds ? NavigationCommand.Next : NavigationCommand.None;
    }

    /// <summary>Draws the ring around the focused object as it stands now, after this frame's movements.</summary>
    internal void AddRing(DrawList list)
    {
        if (!RingShown || focused == null || focused.IsDestroyed || !TryGetBounds(focused, out var centre, out var size))
        {
            return;
        }

        var scale = list.OrthographicSize / 5f;
        var pulse = PulseDepth * MathF.Sin((float)(engine.Time.RealNow * PulsesPerSecond * 2 * Math.PI));
        var inner = (size / 2f) + new Vector2((RingGap + pulse) * scale);
        var width = RingWidth * scale;
        var outline = OutlineWidth * scale;
        InsideWindow(ref centre, ref inner, width + outline);
        AddFrame(list, centre, inner - new Vector2(outline), width + (2 * outline), OutlineColor, 0);
        AddFrame(list, centre, inner, width, RingColor, 1);
    }

    /// <summary>
    /// Moves a side of the ring that would reach past the window's edge (round the back button in a corner) in
    /// until the whole ring, <paramref name="thickness"/> wide outside its inner edge, is inside the window.
    /// </summary>
    private void InsideWindow(ref Vector2 centre, ref Vector2 inner, float thickness)
    {
        if (engine.MainCamera is not { } camera)
        {
            return;
        }

        var eye = camera.Transform.Position;
        var half = camera.VisibleSize(engine.Input.WindowSize) / 2f;
        var edge = new Vector2(thickness);
        var low = Vector2.Max(centre - inner - edge, new Vector2(eye.X, eye.Y) - half) + edge;
        var high = Vector2.Min(centre + inner + edge, new Vector2(eye.X, eye.Y) + half) - edge;
        centre = (low + high) / 2f;
        inner = Vector2.Max((high - low) / 2f, Vector2.Zero);
    }

    private static void AddFrame(DrawList list, Vector2 centre, Vector2 inner, float width, Color color, int layer)
    {
        var outer = inner + new Vector2(width);
        AddBar(list, centre + new Vector2(-outer.X, inner.Y), centre + outer, color, layer);
        AddBar(list, centre - outer, centre + new Vector2(outer.X, -inner.Y), color, layer);
        AddBar(list, centre + new Vector2(-outer.X, -inner.Y), centre + new Vector2(-inner.X, inner.Y), color, layer);
        AddBar(list, centre + new Vector2(inner.X, -inner.Y), centre + new Vector2(outer.X, inner.Y), color, layer);
    }

    private static void AddBar(DrawList list, Vector2 min, Vector2 max, Color color, int layer) =>
        list.CommandBuffer.Add(new DrawCommand
        {
            BottomLeft = min,
            BottomRight = new Vector2(max.X, min.Y),
            TopRight = max,
            TopLeft = new Vector2(min.X, max.Y),
            Color = color,
            IsUi = true,
            SortingOrder = int.MaxValue - 1 + layer,
            Sequence = long.MaxValue,
        });

    /// <summary>Gathers the targets and keeps the focus on one of them, or on an object pinned to it; the focused index, or −1.</summary>
    private int Settle()
    {
        Collect();
        var index = IndexOf(focused);
        if (index >= 0)
        {
            pinned = false;
        }
        else if (!(pinned && IsAlive(focused)))
        {
            index = Fallback();
            focused = index >= 0 ? targets[index].Object : null;
            pinned = false;
        }

        if (index >= 0)
        {
            lastCentre = targets[index].Centre;
        }

        return index;
    }

    /// <summary>Where a lost focus goes: the provided target nearest to where it was (the first one at the start), else the nearest button.</summary>
    private int Fallback()
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        var bestProvided = false;
        for (var i = 0; i < targets.Count; i++)
        {
            var isProvided = targets[i].Provider != null;
            var distance = lastCentre is { } last ? Vector2.DistanceSquared(targets[i].Centre, last) : i;
            if ((isProvided && !bestProvided) || (isProvided == bestProvided && distance < bestDistance))
            {
                best = i;
                bestDistance = distance;
                bestProvided = isProvided;
            }
        }

        return best;
    }

    private bool Offer(NavigationCommand command)
    {
        for (var i = 0; i < providers.Count; i++)
        {
            if (providers[i].TryHandle(command, focused))
            {
                return true;
            }
        }

        return false;
    }

    private static void Press(in FocusTarget target, NavigationCommand command)
    {
        if (target.Provider != null)
        {
            target.Provider.Press(target.Object, command);
        }
        else if (command == NavigationCommand.Submit && target.Object.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button)
        {
            button.OnClick.Invoke();
        }
    }

    private int IndexOf(SceneObject? target)
    {
        for (var i = 0; target != null && i < targets.Count; i++)
        {
            if (targets[i].Object == target)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsAlive(SceneObject? target) => target is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Whether the object is a target now, a button on show or a provider's target in view, and where.</summary>
    private bool IsOnShow(SceneObject? target, out Vector2 centre)
    {
        centre = default;
        if (!IsAlive(target) || !TryGetView(out var eye, out var view))
        {
            return false;
        }

        FocusTarget made;
        if (target!.GetComponent<UiImage>() is { } image && IsButtonOnShow(image, eye, view, out made))
        {
            centre = made.Centre;
            return true;
        }

        for (var p = 0; p < providers.Count; p++)
        {
            provided.Clear();
            providers[p].AddTargets(provided);
            if (provided.Contains(target) && TryMake(target, eye, view, out made))
            {
                centre = made.Centre;
                return true;
            }
        }

        return false;
    }

    private void Collect()
    {
        targets.Clear();
        if (!TryGetView(out var eye, out var view))
        {
            return;
        }

        var images = engine.Ui.Images;
        for (var i = 0; i < images.Count; i++)
        {
            if (IsButtonOnShow(images[i], eye, view, out var target))
            {
                targets.Add(target);
            }
        }

        for (var p = 0; p < providers.Count; p++)
        {
            provided.Clear();
            providers[p].AddTargets(provided);
            for (var i = 0; i < provided.Count; i++)
            {
                if (IsAlive(provided[i]) && TryMake(provided[i], eye, view, out var target))
                {
                    target.Provider = providers[p];
                    targets.Add(target);
                }
            }
        }

        FocusNavigator.SortReadingOrder(targets);
    }

    private bool IsButtonOnShow(UiImage image, Vector3 eye, Vector2 view, out FocusTarget target)
    {
        target = default;
        return image.RaycastTarget && image.DrawIndex >= 0 && image.IsActiveAndEnabled
            && image.SceneObject.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true }
            && TryMake(image.SceneObject, eye, view, out target)
            && engine.Ui.HitTest(target.Centre) == image;
    }

    private static bool TryMake(SceneObject target, Vector3 eye, Vector2 view, out FocusTarget made)
    {
        made = default;
        if (!TryGetBounds(target, out var centre, out var size)
            || MathF.Abs(centre.X - eye.X) > view.X || MathF.Abs(centre.Y - eye.Y) > view.Y)
        {
            return false;
        }

        made = new FocusTarget(target, centre, size);
        return true;
    }

    private bool TryGetView(out Vector3 eye, out Vector2 view)
    {
        var camera = engine.MainCamera;
        eye = camera?.Transform.Position ?? default;
        view = camera == null ? default : new Vector2(camera.OrthographicSize * Camera.Aspect, camera.OrthographicSize);
        return camera != null;
    }
}
