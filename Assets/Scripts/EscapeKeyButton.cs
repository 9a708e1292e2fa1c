using PicturePuzzle.Engine;

/// <summary>Esc presses the button on this object while it is shown and can be pressed.</summary>
public class EscapeKeyButton : Component
{
    private Button? button;

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape) && button is { Interactable: true, IsActiveAndEnabled: true })
        {
            button.OnClick.Invoke();
        }
    }
}
