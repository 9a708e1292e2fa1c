using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>Own pictures dropped onto the level cards, and the hint for a file that is no picture.</summary>
internal static class MenuPictureDrop
{
    public static void Build(GameEngine engine, SceneObject controller, mainMenu menu)
    {
        var hint = MenuParts.Image(engine, "Not A Picture Hint", UiArt.NotAPictureHint, Vector3.Zero, null, MenuLayout.TopBarOrder + 1);
        hint.RaycastTarget = false;
        hint.SceneObject.SetActive(false);
        var drop = controller.AddComponent<LevelPictureDrop>();
        drop.Levels = menu.levels;
        drop.Hint = hint;
    }
}
