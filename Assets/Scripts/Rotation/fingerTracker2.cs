using System.Numerics;
using PicturePuzzle.Engine;

/// <summary>
/// Follows the pointer with a small trigger box while the button is down; the first tile the box touches
/// in a press gets a quarter turn.
/// </summary>
public class fingerTracker2 : Component
{
    protected override void OnUpdate()
    {
        if (Input.TouchCount > 1)
        {
            return;
        }

        var box = GetComponent<BoxCollider3D>();
        if (Input.WentDown)
        {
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
        var box = GetComponent<BoxCollider3D>();
        if (box != null)
        {
            // One press turns one tile, however many it slides over.
            box.Enabled = false;
        }

        var piece = other.SceneObject;
        var renderer = piece.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.SortingOrder = 5;
        }

        if (!piece.HasComponent<pieceMover2>())
        {
            Find("S&M")?.GetComponent<soundMusic>()?.flipSound();
            piece.AddComponent<pieceMover2>();
        }
    }

    private void FollowPointer()
    {
        var pointer = Input.WorldPosition;
        Transform.Position = new Vector3(pointer.X, pointer.Y, Transform.Position.Z);
    }
}
