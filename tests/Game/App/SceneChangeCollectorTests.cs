using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.App;

[Collection("Game")]
public sealed class SceneChangeCollectorTests
{
    // Collections of the whole heap after each frame, while the window uploads the board behind the closed curtain
    // for four frames: at the load, every other frame meanwhile, and once all is up; then no more.
    [Fact]
    public void Behind_the_curtain_the_heap_is_collected_as_the_board_goes_up_and_once_it_is_all_up()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        Managers.LoadingController!.Load(GameScene.Jigsaw);
        game.Host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Jigsaw.Name);
        var collector = new SceneChangeCollector(game.Engine, startScene: null);
        var list = game.Engine.DrawList;

        var collected = new bool[8];
        for (var frame = 0; frame < collected.Length; frame++)
        {
            list.HiddenUploadsLeft = frame <= 4 ? 3 : 0;
            var before = GC.CollectionCount(GC.MaxGeneration);
            collector.AfterFrame(sceneLoaded: frame == 0);
            collected[frame] = GC.CollectionCount(GC.MaxGeneration) > before;
        }

        Assert.Equal([true, false, true, false, true, true, false, false], collected);
    }
}
