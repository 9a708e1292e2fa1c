using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Piece boards played with the keys or a gamepad, and their glow. The focus rests on the pieces waiting
/// to be placed; a press picks the focused one up, the arrows (and Tab, and the scanning focus) then move it
/// from place to place on the board, a press drops it there with the same checks as a drop by hand, and back
/// puts it back. While any piece is carried, by hand or by keys, the place it would land on now glows; a piece
/// a tap has chosen lights its place at once, and back puts it back too.
/// A board says what its pieces and places are and how a piece is picked up, carried and let go.
/// </summary>
public abstract class PieceCarrier : Component, IFocusProvider
{
    /// <summary>The share of its way a carried piece glides in a second, from place to place.</summary>
    private const float GlideRate = 14f;

    private readonly List<SceneObject> dealt = new(32);
    private readonly List<FocusTarget> places = new(32);
    private SceneObject? carried;
    private Vector3 place;
    private bool focusPlaced;

    /// <summary>The light shown on the right place of a carried piece within reach of it.</summary>
    public PlaceGlow? Glow;

    /// <summary>The piece carried by the keys, or null.</summary>
    public SceneObject? CarriedByKeys => carried;

    /// <summary>Where the keys are taking the piece they carry.</summary>
    public Vector3 Place => place;

    public void AddTargets(List<SceneObject> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (carried != null)
        {
            targets.Add(carried);
            return;
        }

        AddReadyPieces(targets);
    }

    public bool TryHandle(NavigationCommand command, SceneObject? focused)
    {
        if (carried == null)
        {
            return command == NavigationCommand.Back && PutBackChosen();
        }

        switch (command)
        {
            case NavigationCommand.Submit:
                var piece = carried;
                carried = null;
                CarryTo(place);
                var lands = TryGetPlace(piece, out _, out _, out _) && IsInReach(piece);
                Drop();

                // A piece that goes back keeps the focus, for another try once it is back.
                if (!lands)
                {
                    Engine.Focus.Focus(piece);
                }

                break;
            case NavigationCommand.Back:
                var returning = carried;
                carried = null;
                PutBack();
                Engine.Focus.Focus(returning);
                break;
            case NavigationCommand.TurnBack:
                break;
            default:
                MoveAlong(command);
                break;
        }

        return true;
    }

    public void Press(SceneObject target, NavigationCommand command)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (command != NavigationCommand.Submit || carried != null || !PickUp(target))
        {
            return;
        }

        carried = target;
        CollectPlaces();
        var position = target.Transform.Position;
        var start = FocusNavigator.NearestTo(places, new Vector2(position.X, position.Y));
        place = start >= 0 ? new Vector3(places[start].Centre, 0) : position;
        Engine.Focus.Focus(target);
    }

    /// <summary>Whether a piece is carried now, by hand or by keys, or chosen by a tap.</summary>
    public bool IsCarrying => Carried != null;

    /// <summary>Adds the pieces that can be picked up now.</summary>
    public void AddReadyPieces(List<SceneObject> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        dealt.Clear();
        AddDealtPieces(dealt);
        foreach (var piece in dealt)
        {
            if (IsReady(piece))
            {
                pieces.Add(piece);
            }
        }
    }

    /// <summary>The top piece on the left of those given: the first a reader's eye falls on.</summary>
    public static SceneObject? FirstInReadingOrder(List<SceneObject> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        SceneObject? first = null;
        foreach (var piece in pieces)
        {
            var p = piece.Transform.Position;
            var best = first?.Transform.Position;
            if (best == null || p.Y > best.Value.Y + 0.5f || (MathF.Abs(p.Y - best.Value.Y) <= 0.5f && p.X < best.Value.X))
            {
                first = piece;
            }
        }

        return first;
    }

    /// <summary>The right place of a piece, with the shape and size to light there.</summary>
    public abstract bool TryGetPlace(SceneObject piece, out Vector3 place, out Sprite? shape, out Vector2 size);

    /// <summary>Adds the pieces on show that are or will soon be waiting to be picked up.</summary>
    protected abstract void AddDealtPieces(List<SceneObject> pieces);

    /// <summary>Whether a dealt piece can be picked up now.</summary>
    protected abstract bool IsReady(SceneObject piece);

    /// <summary>Adds the places a carried piece moves between, each under the object whose place it is (<see cref="PlaceAt"/>).</summary>
    protected abstract void AddPlaces(List<FocusTarget> targets);

    /// <summary>The piece carried now, by hand or by keys, or null.</summary>
    protected abstract SceneObject? Carried { get; }

    /// <summary>Picks the piece up for the keys; false when it cannot be picked up now.</summary>
    protected abstract bool PickUp(SceneObject piece);

    /// <summary>Holds the piece the keys carry at a world position.</summary>
    protected abstract void CarryTo(Vector3 position);

    /// <summary>Lets the piece the keys carry go where it is, as a hand would.</summary>
    protected abstract void Drop();

    /// <summary>Sends the piece the keys carry back to where it was picked up.</summary>
    protected abstract void PutBack();

    /// <summary>Whether a carried piece let go now would land on its place.</summary>
    protected abstract bool IsInReach(SceneObject piece);

    /// <summary>Whether the piece carried now was chosen by a tap and waits for the tap that says where it goes.</summary>
    protected abstract bool IsChosenByTap { get; }

    /// <summary>Puts a piece a tap has chosen back; false when none waits.</summary>
    protected abstract bool PutBackChosen();

    /// <summary>A place a carried piece can be taken to: a small target at the position, under the object whose place it is.</summary>
    protected static FocusTarget PlaceAt(SceneObject owner, Vector3 position) => new(owner, new Vector2(position.X, position.Y), new Vector2(0.5f));

    protected override void OnStart() => Engine.Focus.Register(this);

    protected override void OnUpdate()
    {
        if (carried != null && Carried != carried)
        {
            // The board let go of the piece some other way.
            carried = null;
        }

        if (carried != null)
        {
            var position = carried.Transform.Position;
            var target = place with { Z = position.Z };
            var glide = Vector3.Lerp(position, target, Math.Clamp(GlideRate * Time.DeltaTime, 0f, 1f));
            CarryTo(Vector3.Distance(glide, target) < 0.005f ? target : glide);
        }

        PlaceFirstFocus();
        if (Glow != null)
        {
            if (Carried is { } piece && TryGetPlace(piece, out var landing, out var shape, out var size) && (IsChosenByTap || IsInReach(piece)))
            {
                Glow.Show(landing, shape, size);
            }
            else
            {
                Glow.Hide();
            }
        }
    }

    protected override void OnDestroyed() => Engine.Focus.Unregister(this);

    /// <summary>When the board opens, the focus goes to the first dealt piece in reading order, even while it grows in.</summary>
    private void PlaceFirstFocus()
    {
        if (focusPlaced)
        {
            return;
        }

        dealt.Clear();
        AddDealtPieces(dealt);
        var first = FirstInReadingOrder(dealt);
        if (first != null)
        {
            Engine.Focus.Focus(first);
            focusPlaced = true;
        }
    }

    private void MoveAlong(NavigationCommand command)
    {
        CollectPlaces();
        var from = FocusNavigator.NearestTo(places, new Vector2(place.X, place.Y));
        var next = FocusNavigator.Move(places, from, command);
        if (next >= 0)
        {
            place = new Vector3(places[next].Centre, 0);
        }
    }

    private void CollectPlaces()
    {
        places.Clear();
        AddPlaces(places);
        FocusNavigator.SortReadingOrder(places);
    }
}
