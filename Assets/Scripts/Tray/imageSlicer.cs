using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Tray;

/// <summary>
/// The tray board with ready-made jigsaw pieces: a random 4-piece set from the starter, or the set the
/// board template holds for the other sizes. Each piece object rides on the tray place it is dealt to.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class imageSlicer : TrayBoard<SceneObject>
{
    public SceneObject? puzzleSet;

    public override void BringInNext(SceneObject arrival)
    {
        ArgumentNullException.ThrowIfNull(arrival);
        PutOnPlace(arrival, slicedSprites[0]);
        slicedSprites.RemoveAt(0);
    }

    protected override void Slice(int piece)
    {
        slicedSprites = [];
        if (piece == 4 && s1 != null && s1.by4Puzzles.Length > 0)
        {
            puzzleSet = Instantiate(s1.by4Puzzles[Random.Range(0, s1.by4Puzzles.Length)]);
        }

        for (var i = 0; puzzleSet != null && i < puzzleSet.Transform.ChildCount; i++)
        {
            var child = puzzleSet.Transform.GetChild(i).SceneObject;
            child.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Sprite = boardSptrite;
            slicedSprites.Add(child);
        }

        Place();
    }

    protected override void PutOnPlace(SceneObject place, SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(piece);

        // The piece sits upright and unscaled on its place, whatever pose the place has by now.
        piece.Transform.SetParent(place.Transform, keepWorldPose: false);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalEulerAngles = Vector3.Zero;
        piece.Transform.LocalScale = Vector3.One;
        piece.GetComponent<PieceLook>()?.RideOn(place);
    }
}
