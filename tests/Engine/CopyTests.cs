/*
 * Checks how the engine copies a tree of objects and how it calls an operation by name.
 * Instantiate must point references within the copied tree at the new objects and leave references
 * to outside objects as they are. The fixture's journal shows which Probe components came to life.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests;

public class CopyTests
{
    [Fact]
    public void A_copy_gets_the_clone_suffix_copied_fields_and_references_remapped_inside_the_tree()
    {
        SceneObject? outside = null;
        SceneObject? template = null;
        using var fixture = new EngineFixture(engine =>
        {
            outside = engine.CreateObject("Outside");
            template = engine.CreateTemplate("Set");
            template.Transform.LocalPosition = new Vector3(1, 2, 0);
            var piece = engine.CreateObject("Piece", template);
            var child = engine.CreateObject("Inner", piece);
            var probe = piece.AddComponent<Probe>();
            probe.Tag = "copied";
            // These fields cover the cases: a child inside the tree, a list mixing inside and
            // outside objects, and a component that refers to itself.
            probe.Link = child;
            probe.Links = [child, outside];
            probe.Partner = probe;
        });
        // Adding a Probe under a template must not run its creation code; that entry appears once
        // the copy is made.
        Assert.Empty(fixture.Journal);

        var copy = fixture.Engine.Instantiate(template!);
        var copiedPiece = copy.Transform.GetChild(0).SceneObject;
        var copiedProbe = copiedPiece.GetComponent<Probe>()!;
        var original = template!.Transform.GetChild(0).SceneObject.GetComponent<Probe>()!;

        Assert.Equal("Set(Clone)", copy.Name);
        Assert.Equal("Piece", copiedPiece.Name);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
        Assert.Equal("copied", copiedProbe.Tag);
        Assert.Same(copiedPiece.Transform.GetChild(0).SceneObject, copiedProbe.Link);
        Assert.Same(copiedProbe.Link, copiedProbe.Links[0]);
        Assert.Same(outside, copiedProbe.Links[1]);
        // The list itself must be new, or a change to the copy's list would also change the
        // template's.
        Assert.NotSame(original.Links, copiedProbe.Links);
        Assert.Same(copiedProbe, copiedProbe.Partner);
        Assert.Equal(["copied:create"], fixture.Journal);
        // Find returns the copy's piece, not the template's piece of the same name.
        Assert.Same(copiedPiece, fixture.Engine.Find("Piece"));

        // A live part of a tree can be copied as well; its own child is then inside the copied
        // tree and is remapped again.
        var second = fixture.Engine.Instantiate(copiedPiece);
        Assert.Equal("Piece(Clone)", second.Name);
        Assert.Same(second.Transform.GetChild(0).SceneObject, second.GetComponent<Probe>()!.Link);
    }

    [Fact]
    public void Operations_are_invoked_by_name_with_their_argument()
    {
        using var fixture = new EngineFixture(engine => engine.CreateObject("A").AddComponent<Probe>());
        var target = fixture.Engine.Find("A")!;
        target.SendMessage("Ping", 7);
        Assert.Equal(7, target.GetComponent<Probe>()!.LastMessage);
        // A name with no matching operation must pass without an exception.
        target.SendMessage("NoSuchOperation");
    }
}
