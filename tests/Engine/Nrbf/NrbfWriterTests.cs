/*
 * Checks the writer from two sides: the sample graph must come out as exactly the bytes of
 * Shelf.Stream, and graphs that have no valid stream must be refused. Inexpressible names the
 * refused graphs and InexpressibleGraph builds them, so both need the same names.
 */
using PicturePuzzle.Engine.Nrbf;

namespace PicturePuzzle.Engine.Tests.Nrbf;

public class NrbfWriterTests
{
    public static TheoryData<string> Inexpressible =>
    [
        "a null field without a declared type",
        "a field holding a list of another type",
        "two objects of one class with different fields",
    ];

    [Fact]
    public void The_shelf_is_written_record_for_record_as_the_format_lays_it_out()
    {
        Assert.Equal(Shelf.Stream(), NrbfWriter.Write(Shelf.Graph()));
    }

    [Theory]
    [MemberData(nameof(Inexpressible))]
    public void A_graph_the_stream_cannot_express_is_refused(string name)
    {
        // Assert.Throws accepts this exact exception type and no derived one, so a misspelled case
        // name, which raises ArgumentOutOfRangeException, fails the test instead of passing for a
        // refusal.
        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(InexpressibleGraph(name)));
    }

    private static NrbfClassObject InexpressibleGraph(string name)
    {
        var box = NrbfElementType.Class("Toys.Box", Shelf.Library);
        var flags = new NrbfList(new NrbfBooleanArray([true]), size: 1, version: 1);
        // The first case is the very member the reader returns for an absent list, so a graph read
        // from a stream needs a type filled in there before it can be written. In the last case
        // both boxes share class and library, but one has a field and the other has none.
        return name switch
        {
            "a null field without a declared type" => new(Shelf.ClassName, Shelf.Library, [new NrbfMember("spare", null, null)]),
            "a field holding a list of another type" => new(Shelf.ClassName, Shelf.Library, [new NrbfMember("boxes", box, flags)]),
            "two objects of one class with different fields" => new(Shelf.ClassName, Shelf.Library,
            [
                new NrbfMember("boxes", box, new NrbfList(
                    new NrbfObjectArray(box,
                    [
                        new NrbfClassObject("Toys.Box", Shelf.Library, [new NrbfMember("flags", NrbfElementType.Boolean, flags)]),
                        new NrbfClassObject("Toys.Box", Shelf.Library, []),
                    ]),
                    size: 2,
                    version: 2)),
            ]),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such graph"),
        };
    }
}
