using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>
/// The boards' "next" button on a finished picture: it pops in the moment it is switched on, and on a press it
/// clicks and shrinks away, so the press is seen to have been taken, while the board leads on.
/// </summary>
public static class NextButton
{
    /// <summary>Larger than the page buttons whose art it shares: it is the one thing left to press.</summary>
    public const float Enlargement = 1.4f;

    public static Button Create(GameEngine engine, Vector3 position, Action onClick, SceneObject? parent, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var next = SceneKit.CreateButton(engine, "Next Button", GameArt.Ui(UiArt.NextPageButton), position, GameArt.Size(UiArt.NextPageButton) * Enlargement, onClick, parent, sortingOrder);
        var popIn = next.SceneObject.AddComponent<PopIn>();
        next.OnClick.AddListener(popIn.Dismiss);
        next.OnClick.AddListener(() => soundMusic.Find(engine)?.clickSound());
        WindowArt.Sharp(next.SceneObject, UiArt.NextPageButton);

        // The way on from a finished picture is where the keys and the gamepad start.
        next.SceneObject.AddComponent<FocusWhenShown>();
        return next;
    }
}
