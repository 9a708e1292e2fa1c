using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.App;
using PicturePuzzle.Scenes.Jigsaw;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scenes.Rotation;
using PicturePuzzle.Scenes.Tray;

namespace PicturePuzzle.Scenes;

/// <summary>The game's scenes, in build order: the splash at 0, the menu at 1, then the boards.</summary>
public static class GameBuildList
{
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Add(new SceneDefinition(SceneNames.Splash, SplashScene.Build));
        scenes.Add(new SceneDefinition(SceneNames.Menu, MenuScene.Build, MenuScene.PaintAhead));
        scenes.Add(new SceneDefinition(SceneNames.Jigsaw, JigsawScene.Build, ScenePreparations.Board));
        scenes.Add(new SceneDefinition(SceneNames.Rotation, RotationScene.Build, ScenePreparations.Board));
        scenes.Add(new SceneDefinition(SceneNames.Tray, TrayScene.Build, ScenePreparations.Board));
        scenes.Add(new SceneDefinition(SceneNames.TrayCut, TrayCutScene.Build, ScenePreparations.Board));
    }
}
