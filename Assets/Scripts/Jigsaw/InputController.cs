using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// Turns presses of the primary pointer into picking up, dragging and releasing one piece at a time.
/// What may be picked up and what a release means is left to the subclass. A finger carries the piece
/// above itself; a mouse keeps the point it pressed under the cursor. The keys carry a piece through the
/// same points: <see cref="PickUpByKeys"/>, <see cref="DropCurrentObject"/> and <see cref="PutBackCurrentObject"/>.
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

    /// <summary>How far a carried piece hangs above a finger on this board: less for the small pieces of the larger sizes, so the bottom row stays in reach.</summary>
    public float carryHeight = CarryHeight;

    // The piece let go last keeps the carried layers while it glides back or onto its place; a second
    // piece in those layers would show its picture through both masks.
    private SceneObject? glidingObject;

    // Where a mouse pressed the carried piece, in the piece's own units, and whether it stays under the cursor.
    private Vector3 grabPoint;
    private bool keepGrabPoint;
    private bool carriedByKeys;

    public void RayCheck()
    {
        if (Input.WentDown && currentObject == null)
        {
            var p = Input.WorldPosition;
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
        else if (Input.WentUp && !carriedByKeys)
        {
            DropCurrentObject();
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
        glidingObject = currentObject;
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
        glidingObject = currentObject;
        ReleaseCurrentObject();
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

    /// <summary>Puts the piece the keys carry at a world position.</summary>
    public void CarryTo(Vector3 position)
    {
        if (carriedByKeys && objectOnMove && currentObject != null)
        {
            currentObject.Transform.Position = position;
        }
    }

    public void PickUpSceneObject(SceneObject pickedUpObject)
    {
        ArgumentNullException.ThrowIfNull(pickedUpObject);
        glidingObject?.GetComponent<PuzzlePieceProperties>()?.ResetSpriteMaskLayers();
        glidingObject = null;
        currentObject = pickedUpObject;
        carriedByKeys = false;
        keepGrabPoint = Input.Kind == PointerKind.Mouse;
        grabPoint = pickedUpObject.Transform.InverseTransformPoint(Input.WorldPosition with { Z = pickedUpObject.Transform.Position.Z });
        currentObjectStartPos = pickedUpObject.Transform.LocalPosition;
        currentObjectStartScale = pickedUpObject.Transform.LocalScale;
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

    public static void SetColliderEnabled(SceneObject target, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(target);
        var collider = target.GetComponent<BoxCollider2D>();
        if (collider != null)
        {
            collider.Enabled = enabled;
        }
    }

    protected override void OnUpdate()
    {
        if (disableInput)
        {
            return;
        }

        RayCheck();
        if (objectOnMove && currentObject != null && !carriedByKeys)
        {
            var p = Input.WorldPosition;
            if (keepGrabPoint)
            {
                // Where the pressed point lies now that the piece has grown and turned a little more.
                var transform = currentObject.Transform;
                var grabbed = transform.TransformPoint(grabPoint) - transform.Position;
                positionChangerCacheVector = new Vector2(p.X - grabbed.X, p.Y - grabbed.Y);
            }
            else
            {
                positionChangerCacheVector = new Vector2(p.X, p.Y + carryHeight);
            }

            currentObject.Transform.Position = new Vector3(positionChangerCacheVector, 0);
        }
    }
}
