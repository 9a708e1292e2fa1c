/*
 * Passes each press on to the base field and, on the first one, also sets the alpha of the image
 * on the same object to 1.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;

/// <summary>A text field whose background turns fully opaque at the first press.</summary>
[PinnedName(PinnedBy.Design)]
public class InputHandle : TextInputField
{
    public bool firstClick;

    public override void HandlePointerDown(UiPointerEvent pointer)
    {
        base.HandlePointerDown(pointer);
        // Later presses stop here, so an alpha changed afterwards is not overwritten.
        if (firstClick)
        {
            return;
        }

        var image = GetComponent<UiImage>()!;
        image.Color = image.Color.WithAlpha(1f);
        firstClick = true;
    }

    public override void HandleSelect() => base.HandleSelect();

    public override void HandleDeselect() => base.HandleDeselect();
}
