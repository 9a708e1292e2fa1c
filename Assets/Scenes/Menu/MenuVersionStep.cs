/*
 * Builds the version step hidden, every root at zero scale, and hands the title panel and both
 * buttons to the menu through its fields; a press reaches `setGameVersion` only through the step
 * gate.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>Step 1: the jigsaw and turning-tiles buttons under a small title.</summary>
internal static class MenuVersionStep
{
    public static void Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var panel = engine.CreateObject("Version Title Panel");
        panel.Transform.LocalPosition = MenuLayout.VersionTitlePosition;
        // The title is a child of this panel, so zero here hides it whatever its own scale is.
        panel.Transform.LocalScale = Vector3.Zero;
        var title = MenuParts.Image(engine, "Version Title", UiArt.GameLogo, Vector3.Zero, panel);
        title.Transform.LocalScale = new Vector3(MenuLayout.VersionTitleScale);
        title.RaycastTarget = false;
        WindowArt.Sharp(title.SceneObject, UiArt.GameLogo);
        // `TakesTurnWith` records the title's scale in `OnCreate` as the size to grow back to, so
        // the scale is set before this.
        title.SceneObject.AddComponent<TakesTurnWith>().Other = menu.mainPanelGameLogo;
        // Despite its name, this field receives the version title's panel.
        menu.levelPanelDifficultySubPanel = panel;

        // The reciprocal cancels the button scale: a scale of 2 would give 0.5, and 0.5 × 2 = 1.
        var factor = 1f / MenuLayout.VersionButtonScale;
        // The gate drops presses until `MenuStep.Version` has been current for 0.3 seconds; 0
        // picks jigsaw, 1 turning tiles.
        var jigsaw = MenuParts.Button(engine, "V1 Button", UiArt.VersionJigsawButton, MenuLayout.VersionButtonPositions[0], gate.Guard(MenuStep.Version, () => menu.setGameVersion(0)), null, sizeFactor: factor);
        var turning = MenuParts.Button(engine, "V2 Button", UiArt.VersionTurningButton, MenuLayout.VersionButtonPositions[1], gate.Guard(MenuStep.Version, () => menu.setGameVersion(1)), null, sizeFactor: factor);
        jigsaw.Transform.LocalScale = Vector3.Zero;
        turning.Transform.LocalScale = Vector3.Zero;
        menu.v1Button = jigsaw.SceneObject;
        menu.v2Button = turning.SceneObject;
    }
}
