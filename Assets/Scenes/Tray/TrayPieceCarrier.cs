using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// A tray board for the keys and the gamepad: the waiting pieces are the dealt tray places still to be
/// solved, the places are the destination spots, and a key drop is judged as a release of the pointer is.
/// </summary>
public sealed class TrayPieceCarrier : PieceCarrier
{
    /// <summary>The tray: sides, rows, places, as the stage builds it.</summary>
    public SceneObject? Tray;

    public fingerTracker? Hands;

    protected override SceneObject? Carried => Hands?.Carried;

    protected override void AddDealtPieces(List<SceneObject> pieces)
    {
        var tray = Tray?.Transform;
        for (var side = 0; tray != null && side < tray.ChildCount; side++)
        {
            var rows = tray.GetChild(side);
            for (var row = 0; row < rows.ChildCount; row++)
            {
                var places = rows.GetChild(row);
                for (var i = 0; i < places.ChildCount; i++)
                {
                    var piece = places.GetChild(i).SceneObject;
                    if (piece.GetComponent<BoxCollider3D>() is { Enabled: true })
                    {
                        pieces.Add(piece);
                    }
                }
            }
        }
    }

    protected override bool IsReady(SceneObject piece) => Hands is { Board: not null } hands && hands.Carried != piece;

    protected override void AddPlaces(List<FocusTarget> targets)
    {
        foreach (var spot in Hands?.Board?.Destinations ?? [])
        {
            if (spot != null)
            {
                targets.Add(PlaceAt(spot, spot.Transform.Position));
            }
        }
    }

    protected override bool PickUp(SceneObject piece) => Hands?.PickUpByKeys(piece) == true;

    protected override void CarryTo(Vector3 position) => Hands?.CarryByKeys(position);

    protected override void Drop() => Hands?.Drop();

    protected override void PutBack() => Hands?.PutBack();

    protected override bool IsChosenByTap => Hands?.IsChosenByTap == true;

    public override bool TryGetPlace(SceneObject piece, out Vector3 place, out Sprite? shape, out Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(piece);
        place = default;

        // A jigsaw piece lights its own outline; a square tile lights a square of its size, as it settles at full size.
        shape = FindLook(piece)?.mask?.Sprite;
        size = shape?.WorldSize ?? piece.GetComponent<SpriteRenderer>()?.Sprite?.WorldSize ?? Vector2.One;
        foreach (var spot in Hands?.Board?.Destinations ?? [])
        {
            if (spot != null && spot.Name == piece.Name)
            {
                place = spot.Transform.Position;
                return true;
            }
        }

        return false;
    }

    protected override bool IsInReach(SceneObject piece) => Hands != null && Hands.IsInReach(piece, out _);

    protected override bool PutBackChosen() => Hands?.PutBackChosen() == true;

    private static PieceLook? FindLook(SceneObject piece)
    {
        for (var i = 0; i < piece.Transform.ChildCount; i++)
        {
            if (piece.Transform.GetChild(i).SceneObject.GetComponent<PieceLook>() is { } look)
            {
                return look;
            }
        }

        return null;
    }
}
