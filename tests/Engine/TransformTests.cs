/*
 * Checks how Transform turns local values into world values and back, for angles, parents and
 * scale. Objects are made in the EngineFixture callback, then looked up by name and changed
 * directly, and the results are read back without stepping a frame. Expected local values follow
 * from undoing the parent's position, then its rotation, then its scale.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class TransformTests
{
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 0f)]
    [InlineData(450f, 90f)]
    [InlineData(-720f, 0f)]
    [InlineData(359.5f, 359.5f)]
    public void Angles_read_back_in_zero_to_360(float given, float readBack)
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A"));
        var transform = fixture.Engine.Find("A")!.Transform;
        // Whole turns are added or taken off: -30 + 360 gives 330 and 450 - 360 gives 90, while
        // 360 itself reads as 0.
        transform.LocalEulerAngles = new Vector3(0, 0, given);
        Assert.Equal(readBack, transform.LocalEulerAngles.Z, 3);
        Assert.Equal(readBack, transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_and_children_follow_their_parent()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var row = engine.CreateObject("Row");
            row.Transform.LocalPosition = new Vector3(0.4f, 2f, 0);
            row.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            row.Transform.LocalScale = new Vector3(2, 2, 2);
            engine.CreateObject("Piece").Transform.LocalPosition = new Vector3(3, 1, 0);
        });
        var row = fixture.Engine.Find("Row")!.Transform;
        var piece = fixture.Engine.Find("Piece")!.Transform;
        piece.LocalEulerAngles = new Vector3(0, 0, 100);

        piece.SetParent(row);

        AssertClose(new Vector3(3, 1, 0), piece.Position);
        Assert.Equal(100f, piece.EulerAngles.Z, 3);
        // The world angle stays 100 and the row is turned by 90, which leaves 10.
        Assert.Equal(10f, piece.LocalEulerAngles.Z, 3);
        AssertClose(Vector3.One, piece.LossyScale);
        // The offset from the row is (3 - 0.4, 1 - 2) = (2.6, -1). Turning it back by 90 degrees
        // gives (-1, -2.6), and dividing by the row's scale of 2 gives (-0.5, -1.3).
        AssertClose(new Vector3(-0.5f, -1.3f, 0), piece.LocalPosition);
        // An object with a parent is no longer a root; taking the parent away below makes it one
        // again.
        Assert.Equal(0, fixture.Engine.Roots.Count(o => o.Name == "Piece"));

        // The row has no parent, so its local step of 1 is a world step, and the piece moves by
        // the same amount despite the row's turn and scale.
        row.LocalPosition += new Vector3(1, 0, 0);
        AssertClose(new Vector3(4, 1, 0), piece.Position);

        piece.SetParent(null);
        AssertClose(new Vector3(4, 1, 0), piece.Position);
        Assert.Contains(fixture.Engine.Roots, o => o.Name == "Piece");
    }

    [Fact]
    public void World_position_set_under_a_scaled_parent_lands_where_asked()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var parent = engine.CreateObject("Parent");
            parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            parent.Transform.LocalPosition = new Vector3(-2, 0, 0);
            engine.CreateObject("Child", parent);
        });
        var child = fixture.Engine.Find("Child")!.Transform;
        child.Position = new Vector3(1, 1, 0);
        AssertClose(new Vector3(1, 1, 0), child.Position);
        // Relative to the parent the point is (1 + 2, 1 - 0) = (3, 1), and dividing by the scale
        // of 0.5 gives (6, 2).
        AssertClose(new Vector3(6, 2, 0), child.LocalPosition);
        Assert.Same(child, fixture.Engine.Find("Parent")!.Transform.Find("Child"));
        Assert.Same(child, fixture.Engine.Find("Parent")!.Transform.GetChild(0));
    }

    /// <summary>
    /// Compares by distance, since the rotation and scale steps leave small rounding errors in
    /// floats.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
