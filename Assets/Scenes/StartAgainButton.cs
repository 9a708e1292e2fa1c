using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// The boards' small start-again button, with the yes and no it asks before the board is dealt afresh;
/// the yes and no wait beside it, switched off, until it is pressed.
/// </summary>
public static class StartAgainButton
{
    /// <summary>Quieter than the back button, yet 47 pixels across in an 800 × 600 window: a small finger still hits it.</summary>
    public const float Side = 1.05f;

    public static Button Create(GameEngine engine, Vector3 position, Action onYes, Button? back, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(onYes);
        var size = new Vector2(Side);
        var question = engine.CreateObject("Start Again").AddComponent<StartAgainQuestion>();
        var button = SceneKit.CreateButton(engine, "Start Again Button", GameArt.Ui(UiArt.StartAgainButton), position, size, question.Ask, null, sortingOrder);
        question.Button = button;
        question.Back = back;

        // In a row after the button, so that the finger that pressed it need not cross anything to answer.
        var step = new Vector3(Side * 1.15f, 0, 0);
        question.Yes = SceneKit.CreateButton(engine, "Start Again Yes", GameArt.Ui(UiArt.YesButton), step, size, onYes, button.SceneObject, sortingOrder);
        question.No = SceneKit.CreateButton(engine, "Start Again No", GameArt.Ui(UiArt.NoButton), step * 2, size, question.Dismiss, button.SceneObject, sortingOrder);
        question.Yes.SceneObject.SetActive(false);
        question.No.SceneObject.SetActive(false);
        return button;
    }
}
