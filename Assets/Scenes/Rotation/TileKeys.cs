using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>
/// The turning board for the keys and the gamepad: the focus is a cursor on a tile, the top-left one when
/// the board opens; the arrows move it a tile at a time, a press turns the tile as a tap would and
/// Backspace (X on a gamepad) turns it back. It sits on the tap detector's object, so it stops with the taps
/// when the picture is finished.
/// </summary>
public sealed class TileKeys : Component, IFocusProvider
{
    private imageSlicer2? board;
    private bool cursorPlaced;

    public void AddTargets(List<SceneObject> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (!IsActiveAndEnabled || Tiles() is not { } tiles)
        {
            return;
        }

        foreach (var tile in tiles)
        {
            if (tile?.GetComponent<SpriteRenderer>()?.Sprite != null)
            {
                targets.Add(tile);
            }
        }
    }

    public bool TryHandle(NavigationCommand command, SceneObject? focused) => false;

    public void Press(SceneObject target, NavigationCommand command)
    {
        if (IsActiveAndEnabled)
        {
            GetComponent<fingerTracker2>()?.TurnTile(target, back: command == NavigationCommand.TurnBack);
        }
    }

    protected override void OnStart() => Engine.Focus.Register(this);

    protected override void OnUpdate()
    {
        if (cursorPlaced || Tiles() is not { Length: > 0 } tiles)
        {
            return;
        }

        // Tile k stands in column k / n from the left and row k mod n from the bottom.
        var n = (int)MathF.Round(MathF.Sqrt(tiles.Length));
        var topLeft = tiles[n - 1];
        if (topLeft?.GetComponent<SpriteRenderer>()?.Sprite != null)
        {
            Engine.Focus.Focus(topLeft);
            cursorPlaced = true;
        }
    }

    protected override void OnDestroyed() => Engine.Focus.Unregister(this);

    private SceneObject?[]? Tiles()
    {
        board ??= imageSlicer2.Find(Engine);
        return board is { State: ComponentState.Started } ? board.GridOf(board.pieceCount) : null;
    }
}
