using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>The jigsaw board's rules for picking up and dropping pieces.</summary>
[PinnedName(PinnedBy.Design)]
public class InputChecker : InputController
{
    /// <summary>The largest distance in world units between a dropped piece and its place at which it is accepted.</summary>
    public float detectionDistance = 1f;

    public override void OnPickUpHitSceneObjectDetection(SceneObject hitSceneObject)
    {
        ArgumentNullException.ThrowIfNull(hitSceneObject);
        if (hitSceneObject.GetComponent<ID>()?.id == 1)
        {
            PickUpSceneObject(hitSceneObject);
        }
    }

    public override void OnReleaseDetection(SceneObject? hitSceneObject, Vector2 releasePosition)
    {
        var piece = currentObject;
        var properties = piece?.GetComponent<PuzzlePieceProperties>();
        if (piece == null || properties == null)
        {
            return;
        }

        var place = properties.placeInThePuzzle;
        var distance = Vector2.Distance(releasePosition, new Vector2(place.X, place.Y));
        if (!(distance <= detectionDistance))
        {
            Log("wrong place");
            ReleaseCurrentObject();
            return;
        }

        Tweens.MoveTo(piece, place, 0.2f).OnComplete(nameof(PuzzlePieceProperties.ResetSpriteMaskLayers), piece);
        disableInput = true;
        GetComponent<GameController>()?.UpdatePuzzle(properties.placedSlotPosition);
        if (piece.Transform.ChildCount > 1 && !Calm)
        {
            piece.Transform.GetChild(1).SceneObject.GetComponent<ParticleSystem>()?.Play();
        }

        currentObject = null;
        objectOnMove = false;
    }

    protected override void OnSentBack(SceneObject piece, int angle) => GetComponent<GameController>()?.PieceSentBack(piece, angle);

    // A piece taken while it still springs into its slot or place goes back to its size there, not to the size it had.
    protected override Vector3 RestingScale(SceneObject piece) =>
        piece.HasComponent<PuzzlePieceProperties>() && GetComponent<GameController>() is { } game ? new Vector3(game.WaitingScale) : base.RestingScale(piece);
}
