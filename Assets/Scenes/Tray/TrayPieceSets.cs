using System.Numerics;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// The ready-made piece sets as templates for the tray board. Child k of a set is the piece of column
/// k / n and row k mod n, so its number matches the spot of the same name; the whole set waits
/// offstage, each piece at its place in the picture.
/// </summary>
internal static class TrayPieceSets
{
    /// <summary>The 4-piece sets, one of which the board picks at random.</summary>
    public static SceneObject[] FourPieceTemplates(GameEngine engine) =>
        [.. PieceSetLibrary.GetSets(4).Select((set, i) => Build(engine, set, "Puzzle Set 4 " + i, null))];

    /// <summary>Builds a set: a template of its own, or a child of another template.</summary>
    public static SceneObject Build(GameEngine engine, PieceSet set, string name, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(set);
        var root = parent == null ? engine.CreateTemplate(name) : engine.CreateObject(name, parent);
        root.Transform.LocalPosition = TrayLayout.Offstage;
        var n = set.GridSize;
        for (var k = 0; k < set.PieceCount; k++)
        {
            AddPiece(engine, root, set.GetPiece(column: k / n, row: k % n), k);
        }

        return root;
    }

    private static void AddPiece(GameEngine engine, SceneObject root, PieceShape shape, int k)
    {
        var piece = engine.CreateObject("piece " + k, root);
        piece.Transform.LocalPosition = new Vector3(shape.PlaceInUnits, 0);
        var mask = piece.AddComponent<SpriteMask>();
        mask.Sprite = shape.MaskSprite;

        var picture = engine.CreateObject("picture", piece).AddComponent<SpriteRenderer>();
        picture.Transform.LocalPosition = new Vector3(shape.PictureOffset, 0);
        picture.MaskInteraction = MaskInteraction.VisibleInsideMask;

        var edge = engine.CreateObject("edge", piece).AddComponent<SpriteRenderer>();
        edge.Sprite = shape.OutlineSprite;

        var look = piece.AddComponent<PieceLook>();
        look.mask = mask;
        look.picture = picture;
        look.edge = edge;
        look.back = shape.Sorting.Back;
        look.front = shape.Sorting.Front;
        mask.BackSortingOrder = PieceLook.RestingBand + look.back;
        mask.FrontSortingOrder = PieceLook.RestingBand + look.front;
        picture.SortingOrder = PieceLook.RestingBand + shape.Sorting.RendererOrder;
        edge.SortingOrder = PieceLook.RestingBand + shape.Sorting.OutlineOrder;
    }
}
