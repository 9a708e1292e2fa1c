/*
 * Turns the pointer's presses and releases into button clicks and text field selection. Images add
 * and remove themselves as they are created and destroyed, and the same hit test judges both the
 * press and the release. The pressed button and the selected field are kept from one call to the
 * next, since a press and its release may come frames apart.
 */
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Routes the pointer to the user interface: the topmost image under a press takes it; a button clicks
/// when the release comes over the same button.
/// </summary>
public sealed class UiEvents
{
    private readonly List<UiImage> images = [];
    private Button? pressed;
    private TextInputField? selected;

    /// <summary>The topmost image that takes presses at a world point, or null.</summary>
    public UiImage? HitTest(Vector2 worldPoint)
    {
        UiImage? best = null;
        foreach (var image in images)
        {
            // An image starts with a draw index of -1, so it takes no press before it is drawn; of
            // overlapping images at 3 and 7, the one at 7 wins.
            if (image.RaycastTarget && image.DrawIndex >= 0 && image.IsActiveAndEnabled && image.Contains(worldPoint)
                && (best == null || image.DrawIndex > best.DrawIndex))
            {
                best = image;
            }
        }

        return best;
    }

    internal IReadOnlyList<UiImage> Images => images;

    internal void Register(UiImage image) => images.Add(image);

    internal void Unregister(UiImage image) => images.Remove(image);

    internal void Process(PointerInput input)
    {
        if (input.WentDown)
        {
            Press(input);
        }

        // Comes after the press, so a tap that goes down and up in one frame still clicks.
        if (input.WentUp && pressed != null)
        {
            var button = pressed;
            pressed = null;
            button.IsPressed = false;
            var world = input.WorldPosition;
            var hit = HitTest(new Vector2(world.X, world.Y));
            if (hit != null && hit.SceneObject == button.SceneObject && button.Interactable && button.IsActiveAndEnabled)
            {
                button.OnClick.Invoke();
            }
        }
    }

    private void Press(PointerInput input)
    {
        var world = input.WorldPosition;
        var point = new Vector2(world.X, world.Y);
        var hit = HitTest(point);
        var field = hit?.SceneObject.GetComponent<TextInputField>();
        if (selected != null && selected != field)
        {
            var leaving = selected;
            // Cleared before the handler runs, so a handler that throws leaves no stale selection.
            selected = null;
            if (leaving.State != ComponentState.Destroyed)
            {
                leaving.HandleDeselect();
            }
        }

        if (field != null && field.IsActiveAndEnabled)
        {
            field.HandlePointerDown(new UiPointerEvent(point));
            // Another press on the selected field reaches HandlePointerDown again, but not
            // HandleSelect.
            if (selected != field)
            {
                selected = field;
                field.HandleSelect();
            }
        }

        var button = hit?.SceneObject.GetComponent<Button>();
        if (button != null && button.Interactable && button.IsActiveAndEnabled)
        {
            pressed = button;
            button.IsPressed = true;
        }
    }
}
