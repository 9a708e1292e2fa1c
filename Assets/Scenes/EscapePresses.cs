using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Makes Esc click a button while the button is on show and can be pressed.</summary>
public sealed class EscapePresses : Component
{
    public Button? Button;

    protected override void OnUpdate()
    {
        if (Button != null && Button.Interactable && Button.IsActiveAndEnabled && Input.KeyPressed(Key.Escape))
        {
            Button.OnClick.Invoke();
        }
    }
}
