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

        var next = SceneKit.CreateButton(engine, "Next Button", GameArt.Ui(UiArt.NextPageButton), new Vector3(0, -4.25f, 0), GameArt.Size(UiArt.NextPageButton) * 1.1f, game.NextLevel, null, 20);
        next.SceneObject.SetActive(false);
        game.nextButton = next.SceneObject;
    }
}
