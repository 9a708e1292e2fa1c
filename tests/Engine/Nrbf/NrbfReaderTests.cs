/*
 * Checks what the reader makes of sound streams: the values of the sample shelf, a root from
 * another library version, and a very deep graph. The first two tests read bytes spelled by
 * Shelf.Stream, independently of the writer, while the last one sends a graph through NrbfWriter
 * and back.
 */
using PicturePuzzle.Engine.Nrbf;

namespace PicturePuzzle.Engine.Tests.Nrbf;

public class NrbfReaderTests
{
    [Fact]
    public void The_shelf_stream_reads_back_to_the_shelf()
    {
        Assert.True(NrbfReader.TryRead(Shelf.Stream(), Shelf.ClassName, out var root, out var failure), failure);

        Assert.Equal(Shelf.ClassName, root.ClassName);
        Assert.Equal(Shelf.Library, root.LibraryName);
        Assert.Equal(["flags", "spare"], root.Members.Select(member => member.Name));
        var flags = root.Members[0];
        Assert.Equal(NrbfElementType.Boolean, flags.ElementType);
        // Size is the list's own count and may be smaller than its array: three elements are in
        // use here, and the fourth value below is spare capacity that is read back as well.
        Assert.Equal(3, flags.Value!.Size);
        Assert.Equal(3, flags.Value.Version);
        Assert.Equal([true, false, true, false], Assert.IsType<NrbfBooleanArray>(flags.Value.Items).Values);

        // The stream does not say what an absent list would have held.
        Assert.Equal(new NrbfMember("spare", null, null), root.Members[1]);
    }

    [Fact]
    public void A_root_class_of_another_library_is_read_with_that_library()
    {
        const string OlderLibrary = "Toys, Version=0.9.0.0, Culture=neutral, PublicKeyToken=null";

        Assert.True(NrbfReader.TryRead(Shelf.Stream(library: OlderLibrary), Shelf.ClassName, out var root, out var failure), failure);
        Assert.Equal(OlderLibrary, root.LibraryName);
    }

    [Fact]
    public void A_chain_twenty_thousand_links_deep_is_written_and_read_back_without_recursion()
    {
        const int Depth = 20_000;
        const string LinkClass = "Toys.Link";
        var link = NrbfElementType.Class(LinkClass, Shelf.Library);
        var chain = new NrbfClassObject(LinkClass, Shelf.Library, [new NrbfMember("next", link, null)]);
        // The chain grows from its innermost link outwards, each step wrapping it in a one-element
        // list. The link made above is the first, so the loop starts at 1 and ends with 20,000.
        for (var i = 1; i < Depth; i++)
        {
            var next = new NrbfList(new NrbfObjectArray(link, [chain]), size: 1, version: 1);
            chain = new NrbfClassObject(LinkClass, Shelf.Library, [new NrbfMember("next", link, next)]);
        }

        Assert.True(NrbfReader.TryRead(NrbfWriter.Write(chain), LinkClass, out var root, out var failure), failure);

        // Starts at 1 to count the root, and walks in a loop so that the check does not recurse
        // either.
        var depth = 1;
        for (var at = root; at.Members[0].Value is { } next; depth++)
        {
            at = Assert.IsType<NrbfClassObject>(Assert.IsType<NrbfObjectArray>(next.Items).Items[0]);
        }

        Assert.Equal(Depth, depth);
    }
}
