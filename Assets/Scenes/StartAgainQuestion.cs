using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// Asks before a board is dealt afresh: the start-again button brings up a yes and a no beside it. No, Esc,
/// a press anywhere else or a few seconds without an answer put them away again. While they are up the
/// back button rests, so that Esc answers no rather than leaving the board. It lives on an object of its
/// own, so that it sees the start-again button go (on a finished picture) and wakes the back button then.
/// </summary>
public sealed class StartAgainQuestion : Component
{
    public const float PatienceSeconds = 8f;

    private const float GrowSeconds = 0.2f;

    public Button? Button;
    public Button? Yes;
    public Button? No;
    public Button? Back;

    private float waited;

    public bool IsAsking { get; private set; }

    public void Ask()
    {
        IsAsking = true;
        waited = 0;
        Show(Yes);
        Show(No);
        if (Back != null)
        {
            Back.Interactable = false;
        }

        // The safe answer first, for the keys and the gamepad.
        if (No != null)
        {
            Engine.Focus.Focus(No.SceneObject);
        }
    }

    public void Dismiss()
    {
        if (!IsAsking)
        {
            return;
        }

        IsAsking = false;
        var focused = Engine.Focus.Focused;
        Yes?.SceneObject.SetActive(false);
        No?.SceneObject.SetActive(false);
        if (Back != null)
        {
            Back.Interactable = true;
        }

        if (Button != null && (focused == Yes?.SceneObject || focused == No?.SceneObject))
        {
            Engine.Focus.Focus(Button.SceneObject);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsAsking)
        {
            return;
        }

        if (Button is not { IsActiveAndEnabled: true })
        {
            Dismiss();
            return;
        }

        if (Input.BackPressed)
        {
            Input.Use(NavigationCommand.Back);
            Dismiss();
            return;
        }

        waited += Time.DeltaTime;
        if ((Input.WentDown && !IsPressed(Yes) && !IsPressed(No)) || waited > PatienceSeconds)
        {
            Dismiss();
        }
    }

    private void Show(Button? answer)
    {
        if (answer == null)
        {
            return;
        }

        answer.SceneObject.SetActive(true);
        answer.Transform.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(answer.SceneObject, Vector3.One, GrowSeconds);
    }

    private bool IsPressed(Button? answer)
    {
        var point = Input.WorldPosition;
        return answer != null && Engine.Ui.HitTest(new Vector2(point.X, point.Y))?.SceneObject == answer.SceneObject;
    }
}
