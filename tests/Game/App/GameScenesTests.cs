/*
 * Checks that the scenes listed in GameScene and the build list registered with the engine agree
 * in order, name and index, and that a lookup by name gives null for a name outside that list.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.App;

public sealed class GameScenesTests
{
    [Fact]
    public void Every_scene_is_built_at_its_own_index_under_its_own_name()
    {
        using var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        GameBuildList.Register(engine.Scenes);

        Assert.Equal(GameScene.All.Select(scene => scene.Name), engine.Scenes.BuildList.Select(scene => scene.Name));
        // The enum value doubles as the build index, so reordering one side alone fails here.
        Assert.All(GameScene.All, scene => Assert.Equal((int)scene, engine.Scenes.IndexOf(scene.Name)));
    }

    [Fact]
    public void A_typed_name_finds_its_scene_and_nothing_else()
    {
        Assert.All(GameScene.All, scene => Assert.Equal(scene, GameScene.Named(scene.Name)));
        Assert.Null(GameScene.Named("Main"));
        Assert.Null(GameScene.Named("puzzle v3"));
        Assert.Null(GameScene.Named(string.Empty));
    }
}
