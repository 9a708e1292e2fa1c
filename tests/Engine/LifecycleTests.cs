using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_create_then_start_then_update_and_destruction_waits_for_the_end_of_the_frame()
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var fixture = new EngineFixture(engine =>
        {
            probe = engine.CreateObject("A").AddComponent<Probe>();
            probe.Journal = journal;
        });

        Assert.Equal(["probe:create", "probe:start", "probe:update"], journal);

        fixture.Engine.Destroy(probe!.SceneObject);
        Assert.False(probe.SceneObject.IsDestroyed);
        Assert.NotNull(fixture.Engine.Find("A"));
        fixture.Host.Step();
        Assert.True(probe.SceneObject.IsDestroyed);
        Assert.Null(fixture.Engine.Find("A"));
        Assert.Equal("probe:destroy", journal[^1]);
    }

    [Fact]
    public void A_component_added_at_run_time_is_created_at_once_and_started_before_its_first_update()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A"));
        // The probe's own journal is there from its construction, so it hears the creation hook.
        var probe = fixture.Engine.Find("A")!.AddComponent<Probe>();
        Assert.Equal(["probe:create"], probe.Journal);
        probe.Tag = "late";
        fixture.Host.Step();
        Assert.Equal(["probe:create", "late:start", "late:update"], probe.Journal);
    }

    [Fact]
    public void Inactive_objects_start_only_once_they_are_activated()
    {
        var journal = new List<string>();
        using var fixture = new EngineFixture(engine =>
        {
            var hidden = engine.CreateObject("Hidden");
            hidden.SetActive(false);
            hidden.AddComponent<Probe>().Journal = journal;
        });
        fixture.Host.Step(3);
        Assert.Equal(["probe:create"], journal);

        var hidden = fixture.Engine.Roots.Single(o => o.Name == "Hidden");
        hidden.SetActive(true);
        fixture.Host.Step();
        Assert.Equal(["probe:create", "probe:start", "probe:update"], journal);
    }

    [Fact]
    public void A_scene_load_takes_effect_next_frame_and_keeps_the_objects_marked_to_survive()
    {
        var journal = new List<string>();
        using var fixture = new EngineFixture(engine =>
        {
            var kept = engine.CreateObject("Kept");
            kept.KeepAcrossScenes = true;
            var child = engine.CreateObject("Kept child", kept);
            child.AddComponent<Probe>().Tag = "kept";
            var gone = engine.CreateObject("Gone").AddComponent<Probe>();
            gone.Tag = "gone";
            gone.Journal = journal;
        });

        fixture.Engine.Scenes.Load("other");
        Assert.NotNull(fixture.Engine.Find("Gone"));
        fixture.Host.Step();

        Assert.Null(fixture.Engine.Find("Gone"));
        Assert.NotNull(fixture.Engine.Find("Kept child"));
        Assert.NotNull(fixture.Engine.Find("Other"));
        Assert.Contains("gone:destroy", journal);
        Assert.Equal(0f, fixture.Engine.Time.TimeSinceSceneLoad);
    }

    [Fact]
    public void Shutdown_destroys_every_object_including_the_kept_ones()
    {
        var journal = new List<string>();
        using var fixture = new EngineFixture(engine =>
        {
            var kept = engine.CreateObject("Kept");
            kept.KeepAcrossScenes = true;
            kept.AddComponent<Probe>().Journal = journal;
        });
        fixture.Engine.Shutdown();
        Assert.Equal("probe:destroy", journal[^1]);
        Assert.Empty(fixture.Engine.Roots);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A"));
        fixture.Engine.Scenes.Load("nowhere");
        fixture.Engine.Scenes.Load(42);
        fixture.Host.Step();
        Assert.NotNull(fixture.Engine.Find("A"));
        Assert.Contains(fixture.Engine.Log.Lines, line => line.Contains("'nowhere'", StringComparison.Ordinal));
        Assert.Contains(fixture.Engine.Log.Lines, line => line.Contains("scene 42", StringComparison.Ordinal));
    }

    [Fact]
    public void Components_are_found_by_kind_and_by_kind_name_and_removed_at_the_end_of_the_frame()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        var target = fixture.Engine.Find("A")!;
        var probe = target.GetComponent<Probe>()!;
        Assert.Same(probe, target.GetComponent("Probe"));
        Assert.True(target.HasComponent<Probe>());

        fixture.Engine.Destroy(probe);
        Assert.Same(probe, target.GetComponent<Probe>());
        fixture.Host.Step();
        Assert.Null(target.GetComponent<Probe>());
        Assert.Equal(0, target.ComponentCount);
    }
}
