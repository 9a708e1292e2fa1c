using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Makes Esc (or a gamepad's B) click a button while the button is on show and can be pressed, unless the
/// keys used it first, as when they put a carried piece back.
/// </summary>
public sealed class EscapePresses : Component
{
    public Button? Button;

    protected override void OnUpdate()
    {
        if (Button != null && Button.Interactable && Button.IsActiveAndEnabled && Input.BackPressed)
        {
            Button.OnClick.Invoke();
        }
    }
}
