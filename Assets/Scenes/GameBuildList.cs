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
    private static readonly SceneDefinition[] Scenes =
    [
        new(SceneNames.Splash, SplashScene.Build),
        new(SceneNames.Menu, MenuScene.Build, MenuScene.PaintAhead),
        new(SceneNames.Jigsaw, JigsawScene.Build, ScenePreparations.Board),
        new(SceneNames.Rotation, RotationScene.Build, ScenePreparations.Board),
        new(SceneNames.Tray, TrayScene.Build, ScenePreparations.Board),
        new(SceneNames.TrayCut, TrayCutScene.Build, ScenePreparations.Board),
    ];

    /// <summary>The scene names in build order, for the command line to check before any engine exists.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Scenes.Select(scene => scene.Name)];

    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var scene in Scenes)
        {
            scenes.Add(scene);
        }
    }
}
