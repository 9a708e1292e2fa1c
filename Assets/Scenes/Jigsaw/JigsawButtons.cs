using System.Numerics;
using PicturePuzzle.Art;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The back button, which Esc also presses, and the next button shown on a finished picture.</summary>
internal static class JigsawButtons
{
    public static void Build(GameEngine engine, GameController game)
    {
        var back = SceneKit.CreateButton(engine, "Back Button", GameArt.Ui(UiArt.BackButton), new Vector3(-8.0f, 4.1f, 0), GameArt.Size(UiArt.BackButton), game.BackToMenu, null, 20);
        back.SceneObject.AddComponent<EscapePresses>().button = back;

        // Beside the finished picture, where the slots were, arriving after the picture has had its moment.
        var next = SceneKit.CreateButton(engine, "Next Button", GameArt.Ui(UiArt.NextPageButton), JigsawLayout.Beside(1), GameArt.Size(UiArt.NextPageButton) * 1.4f, game.NextLevel, null, 20);
        next.OnClick.AddListener(() => engine.Find("S&M")?.GetComponent<soundMusic>()?.clickSound());
        next.SceneObject.AddComponent<PopIn>().delay = 1.2f;
        next.SceneObject.SetActive(false);
        game.nextButton = next.SceneObject;
    }
}
