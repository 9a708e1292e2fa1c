/*
 * Keeps the table that ties each scene's name to the method that builds it and, for all but the
 * splash, to one that prepares it, and adds the entries to a scene manager in table order.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.App;
using PicturePuzzle.Scenes.Corner;
using PicturePuzzle.Scenes.Jigsaw;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scenes.Rotation;
using PicturePuzzle.Scenes.Tray;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Scenes;

/// <summary>How each of the game's scenes is built, in build order: the order of <see cref="GameScene"/>.</summary>
public static class GameBuildList
{
    /// <summary>
    /// The position in this array is the build order, so a new scene must take the same place here
    /// as in GameScene. Four scenes share the one board preparation.
    /// </summary>
    private static readonly SceneDefinition[] Scenes =
    [
        new(GameScene.Splash.Name, SplashScene.Build),
        new(GameScene.Menu.Name, MenuScene.Build, MenuScene.PaintAhead),
        new(GameScene.Jigsaw.Name, JigsawScene.Build, ScenePreparations.Board),
        new(GameScene.Rotation.Name, RotationScene.Build, ScenePreparations.Board),
        new(GameScene.Tray.Name, TrayScene.Build, ScenePreparations.Board),
        new(GameScene.TrayCut.Name, TrayCutScene.Build, ScenePreparations.Board),
        new(GameScene.ParentsCorner.Name, CornerScene.Build, CornerScene.PaintAhead),
    ];

    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var scene in Scenes)
        {
            scenes.Add(scene);
        }
    }
}
