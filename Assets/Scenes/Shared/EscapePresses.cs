using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Shared;

/// <summary>Makes Esc click a button while the button is on show and can be pressed.</summary>
public sealed class EscapePresses : Component
{
    public Button? button;

    protected override void OnUpdate()
    {
        if (button != null && button.Interactable && button.IsActiveAndEnabled && Input.KeyPressed(Key.Escape))
        {
            button.OnClick.Invoke();
        }
    }
}
