/*
 * Runs the game headless and steps its clock by hand to check how scenes follow one another and
 * what outlives a change. A test starts the game, either at the splash or at a scene it names,
 * then steps the host, because a load that was asked for and the removal of a duplicate object are
 * looked at only after further frames. The outcome is read from the current scene, the engine's
 * objects and two static references, Managers.LoadingController and SingletonObject.instance.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.App;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the static
/// references read here are shared by the whole process.
/// </summary>
[Collection("Game")]
public class SceneFlowTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    public void The_splash_hands_over_to_the_menu_by_build_index_2_3_seconds_after_it_starts(float frameSeconds)
    {
        using var game = HeadlessGame.Start(frameSeconds: frameSeconds);
        var started = game.Engine.Time.Now;
        Assert.Equal(GameScene.Splash.Name, game.Engine.Scenes.Current!.Name);
        Assert.Equal("Splash", game.Host.Get("Splash Logo").GetComponent<Animator>()!.PlayingTrigger);

        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);

        // The load is asked for in the frame the 2.3 s are up and takes effect in the next one.
        var loadedAfter = game.Engine.Time.Now - started;
        // With 0.05 s frames the load must land between 2.35 and 2.40 s, one to two frames after
        // the timer; the 1e-6 absorbs rounding in the summed frame times.
        Assert.InRange(loadedAfter, 2.3 + frameSeconds - 1e-6, 2.3 + (2 * frameSeconds) + 1e-6);
        Assert.NotNull(game.Engine.Find("Managers"));
        Assert.Null(game.Engine.Find("Splash Logo"));
    }

    [Fact]
    public void A_scene_asked_for_on_the_command_line_opens_with_the_persistent_objects_in_place()
    {
        using var game = HeadlessGame.Start(GameScene.Rotation);
        Assert.Equal(GameScene.Rotation.Name, game.Engine.Scenes.Current!.Name);
        Assert.NotNull(game.Engine.Find("Managers"));
        // Three seconds outlast the splash's 2.3 s timer, so a splash still running underneath
        // would have switched to the menu by now.
        game.Host.StepSeconds(3f);
        Assert.Equal(GameScene.Rotation.Name, game.Engine.Scenes.Current!.Name);
    }

    [Fact]
    public void A_splash_loaded_again_makes_no_second_copy_of_the_objects_that_live_for_the_whole_run()
    {
        using var game = HeadlessGame.Start();
        game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name);
        var loading = Managers.LoadingController;

        SceneLoads.LoadNow(game.Engine, GameScene.Splash);
        game.Host.Step(2);

        string[] persistent = ["DataManager", "Managers", soundMusic.ObjectName];
        Assert.All(persistent, name => Assert.Single(game.Engine.Roots, root => root.Name == name));
        Assert.Same(loading, Managers.LoadingController);
        // The reloaded splash must still run its timer and hand over; StepUntil gives false if
        // that has not happened within 300 steps.
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name, 300));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Singletons_keep_their_objects_and_a_persistent_second_one_removes_itself(bool persistent)
    {
        using var game = HeadlessGame.Start();
        var first = MakeSingleton(game.Engine, persistent);
        var second = MakeSingleton(game.Engine, persistent);
        game.Host.Step();

        // With the flag set the first object stays the instance and the second is destroyed;
        // without it the newest becomes the instance and both objects live on.
        Assert.Same(persistent ? first : second, SingletonObject.instance);
        Assert.Equal(persistent, second.SceneObject.IsDestroyed);
        SceneLoads.LoadNow(game.Engine, GameScene.Menu);
        game.Host.Step();
        // Holds for both values of the flag, so a singleton survives a scene load even when
        // isPersistant is false.
        Assert.False(first.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Managers_publishes_the_loading_controller_of_its_first_child()
    {
        using var game = HeadlessGame.Start();
        var controller = game.Host.Get("Managers").Transform.GetChild(0).SceneObject.GetComponent<LoadingController>();
        Assert.NotNull(controller);
        Assert.Same(controller, Managers.LoadingController);
    }

    private static SingletonObject MakeSingleton(GameEngine engine, bool persistent)
    {
        // Fields are set before the creation hook runs, as scene data would set them.
        var target = engine.CreateTemplate("Keeper");
        target.AddComponent<SingletonObject>().isPersistant = persistent;
        return engine.Instantiate(target).GetComponent<SingletonObject>()!;
    }
}
