using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>The back button, which Esc also presses, and the next button shown on a finished picture.</summary>
internal static class JigsawButtons
{
    public static void Build(GameEngine engine, GameController game)
    {
        BackButton.Create(engine, new Vector3(-8.0f, 4.1f, 0), GameArt.Size(UiArt.BackButton), game.BackToMenu, 20);

        // Beside the finished picture, where the slots were, arriving after the picture has had its moment.
        var next = SceneKit.CreateButton(engine, "Next Button", GameArt.Ui(UiArt.NextPageButton), JigsawLayout.Beside(1), GameArt.Size(UiArt.NextPageButton) * 1.4f, game.NextLevel, null, 20);
        var popIn = next.SceneObject.AddComponent<PopIn>();
        popIn.Delay = 1.2f;
        // It shrinks away with a click rather than vanishing, so the press is seen to have been taken.
        next.OnClick.AddListener(popIn.Dismiss);
        next.OnClick.AddListener(() => engine.Find("S&M")?.GetComponent<soundMusic>()?.clickSound());
        next.SceneObject.AddComponent<FocusWhenShown>();
        next.SceneObject.SetActive(false);
        game.nextButton = next.SceneObject;
    }
}
