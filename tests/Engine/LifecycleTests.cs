/*
 * Pins down when the engine runs component hooks and when objects, components and scenes come and
 * go. Probe components write their hooks to the fixture's journal, and most tests compare that
 * journal before and after a single frame. The fixture has already run one frame, so a probe in
 * the built scene has been created, started and updated when the test begins. Destruction and
 * scene loads are requests that the next step carries out, which is why many checks come in pairs
 * around Step.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_create_then_start_then_update_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        Assert.Equal(["A:create", "A:start", "A:update"], fixture.Journal);

        var target = fixture.Engine.Find("A")!;
        // Only marks the object: until the frame is stepped it is not destroyed and can still be
        // found, so code holding it keeps working for the rest of the frame.
        fixture.Engine.Destroy(target);
        Assert.False(target.IsDestroyed);
        Assert.NotNull(fixture.Engine.Find("A"));

        fixture.Host.Step();
        Assert.True(target.IsDestroyed);
        Assert.Null(fixture.Engine.Find("A"));
        Assert.Equal("A:destroy", fixture.Journal[^1]);
    }

    [Fact]
    public void A_component_added_at_run_time_is_created_at_once_and_started_before_its_first_update()
    {
        // The scene is built without a probe, so the journal starts empty and the creation seen
        // below comes from the AddComponent call alone.
        using var fixture = new EngineFixture(engine => engine.CreateObject("A"));

        // Outside the building of a scene the creation hook runs within AddComponent itself, while
        // start and update wait for the frame.
        fixture.Engine.Find("A")!.AddComponent<Probe>();
        Assert.Equal(["A:create"], fixture.Journal);

        fixture.Host.Step();
        Assert.Equal(["A:create", "A:start", "A:update"], fixture.Journal);
    }

    [Fact]
    public void A_scenes_creation_hooks_wait_until_the_whole_scene_is_built_and_run_in_the_order_of_adding()
    {
        using var fixture = new EngineFixture(engine =>
        {
            engine.CreateObject("First").AddComponent<Probe>().Tag = "first";
            engine.CreateObject("Later").AddComponent<Probe>().Tag = "later";
        });

        // Both tags were set after their components were added, and both creation hooks saw them.
        Assert.Equal(["first:create", "later:create", "first:start", "later:start", "first:update", "later:update"], fixture.Journal);
    }

    [Fact]
    public void A_component_added_during_a_trigger_contact_is_created_at_once_and_starts_and_updates_in_that_frame()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var tracker = engine.CreateObject("Tracker");
            tracker.AddComponent<BoxCollider3D>().SetSize(new Vector3(0.2f, 0.2f, 1), Vector3.Zero);
            tracker.AddComponent<Probe>();
            // Added after the tracker's own probe, which is why that probe's contact is journaled
            // before the new one is created on the piece.
            tracker.AddComponent<ProbeOnContact>();
            var piece = engine.CreateObject("Piece");
            piece.Transform.LocalPosition = new Vector3(5, 0, 0);
            piece.AddComponent<BoxCollider3D>().IsTrigger = true;
        });
        // Moved only after the fixture's frame, in which the two were 5 units apart, so the
        // contact begins in the step below.
        fixture.Engine.Find("Tracker")!.Transform.LocalPosition = new Vector3(5, 0, 0);
        fixture.Journal.Clear();

        fixture.Host.Step();

        // The probe is on the piece before the piece's side of the contact is reported, so it hears it too.
        Assert.Equal(["Tracker:contact:Piece", "Piece:create", "Piece:contact:Tracker", "Piece:start", "Piece:update"], fixture.Journal);
        // The boxes still overlap, but no contact is reported again and the count stays at 5; the
        // Updates counter shows that the new probe was updated all the same.
        fixture.Host.Step();
        Assert.Equal(5, fixture.Journal.Count);
        Assert.Equal(2, fixture.Engine.Find("Piece")!.GetComponent<Probe>()!.Updates);
    }

    [Theory]
    [InlineData("object shown")]
    [InlineData("parent shown")]
    [InlineData("component enabled")]
    [InlineData("moved out of a hidden parent")]
    public void A_waiting_component_starts_only_once_it_is_active_and_in_the_next_frame_whatever_made_it_so(string how)
    {
        using var fixture = new EngineFixture(engine =>
        {
            var parent = engine.CreateObject("Parent");
            var waiting = engine.CreateObject("Hidden", parent).AddComponent<Probe>();
            // Hides the probe in one of three ways; both parent cases use the default, since they
            // differ only in how the probe becomes active again.
            switch (how)
            {
                case "object shown":
                    waiting.SceneObject.SetActive(false);
                    break;
                case "component enabled":
                    waiting.Enabled = false;
                    break;
                default:
                    parent.SetActive(false);
                    break;
            }
        });
        fixture.Host.Step(3);
        // Creation does not wait for the object to be active; only start and update do, here for
        // the fixture's frame and three more.
        Assert.Equal(["Hidden:create"], fixture.Journal);

        // Goes from the roots down through the transform, which reaches the probe even while its
        // parent or its own object is hidden.
        var parent = fixture.Engine.Roots.Single(o => o.Name == "Parent");
        var probe = parent.Transform.Find("Hidden")!.SceneObject.GetComponent<Probe>()!;
        switch (how)
        {
            case "object shown":
                probe.SceneObject.SetActive(true);
                break;
            case "component enabled":
                probe.Enabled = true;
                break;
            case "parent shown":
                parent.SetActive(true);
                break;
            default:
                // The parent stays hidden; the probe becomes active only because its object is now
                // a root.
                probe.Transform.SetParent(null);
                break;
        }

        fixture.Host.Step();
        Assert.Equal(["Hidden:create", "Hidden:start", "Hidden:update"], fixture.Journal);
    }

    [Fact]
    public void A_scene_load_takes_effect_next_frame_and_keeps_the_objects_marked_to_survive()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var kept = engine.CreateObject("Kept");
            // The mark is set on the parent alone and must carry its child along, which the checks
            // on "Kept child" show.
            kept.KeepAcrossScenes = true;
            engine.CreateObject("Kept child", kept).AddComponent<Probe>();
            engine.CreateObject("Gone").AddComponent<Probe>();
        });

        fixture.Engine.Scenes.Load("other");
        Assert.NotNull(fixture.Engine.Find("Gone"));
        fixture.Host.Step();

        Assert.Null(fixture.Engine.Find("Gone"));
        Assert.NotNull(fixture.Engine.Find("Kept child"));
        Assert.NotNull(fixture.Engine.Find("Other"));
        Assert.Contains("Gone:destroy", fixture.Journal);
        Assert.DoesNotContain("Kept child:destroy", fixture.Journal);
        // Exactly 0, because the frame that switches scenes is the new scene's first and its clock
        // starts there.
        Assert.Equal(0f, fixture.Engine.Time.TimeSinceSceneLoad);
    }

    [Fact]
    public void Shutdown_destroys_every_object_including_the_kept_ones()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var kept = engine.CreateObject("Kept");
            kept.KeepAcrossScenes = true;
            kept.AddComponent<Probe>();
        });
        // Called by the test before the fixture disposes the same engine, so disposing has to work
        // after a shutdown too.
        fixture.Engine.Shutdown();
        Assert.Equal("Kept:destroy", fixture.Journal[^1]);
        Assert.Empty(fixture.Engine.Roots);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A"));
        // The fixture registers two scenes, so neither this name nor the number 42 exists; both
        // requests end as log lines rather than exceptions, and the frame that follows keeps the
        // current scene.
        fixture.Engine.Scenes.Load("nowhere");
        fixture.Engine.Scenes.Load(42);
        fixture.Host.Step();
        Assert.NotNull(fixture.Engine.Find("A"));
        Assert.Contains(fixture.Journal, line => line.Contains("'nowhere'", StringComparison.Ordinal));
        Assert.Contains(fixture.Journal, line => line.Contains("scene 42", StringComparison.Ordinal));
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
        // A destroyed component, like a destroyed object, can still be found until the frame is
        // stepped.
        Assert.Same(probe, target.GetComponent<Probe>());
        fixture.Host.Step();
        Assert.Null(target.GetComponent<Probe>());
        // The count reaches 0 although the object still has its Transform, so the transform is not
        // counted as a component.
        Assert.Equal(0, target.ComponentCount);
    }
}
