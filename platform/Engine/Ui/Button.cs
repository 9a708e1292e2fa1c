namespace PicturePuzzle.Engine;

/// <summary>
/// Clicks on the object's image: a press and a release over the same button, while it is interactable.
/// A button that is not interactable is drawn dimmed.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Whether presses count; a button that is not interactable takes no clicks and is drawn dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>What a click calls.</summary>
    public ClickEvent OnClick { get; private set; } = new();

    /// <summary>True between a press on the button and the release.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The tint the button gives its image now.</summary>
    public Color Tint => !Interactable ? new Color(0.55f, 0.55f, 0.55f, 0.6f) : IsPressed ? new Color(0.85f, 0.85f, 0.85f, 1f) : Color.White;

    /// <summary>A copy starts unpressed and with no listeners: bindings belong to the object they were made for.</summary>
    protected internal override void OnCopied()
    {
        OnClick = new ClickEvent();
        IsPressed = false;
    }
}
