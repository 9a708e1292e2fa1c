using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// A jigsaw piece: where it belongs in the finished picture, which slot it was dealt into, and the drawing
/// layers its mask and picture go back to after it has been carried.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class PuzzlePieceProperties : Component
{
    public Vector3 placedSlotPosition;
    public Vector3 placeInThePuzzle;
    private SpriteRenderer? spriteRenderer;
    private int spriteMaskfrontLayer;
    private int spriteMaskbackLayer;

    public void SetThePieceSprite(Sprite? puzzleSprite)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Sprite = puzzleSprite;
        }
    }

    public void SetPieceToSlot(Vector3 slotPosition)
    {
        Transform.Position = slotPosition;
        placedSlotPosition = slotPosition;
    }

    public void ResetSpriteMaskLayers()
    {
        var mask = GetComponent<SpriteMask>();
        if (mask != null)
        {
            mask.FrontSortingOrder = spriteMaskfrontLayer;
            mask.BackSortingOrder = spriteMaskbackLayer;
        }

        if (spriteRenderer != null)
        {
            spriteRenderer.SortingOrder = spriteMaskfrontLayer - 1;
        }
    }

    protected override void OnCreate()
    {
        placeInThePuzzle = Transform.Position;
        spriteRenderer = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null;
        var mask = GetComponent<SpriteMask>();
        spriteMaskfrontLayer = mask?.FrontSortingOrder ?? 0;
        spriteMaskbackLayer = mask?.BackSortingOrder ?? 0;
    }
}
