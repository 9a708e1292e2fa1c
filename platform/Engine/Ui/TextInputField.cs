namespace PicturePuzzle.Engine;

/// <summary>
/// A field of text on the object's image. A press selects it (and deselects the field selected before);
/// the three handlers are virtual so that a field can add to them.
/// </summary>
public class TextInputField : Component
{
    /// <summary>The text the field shows.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>True from a press on the field until a press elsewhere deselects it.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>Handles a press on the field.</summary>
    public virtual void HandlePointerDown(UiPointerEvent pointer)
    {
    }

    /// <summary>Handles the field becoming the selected one.</summary>
    public virtual void HandleSelect() => IsSelected = true;

    /// <summary>Handles the field losing the selection.</summary>
    public virtual void HandleDeselect() => IsSelected = false;
}
