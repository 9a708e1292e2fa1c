using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// Follows the pointer with a small trigger box while the button is down; the first tile the box touches
/// in a press gets a quarter turn. A right click turns the tile under it back. Every turn, whatever asked
/// for it, starts in <see cref="TurnTile"/>.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class fingerTracker2 : Component
{
    // Set by a right click until its box has touched a tile or found none.
    private bool turnBack;
    private BoxCollider3D? box;

    /// <summary>Starts a quarter turn of a tile, back (clockwise on screen) or on as a tap turns it; a tile already turning goes on unchanged.</summary>
    public void TurnTile(SceneObject piece, bool back)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var renderer = piece.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = 5;
        }

        if (!piece.HasComponent<pieceMover2>())
        {
            soundMusic.Find(Engine)?.flipSound();
            var quarterTurn = back ? -90f : 90f;
            piece.AddComponent<pieceMover2>().quarterTurn = quarterTurn;
            imageSlicer2.Find(Engine)?.TileTurning(piece, quarterTurn);
        }
    }

    protected override void OnStart() => box = GetComponent<BoxCollider3D>();

    // The engine makes the first finger down the pointer, so a second finger can neither start a turn nor
    // end the first one's press.
    protected override void OnUpdate()
    {
        if (turnBack && !Input.SecondaryWentDown)
        {
            // The right click's box has had its frame to touch a tile.
            turnBack = false;
            if (box != null && !Input.IsHeld)
            {
                box.Enabled = false;
            }
        }

        if (Input.WentDown || Input.SecondaryWentDown)
        {
            turnBack = Input.SecondaryWentDown && !Input.WentDown;
            FollowPointer();
            if (box != null)
            {
                box.Enabled = true;
            }
        }

        if (Input.IsHeld)
        {
            FollowPointer();
        }

        if (Input.WentUp && box != null)
        {
            box.Enabled = false;
        }
    }

    protected override void OnTriggerContact(BoxCollider3D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (box != null)
        {
            // One press turns one tile, however many it slides over.
            box.Enabled = false;
        }

        TurnTile(other.SceneObject, turnBack);
        turnBack = false;
    }

    private void FollowPointer()
    {
        var pointer = Input.WorldPosition;
        Transform.Position = new Vector3(pointer.X, pointer.Y, Transform.Position.Z);
    }
}
