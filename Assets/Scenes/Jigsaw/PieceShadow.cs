using System.Numerics;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// A dark copy of a piece's shape under it, always falling the same way whatever the piece's angle, and
/// farther while the piece is carried, so that a lifted piece looks lifted and a resting one has an edge. A
/// piece of a fine set lies in the board once on its place and casts none, which spares a hundred-piece board a
/// hundred shadows.
/// </summary>
public sealed class PieceShadow : Component
{
    /// <summary>Below every resting piece's sorting range, in a set that keeps the usual orders.</summary>
    public const int UsualRestingOrder = 1;

    private static readonly Vector2 RestingFall = new(0.05f, -0.07f);
    private static readonly Vector2 CarriedFall = new(0.16f, -0.22f);

    /// <summary>The piece's picture renderer, whose sorting order tells whether the piece is carried.</summary>
    public SpriteRenderer? Picture;

    /// <summary>The shadow's order while the piece rests: below every resting piece of its set.</summary>
    public int RestingOrder = UsualRestingOrder;

    /// <summary>Whether the piece casts its shadow on its place too.</summary>
    public bool CastsOnPlace = true;

    private SpriteRenderer? shadow;

    private PuzzlePieceProperties? properties;

    protected override void OnStart()
    {
        shadow = GetComponent<SpriteRenderer>();
        properties = Transform.Parent?.SceneObject.GetComponent<PuzzlePieceProperties>();
    }

    protected override void OnUpdate()
    {
        var piece = Transform.Parent;
        if (shadow == null || piece == null || Picture == null)
        {
            return;
        }

        shadow.Enabled = CastsOnPlace || properties == null || piece.Position != properties.placeInThePuzzle;

        var carried = Picture.SortingOrder >= SortingRange.CarriedBack;
        shadow.SortingOrder = carried ? SortingRange.CarriedBack : RestingOrder;
        var fall = (carried ? CarriedFall : RestingFall) * piece.LossyScale.X;
        Transform.Position = piece.Position + new Vector3(fall, 0);
    }
}
