using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// The back button, which Esc also presses, the small start-again button beside it, and the next button
/// shown on a finished picture.
/// </summary>
internal static class JigsawButtons
{
    public static void Build(GameEngine engine, GameController game)
    {
        var back = BackButton.Create(engine, JigsawLayout.Back, GameArt.Size(UiArt.BackButton), game.BackToMenu, 20);
        game.startAgainButton = StartAgainButton.Create(engine, JigsawLayout.StartAgain, game.StartAgain, back, 20).SceneObject;

        // Beside the finished picture, where the slots were.
        var next = NextButton.Create(engine, JigsawLayout.Beside(1), game.NextLevel, null, 20);
        next.SceneObject.SetActive(false);
        game.nextButton = next.SceneObject;
    }
}
