/*
 * Checks hit tests and trigger contacts on small scenes. Each test builds its scene in the
 * callback given to EngineFixture, then queries the engine directly or steps the host and reads
 * the journal that the Probe components write.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Around the origin the turned box reaches 1 to each side and 2 up and down. The points tell
    /// this from the unturned 4 × 2 box: (1.1, 0) would lie inside that one and (0.5, -1.5) outside
    /// it, the reverse of what is expected here.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1.9f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0.5f, -1.5f, true)]
    [InlineData(0f, 2.1f, false)]
    public void The_point_test_follows_the_colliders_rotation_and_scale(float x, float y, bool inside)
    {
        // A 2 × 1 box scaled by 2 and turned a quarter: in the world it spans 2 along x and 4 along y.
        using var fixture = new EngineFixture(engine =>
        {
            var box = engine.CreateObject("Box");
            box.Transform.LocalScale = new Vector3(2, 2, 1);
            box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            box.AddComponent<BoxCollider2D>().SetSize(new Vector2(2, 1), Vector2.Zero);
        });
        var hit = fixture.Engine.Physics2D.OverlapPoint(new Vector2(x, y));
        Assert.Equal(inside, hit != null);
    }

    /// <summary>
    /// A scale of zero cannot be inverted to bring a world point into the object's own space, so
    /// this case needs an answer of its own from both the collider and the image.
    /// </summary>
    [Fact]
    public void Objects_flattened_to_a_scale_of_zero_cover_nothing()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var hidden = engine.CreateObject("Hidden");
            hidden.Transform.LocalScale = new Vector3(0, 0, 1);
            hidden.AddComponent<BoxCollider2D>();
            hidden.AddComponent<UiImage>().Size = new Vector2(4, 4);
        });
        var hidden = fixture.Engine.Find("Hidden")!;
        Assert.Null(fixture.Engine.Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(hidden.GetComponent<UiImage>()!.Contains(Vector2.Zero));
        // Restoring the scale shows that the zero alone hid the object. No frame is stepped in
        // between, so both tests have to use the current transform.
        hidden.Transform.LocalScale = Vector3.One;
        Assert.NotNull(fixture.Engine.Physics2D.OverlapPoint(Vector2.Zero));
        Assert.True(hidden.GetComponent<UiImage>()!.Contains(Vector2.Zero));
    }

    [Fact]
    public void Disabled_colliders_are_not_hit_and_the_top_one_wins()
    {
        using var fixture = new EngineFixture(engine =>
        {
            // Both pieces lie on the same spot, so the sorting order is what sets them apart for
            // the point test.
            foreach (var (name, order) in new[] { ("Low", 1), ("High", 5) })
            {
                var piece = engine.CreateObject(name);
                piece.AddComponent<SpriteRenderer>().SortingOrder = order;
                piece.AddComponent<BoxCollider2D>();
            }
        });
        Assert.Equal("High", fixture.Engine.Physics2D.OverlapPoint(Vector2.Zero)!.SceneObject.Name);
        fixture.Engine.Find("High")!.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal("Low", fixture.Engine.Physics2D.OverlapPoint(Vector2.Zero)!.SceneObject.Name);
    }

    [Fact]
    public void A_trigger_contact_is_reported_once_to_both_sides_and_again_after_a_new_touch()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var tracker = engine.CreateObject("Tracker");
            tracker.AddComponent<BoxCollider3D>().SetSize(new Vector3(0.2f, 0.2f, 1), Vector3.Zero);
            tracker.AddComponent<Probe>();
            var piece = engine.CreateObject("Piece");
            piece.Transform.LocalPosition = new Vector3(5, 0, 0);
            piece.AddComponent<BoxCollider3D>().IsTrigger = true;
            piece.AddComponent<Probe>();
        });
        // Drops the creation and start entries, so that the journal holds contacts alone from here
        // on.
        fixture.Journal.Clear();
        var tracker = fixture.Engine.Find("Tracker")!;

        tracker.Transform.LocalPosition = new Vector3(5.4f, 0.3f, 0);
        // Three steps in lasting contact must still give one entry for each side. Only the piece
        // is a trigger, yet the tracker is told too, and first.
        fixture.Host.Step(3);
        Assert.Equal(["Tracker:contact:Piece", "Piece:contact:Tracker"], fixture.Journal);

        // A step with the collider off ends the contact, so switching it on again counts as a new
        // touch without any movement: two more entries make four.
        tracker.GetComponent<BoxCollider3D>()!.Enabled = false;
        fixture.Host.Step();
        tracker.GetComponent<BoxCollider3D>()!.Enabled = true;
        fixture.Host.Step();
        Assert.Equal(4, fixture.Journal.Count);
    }
}
