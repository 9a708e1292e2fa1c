/*
 * Answers the base carrier's questions about the board from two objects that JigsawScene.Build
 * assigns after adding this component. Game gives the current piece set, whose children are read
 * afresh on each call for both waiting pieces and places. Hands does the picking up, carrying and
 * dropping and holds the carried piece, so no copy of that state is kept here. Without a set no
 * pieces or places are added, and without Hands nothing is carried.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// The jigsaw board for the keys and the gamepad: the waiting pieces are the ones grown into their slots,
/// the places are those of the whole set, and a key drop is judged as a release of the pointer is.
/// </summary>
public sealed class JigsawPieceCarrier : PieceCarrier
{
    public GameController? Game;
    public InputChecker? Hands;

    /// <summary>
    /// Gated on objectOnMove, so a currentObject left set while nothing moves does not count as
    /// carried.
    /// </summary>
    protected override SceneObject? Carried => Hands is { objectOnMove: true } hands ? hands.currentObject : null;

    protected override void AddDealtPieces(List<SceneObject> pieces)
    {
        var set = Game?.puzzleSet?.Transform;
        for (var i = 0; set != null && i < set.ChildCount; i++)
        {
            var piece = set.GetChild(i).SceneObject;
            var properties = piece.GetComponent<PuzzlePieceProperties>();

            // Dealt, on show, and not yet landed: a landed piece rests exactly on its place.
            if (properties != null && piece.ActiveSelf && Vector3.Distance(piece.Transform.Position, properties.placedSlotPosition) < 1e-3f
                && properties.placedSlotPosition != properties.placeInThePuzzle)
            {
                pieces.Add(piece);
            }
        }
    }

    /// <summary>
    /// Needs input enabled, an enabled collider and id 1, the id JigsawTemplates gives each piece
    /// it builds.
    /// </summary>
    protected override bool IsReady(SceneObject piece) =>
        !InputController.disableInput && piece.GetComponent<BoxCollider2D>() is { Enabled: true } && piece.GetComponent<ID>()?.id == 1;

    protected override void AddPlaces(List<FocusTarget> targets)
    {
        var set = Game?.puzzleSet?.Transform;
        for (var i = 0; set != null && i < set.ChildCount; i++)
        {
            var piece = set.GetChild(i).SceneObject;
            if (piece.GetComponent<PuzzlePieceProperties>() is { } properties)
            {
                // Unlike the waiting pieces, places are not filtered: those of landed or hidden
                // pieces are added too.
                targets.Add(PlaceAt(piece, properties.placeInThePuzzle));
            }
        }
    }

    protected override bool PickUp(SceneObject piece) => Hands?.PickUpByKeys(piece) == true;

    protected override void CarryTo(Vector3 position) => Hands?.CarryTo(position);

    protected override void Drop() => Hands?.DropCurrentObject();

    protected override void PutBack() => Hands?.PutBackCurrentObject();

    protected override bool IsChosenByTap => Hands?.IsChosenByTap == true;

    public override bool TryGetPlace(SceneObject piece, out Vector3 place, out Sprite? shape, out Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(piece);
        shape = piece.GetComponent<SpriteMask>()?.Sprite;
        size = shape?.WorldSize ?? Vector2.One;
        var properties = piece.GetComponent<PuzzlePieceProperties>();
        place = properties?.placeInThePuzzle ?? default;
        // On false, place is only the zero default and must not be used.
        return properties != null;
    }

    protected override bool IsInReach(SceneObject piece)
    {
        if (Hands == null || piece.GetComponent<PuzzlePieceProperties>() is not { } properties)
        {
            return false;
        }

        var place = properties.placeInThePuzzle;
        var position = piece.Transform.Position;
        // Z is left out, so only the distance across the board counts. On a 4 × 4 grid in the
        // design view the limit is 7.58 / 4 × 0.42, about 0.8 units.
        return Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(place.X, place.Y)) <= Hands.detectionDistance;
    }

    protected override bool PutBackChosen() => Hands?.PutBackChosen() == true;
}
