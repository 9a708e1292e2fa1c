using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Boards;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Settings;
using PicturePuzzle.Scripts.Utility;

/// <summary>
/// Turns presses of the primary pointer into picking up, dragging and releasing one piece at a time.
/// What may be picked up and what a release means is left to the subclass. A finger carries the piece
/// above itself once it moves; a mouse keeps the point it pressed under the cursor. A tap on a piece
/// chooses it instead: it waits lifted in its slot until the next tap on the board brings it there and
/// lets it go, as a release there would; a tap on it again, or <see cref="PutBackChosen"/>, puts it back.
/// The keys carry a piece through the same points: <see cref="PickUpByKeys"/>, <see cref="DropCurrentObject"/>
/// and <see cref="PutBackCurrentObject"/>.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class InputController : Component
{
    public static bool disableInput;

    public SceneObject? currentObject;
    public bool objectOnMove;
    public Vector3 currentObjectStartPos;
    public Vector2 positionChangerCacheVector;
    public Vector2 cachedV2;
    public Vector2 rayCheckCacheVectorForFinger;
    public Vector2 rayCheckCacheVectorForObject;
    public BoxCollider2D? hitObject;
    public Vector3 currentObjectStartScale;

    /// <summary>The carried piece hangs this far above the pointer, so the finger does not hide it.</summary>
    public const float CarryHeight = 2.3f;

    private const float ChosenLiftSeconds = 0.2f;

    /// <summary>How far a carried piece hangs above a finger on this board: less for the small pieces of the larger sizes, so the bottom row stays in reach.</summary>
    public float carryHeight = CarryHeight;

    // The piece let go last keeps the carried layers while it glides back or onto its place; a second
    // piece in those layers would show its picture through both masks.
    private SceneObject? glidingObject;

    // Where a mouse pressed the carried piece, in the piece's own units, and whether it stays under the cursor.
    private Vector3 grabPoint;
    private bool keepGrabPoint;
    private bool carriedByKeys;

    // The press going on, and what a tap has chosen: the chosen piece, while the press began on it, and
    // while it glides to where the press is (to be let go there once the press has ended).
    private TapGesture tap;
    private bool chosenByTap;
    private bool pressOnChosen;
    private bool bringing;
    private bool dropWhenBrought;
    private Vector3 bringTo;

    private bool waitUpright;
    private bool calm;

    /// <summary>Whether the piece carried now was chosen by a tap and waits for the tap that says where it goes.</summary>
    public bool IsChosenByTap => chosenByTap && currentObject != null;

    /// <summary>Whether the board plays calmly: no sparkles where a piece lands.</summary>
    protected bool Calm => calm;

    // Where a carried piece that is still growing will hang once grown, when that is not where it is drawn.
    private Vector3? grownPosition;

    public void RayCheck()
    {
        if (carriedByKeys)
        {
            return;
        }

        if (Input.WentDown)
        {
            var p = Input.WorldPosition;
            tap.Begin(p);
            if (currentObject == null)
            {
                rayCheckCacheVectorForFinger = new Vector2(p.X, p.Y);
                cachedV2 = rayCheckCacheVectorForFinger;
                hitObject = Engine.Physics2D.OverlapPoint(cachedV2);
                if (hitObject != null && hitObject.SceneObject.HasComponent<ID>())
                {
                    OnPickUpHitSceneObjectDetection(hitObject.SceneObject);
                }
                else
                {
                    PickedUpFailed();
                }
            }
            else if (chosenByTap)
            {
                PressWhileChosen(p);
            }
        }
        else if (Input.IsHeld)
        {
            tap.Follow(Input.WorldPosition);
        }

        // A press and its release may come in one frame: a quick tap.
        if (Input.WentUp)
        {
            tap.Follow(Input.WorldPosition);
            Release();
        }
    }

    /// <summary>Lets the carried piece go where it is; the subclass judges the drop.</summary>
    public void DropCurrentObject()
    {
        if (!objectOnMove || currentObject == null)
        {
            return;
        }

        objectOnMove = false;
        carriedByKeys = false;
        ForgetTap();
        glidingObject = currentObject;
        if (grownPosition is { } grown)
        {
            currentObject.Transform.Position = grown;
            grownPosition = null;
        }

        var position = currentObject.Transform.Position;
        rayCheckCacheVectorForObject = new Vector2(position.X, position.Y);
        cachedV2 = rayCheckCacheVectorForObject;
        OnReleaseDetection(hitObject?.SceneObject, cachedV2);
    }

    /// <summary>Sends the carried piece back to where it was picked up, without judging where it is.</summary>
    public void PutBackCurrentObject()
    {
        if (!objectOnMove || currentObject == null)
        {
            return;
        }

        objectOnMove = false;
        carriedByKeys = false;
        ForgetTap();
        glidingObject = currentObject;
        ReleaseCurrentObject();
    }

    /// <summary>Puts a piece chosen by a tap back into its slot (Esc does); false when none waits.</summary>
    public bool PutBackChosen()
    {
        if (!IsChosenByTap || bringing)
        {
            return false;
        }

        PutBackCurrentObject();
        return true;
    }

    /// <summary>Picks a piece up for the keys, as a press on it would; false while the input is locked or a piece is carried.</summary>
    public bool PickUpByKeys(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (disableInput || currentObject != null)
        {
            return false;
        }

        PickUpSceneObject(piece);
        carriedByKeys = true;
        return true;
    }

    /// <summary>Puts the piece the keys carry at a world position, all of it inside the window.</summary>
    public void CarryTo(Vector3 position)
    {
        if (carriedByKeys && objectOnMove && currentObject != null)
        {
            currentObject.Transform.Position = position;
            KeepInWindow(currentObject);
        }
    }

    public void PickUpSceneObject(SceneObject pickedUpObject)
    {
        ArgumentNullException.ThrowIfNull(pickedUpObject);
        glidingObject?.GetComponent<PuzzlePieceProperties>()?.ResetSpriteMaskLayers();
        glidingObject = null;
        currentObject = pickedUpObject;
        carriedByKeys = false;
        ForgetTap();
        grownPosition = null;
        GrabAt(pickedUpObject, Input.WorldPosition);
        currentObjectStartPos = pickedUpObject.Transform.LocalPosition;
        currentObjectStartScale = RestingScale(pickedUpObject);
        var mask = pickedUpObject.GetComponent<SpriteMask>();
        if (mask != null)
        {
            mask.FrontSortingOrder = 100;
            mask.BackSortingOrder = 98;
        }

        var picture = pickedUpObject.Transform.ChildCount > 0 ? pickedUpObject.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null;
        if (picture != null)
        {
            picture.SortingOrder = 99;
        }

        SetColliderEnabled(pickedUpObject, false);
        objectOnMove = true;
        Tweens.ScaleTo(pickedUpObject, Vector3.One, 0.2f);
        Tweens.RotateTo(pickedUpObject, Vector3.Zero, 0.2f).SetSpace(TweenSpace.World);
        PickedUpSuccesfull();
    }

    public virtual void ReleaseCurrentObject()
    {
        if (currentObject == null)
        {
            return;
        }

        Log(currentObjectStartPos);
        var piece = currentObject;
        var angle = Random.Range(0, 360);
        if (waitUpright)
        {
            angle = 0;
        }

        Tweens.MoveTo(piece, currentObjectStartPos, 0.5f).OnComplete(nameof(ResetCurrentObjectProperties), SceneObject, piece);
        Tweens.ScaleTo(piece, currentObjectStartScale, 0.5f);
        Tweens.RotateZTo(piece, angle, 0.5f);
        currentObject = null;
        OnSentBack(piece, angle);
    }

    public virtual void ResetCurrentObjectProperties(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.GetComponent<PuzzlePieceProperties>()?.ResetSpriteMaskLayers();
        SetColliderEnabled(obj, true);
    }

    public virtual void PickedUpFailed()
    {
    }

    public virtual void PickedUpSuccesfull()
    {
    }

    public virtual void OnPickUpHitSceneObjectDetection(SceneObject hitSceneObject)
    {
    }

    public virtual void OnReleaseDetection(SceneObject? hitSceneObject, Vector2 cachedV2)
    {
    }

    [PinnedName(PinnedBy.Design)]
    public virtual void CurrentObjectMatched()
    {
    }

    /// <summary>A piece is on its way back to where it was picked up, to lie there at the angle.</summary>
    protected virtual void OnSentBack(SceneObject piece, int angle)
    {
    }

    /// <summary>The scale a piece picked up goes back to when it is put back: the one it has now.</summary>
    protected virtual Vector3 RestingScale(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        return piece.Transform.LocalScale;
    }

    /// <summary>
    /// Keeps all of the carried piece inside the window. A piece still growing to its full size and turning upright,
    /// by tweens that run after this, is kept in as it will be once grown (where a release judges it) and, for what
    /// is drawn, far enough in that none of the turns it passes on the way reaches past an edge either.
    /// </summary>
    private void KeepInWindow(SceneObject piece)
    {
        var angle = piece.Transform.EulerAngles.Z;
        if (piece.Transform.LocalScale == Vector3.One && angle == 0)
        {
            WindowEdges.KeepInside(piece);
            grownPosition = null;
            return;
        }

        WindowEdges.KeepInsideGrown(piece, 0);
        grownPosition = piece.Transform.Position;
        WindowEdges.KeepInsideGrown(piece, angle);
    }

    public static void SetColliderEnabled(SceneObject target, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(target);
        var collider = target.GetComponent<BoxCollider2D>();
        if (collider != null)
        {
            collider.Enabled = enabled;
        }
    }

    protected override void OnStart()
    {
        var settings = PlaySettings.Of(Engine);
        waitUpright = settings.PiecesWaitUpright;
        calm = settings.Calm;
    }

    protected override void OnUpdate()
    {
        if (disableInput)
        {
            return;
        }

        RayCheck();
        if (!objectOnMove || currentObject == null || carriedByKeys)
        {
            return;
        }

        var transform = currentObject.Transform;
        var p = Input.WorldPosition;
        if (bringing)
        {
            // A tap is answered where it was; a press that moves on carries the piece as a drag would.
            var target = dropWhenBrought ? bringTo : p + new Vector3(0, keepGrabPoint || !tap.Moved ? 0 : carryHeight, 0);
            transform.Position = TapGesture.GlideTowards(transform.Position, target with { Z = 0 }, Time.DeltaTime);
            if (dropWhenBrought && Vector3.DistanceSquared(transform.Position, bringTo with { Z = 0 }) < 1e-8f)
            {
                DropCurrentObject();
            }

            return;
        }

        if (chosenByTap)
        {
            if (!pressOnChosen || !Input.IsHeld || !tap.Moved)
            {
                return;
            }

            // Dragged off from where it waited: from here on it is carried as any pressed piece.
            chosenByTap = false;
            pressOnChosen = false;
            Tweens.ScaleTo(currentObject, Vector3.One, ChosenLiftSeconds);
        }

        // A finger's press lifts the piece above it only once it moves, so that a tap leaves the piece in place.
        if (!keepGrabPoint && !tap.Moved)
        {
            KeepInWindow(currentObject);
            return;
        }

        if (keepGrabPoint)
        {
            // Where the pressed point lies now that the piece has grown and turned a little more.
            var grabbed = transform.TransformPoint(grabPoint) - transform.Position;
            positionChangerCacheVector = new Vector2(p.X - grabbed.X, p.Y - grabbed.Y);
        }
        else
        {
            positionChangerCacheVector = new Vector2(p.X, p.Y + carryHeight);
        }

        // A piece growing to its full size from a slot by the window's edge stays wholly in sight.
        transform.Position = new Vector3(positionChangerCacheVector, 0);
        KeepInWindow(currentObject);
    }

    private void GrabAt(SceneObject piece, Vector3 point)
    {
        keepGrabPoint = Input.Kind == PointerKind.Mouse;
        grabPoint = piece.Transform.InverseTransformPoint(point with { Z = piece.Transform.Position.Z });
    }

    /// <summary>
    /// A press while a piece waits chosen: on the chosen piece (a tap then puts it back, a drag carries it), on
    /// another waiting piece (which is pressed instead, the chosen one going back), or elsewhere on the board,
    /// where the chosen piece comes to be let go.
    /// </summary>
    private void PressWhileChosen(Vector3 point)
    {
        var chosen = currentObject!;
        var flat = new Vector2(point.X, point.Y);
        if (chosen.GetComponent<BoxCollider2D>() is { } box && box.Contains(flat))
        {
            pressOnChosen = true;
            GrabAt(chosen, point);
            return;
        }

        var other = Engine.Physics2D.OverlapPoint(flat);
        if (other != null && other.SceneObject.GetComponent<ID>()?.id == 1)
        {
            PutBackCurrentObject();
            rayCheckCacheVectorForFinger = flat;
            cachedV2 = flat;
            hitObject = other;
            OnPickUpHitSceneObjectDetection(other.SceneObject);
            return;
        }

        keepGrabPoint = Input.Kind == PointerKind.Mouse;
        bringing = true;
        // The glide decides where the piece is let go, not where it hung while it grew.
        grownPosition = null;
        Tweens.ScaleTo(chosen, Vector3.One, ChosenLiftSeconds);
    }

    private void Release()
    {
        if (currentObject == null || !objectOnMove)
        {
            return;
        }

        if (bringing)
        {
            if (tap.Moved)
            {
                DropCurrentObject();
                return;
            }

            var point = Input.WorldPosition;
            bringTo = point;
            dropWhenBrought = true;
            return;
        }

        if (chosenByTap)
        {
            if (pressOnChosen && !tap.Moved)
            {
                PutBackCurrentObject();
            }

            pressOnChosen = false;
            return;
        }

        if (!tap.Moved)
        {
            Choose(currentObject);
            return;
        }

        DropCurrentObject();
    }

    /// <summary>A tap chose the piece: it waits in its slot, lifted, upright and a little larger, its place lit.</summary>
    private void Choose(SceneObject piece)
    {
        chosenByTap = true;
        pressOnChosen = false;
        Tweens.MoveTo(piece, currentObjectStartPos, ChosenLiftSeconds);
        Tweens.ScaleTo(piece, currentObjectStartScale * TapGesture.ChosenGrowth, ChosenLiftSeconds);
    }

    private void ForgetTap()
    {
        chosenByTap = false;
        pressOnChosen = false;
        bringing = false;
        dropWhenBrought = false;
    }
}
