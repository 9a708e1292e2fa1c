using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The boards' back button: the round arrow in a corner, which Esc presses too.</summary>
public static class BackButton
{
    public static Button Create(GameEngine engine, Vector3 position, Vector2 size, Action onClick, int sortingOrder)
    {
        var button = SceneKit.CreateButton(engine, "Back Button", GameArt.Ui(UiArt.BackButton), position, size, onClick, null, sortingOrder);
        button.SceneObject.AddComponent<EscapePresses>().Button = button;
        return button;
    }
}
