using System.Numerics;
using PicturePuzzle.Art.Pieces;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// Turns a cut of the picture into a piece-set template: the root at the origin, one child per piece at its
/// place over the board, each with its mask, collider, tag, picture renderer, landing sparkles, outline (unless
/// its mask carries its edge) and shadow.
/// </summary>
internal static class JigsawTemplates
{
    public static SceneObject Build(GameEngine engine, PieceSet set, int setNumber)
    {
        var root = engine.CreateTemplate($"Jigsaw {set.PieceCount} Set {setNumber}");
        var scale = JigsawLayout.BoardScale;
        var pixelsPerUnit = Sprite.DefaultPixelsPerUnit / scale;
        foreach (var shape in set.Pieces)
        {
            var piece = engine.CreateObject($"Piece {shape.Index}", root);
            var place = JigsawLayout.BoardCentre + new Vector3(shape.PlaceInUnits * scale, 0);
            piece.Transform.LocalPosition = place;

            var mask = piece.AddComponent<SpriteMask>();
            mask.Sprite = new Sprite(shape.MaskSprite.Texture, shape.MaskSprite.Rect, shape.MaskPivot, pixelsPerUnit);
            mask.BackSortingOrder = shape.Sorting.Back;
            mask.FrontSortingOrder = shape.Sorting.Front;
            piece.AddComponent<BoxCollider2D>();
            piece.AddComponent<ID>().id = 1;
            piece.AddComponent<PuzzlePieceProperties>();

            var picture = engine.CreateObject("Picture", piece);
            picture.Transform.LocalPosition = JigsawLayout.BoardCentre - place;
            picture.Transform.LocalScale = new Vector3(scale, scale, 1);
            var pictureRenderer = picture.AddComponent<SpriteRenderer>();
            pictureRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
            pictureRenderer.SortingOrder = shape.Sorting.RendererOrder;

            var sparkles = engine.CreateObject("Sparkles", piece);
            var particles = sparkles.AddComponent<ParticleSystem>();
            Celebration.ConfigureSparkles(particles);

            // The edge is painted inside the outline already, so it needs no mask: one masked draw a piece, not two.
            // A finer set's masks carry the edge themselves, and the piece has no outline to draw at all.
            if (shape.OutlineSprite is { } edge)
            {
                var outline = engine.CreateObject("Outline", piece);
                var outlineRenderer = outline.AddComponent<SpriteRenderer>();
                outlineRenderer.Sprite = new Sprite(edge.Texture, edge.Rect, shape.MaskPivot, pixelsPerUnit);
                outlineRenderer.SortingOrder = SortingRange.RestingOutlines;
                outline.AddComponent<FollowSortingOrder>().Source = pictureRenderer;
            }

            var shadow = engine.CreateObject("Shadow", piece);
            var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
            shadowRenderer.Sprite = mask.Sprite;
            shadowRenderer.Color = new Color(0.05f, 0.1f, 0.15f, 0.3f);
            var pieceShadow = shadow.AddComponent<PieceShadow>();
            pieceShadow.Picture = pictureRenderer;
            pieceShadow.RestingOrder = PieceShadow.UsualRestingOrder + SortingRange.UnderShift(set.PieceCount);
            pieceShadow.CastsOnPlace = !set.IsFine;
            shadowRenderer.SortingOrder = pieceShadow.RestingOrder;
        }

        return root;
    }
}
