/*
 * Feeds the reader byte streams that are cut short, claim false lengths or ids, or describe
 * another graph, and checks that each is refused with the expected reason at a bounded cost.
 * Damaged pairs a case name with a part of that reason. The theory hands the name to
 * DamagedStream, which changes one value of Shelf.Stream, slices it, or spells records out through
 * Header, BoxShelf and NestedShelves. A new case needs an entry under the same name in both
 * Damaged and DamagedStream.
 */
using PicturePuzzle.Engine.Nrbf;
using static PicturePuzzle.Engine.Tests.Nrbf.NrbfCodes;

namespace PicturePuzzle.Engine.Tests.Nrbf;

/// <summary>
/// The reader takes untrusted bytes: whatever they hold, it answers with a failure reason, without an
/// exception, without recursion and without allocating much more than the stream's own size.
/// </summary>
public class DamagedStreamTests
{
    private const string OtherLibrary = "Other, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// The element type names Shelf.Library, so the list agrees with an array record that refers to
    /// library 2 and contradicts one that refers to library 3, which BoxShelf declares as
    /// OtherLibrary.
    /// </summary>
    private const string BoxListType = $"System.Collections.Generic.List`1[[Toys.Box, {Shelf.Library}]]";
    /// <summary>
    /// A reader that called itself once per level would be likely to exhaust the stack at this
    /// depth, and that ends the whole test process instead of failing one test.
    /// </summary>
    private const int DeepNesting = 100_000;

    /// <summary>
    /// The last two rows use the same bytes except for the final one. Whole, the stream is refused
    /// for its shape; without its end record it is refused as truncated, so the cut has to win over
    /// the complaint about the field.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "empty", "it is empty" },
        { "text", "no stream header" },
        { "a later format version", "no stream header" },
        { "cut inside the header", "no stream header" },
        { "cut inside the library name", "damaged or truncated" },
        { "cut before the end record", "damaged or truncated" },
        { "a string longer than the stream", "damaged or truncated" },
        { "more fields than the stream holds", "damaged or truncated" },
        { "a bool array longer than the stream", "damaged or truncated" },
        { "a null run longer than the stream", "more than the stream can hold" },
        { "a library id no record declares", "damaged or truncated" },
        { "two libraries under one id", "damaged or truncated" },
        { "a list and its array from different libraries", $"from {Shelf.Library} holds an array of them from {OtherLibrary}" },
        { "a root of another class", "not a Toys.Shelf" },
        { "objects nested in place a hundred thousand deep", "field next of Toys.Shelf does not hold a list" },
        { "deep nesting cut short", "damaged or truncated" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stream_fails_with_its_reason_and_costs_little(string name, string reason)
    {
        // The stream is built before the counter is read, so its own allocations are not charged
        // to the reader. The counter covers this thread alone, which keeps tests running in
        // parallel out of the figure.
        var bytes = DamagedStream(name);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var read = NrbfReader.TryRead(bytes, Shelf.ClassName, out var root, out var failure);

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Assert.False(read);
        Assert.Null(root);
        Assert.Contains(reason, failure, StringComparison.Ordinal);
        // The limit grows with the input. The nested stream takes 9 bytes a level, about 900,000
        // in all, and may cost some 58 million; a stream of a few hundred bytes may cost little
        // over a million, far less than an array of the 2,147,418,112 elements that 0x7FFF0000
        // claims.
        Assert.InRange(allocated, 0, 1_000_000 + (64L * bytes.Length));
    }

    private static byte[] DamagedStream(string name)
    {
        // The slices below follow this layout: the header takes 17 bytes, so 9 ends inside it; the
        // library name's text starts at offset 23, so 30 keeps 7 of its 59 bytes; leaving off the
        // last byte removes just the MessageEnd record.
        var shelf = Shelf.Stream();
        // In the case of the overlong string, the prefix FF FF FF FF 07 carries seven bits a byte,
        // lowest first, and decodes to 2,147,483,647, while only five bytes follow it.
        return name switch
        {
            "empty" => [],
            "text" => "flags = true, false, true"u8.ToArray(),
            "a later format version" => Shelf.Stream(majorVersion: 2),
            "cut inside the header" => shelf[..9],
            "cut inside the library name" => shelf[..30],
            "cut before the end record" => shelf[..^1],
            "a string longer than the stream" => Header().Byte(BinaryLibrary).Int(2).Byte(0xFF, 0xFF, 0xFF, 0xFF, 0x07).Text("Toys").ToArray(),
            "more fields than the stream holds" => Shelf.Stream(fieldCount: 0x7FFF0000),
            "a bool array longer than the stream" => Shelf.Stream(arrayLength: 0x7FFF0000),
            "a null run longer than the stream" => BoxShelf(arrayLength: 0x7FFF0000, arrayLibraryId: 2),
            "a library id no record declares" => Header().Byte(ClassWithMembersAndTypes).Int(1).Text(Shelf.ClassName).Int(0).Int(7).Byte(MessageEnd).ToArray(),
            "two libraries under one id" => Header().Byte(BinaryLibrary).Int(2).Text(Shelf.Library).Byte(BinaryLibrary).Int(2).Text(OtherLibrary)
                .Byte(ClassWithMembersAndTypes).Int(1).Text(Shelf.ClassName).Int(0).Int(2).Byte(MessageEnd).ToArray(),
            "a list and its array from different libraries" => BoxShelf(arrayLength: 1, arrayLibraryId: 3),
            "a root of another class" => Shelf.Stream(className: "Toys.Crate"),
            "objects nested in place a hundred thousand deep" => NestedShelves(DeepNesting),
            "deep nesting cut short" => NestedShelves(DeepNesting)[..^1],
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such stream"),
        };
    }

    /// <summary>
    /// The first Int(1) names object 1 as the root, so a stream built on this header has to give
    /// its root shelf the id 1.
    /// </summary>
    private static RecordBytes Header() => new RecordBytes().Byte(SerializationHeader).Int(1).Int(-1).Int(1).Int(0);

    // A shelf whose field "boxes" holds a list of Toys.Box (library 2) whose array is all one null run.
    private static byte[] BoxShelf(int arrayLength, int arrayLibraryId) => Header()
        .Byte(BinaryLibrary).Int(2).Text(Shelf.Library)
        .Byte(BinaryLibrary).Int(3).Text(OtherLibrary)
        .Byte(ClassWithMembersAndTypes).Int(1).Text(Shelf.ClassName).Int(1).Text("boxes").Byte(TypeSystemClass).Text(BoxListType).Int(2)
            .Byte(MemberReference).Int(4)
        .Byte(SystemClassWithMembersAndTypes).Int(4).Text(BoxListType).Int(3)
            .Text("_items").Text("_size").Text("_version")
            .Byte(TypeClass, TypePrimitive, TypePrimitive)
            .Text("Toys.Box[]").Int(2).Byte(PrimitiveInt32, PrimitiveInt32)
            .Byte(MemberReference).Int(5)
            .Int(0)
            .Int(0)
        .Byte(BinaryArray).Int(5).Byte(0).Int(1).Int(arrayLength).Byte(TypeClass).Text("Toys.Box").Int(arrayLibraryId)
            .Byte(ObjectNullMultiple).Int(arrayLength)
        .Byte(MessageEnd)
        .ToArray();

    // Each shelf's one field holds the next shelf itself, written in place instead of a list.
    private static byte[] NestedShelves(int depth)
    {
        // The first shelf is written in full because its record declares the layout, under id 1,
        // that the nested records refer to.
        var stream = Header()
            .Byte(BinaryLibrary).Int(2).Text(Shelf.Library)
            .Byte(ClassWithMembersAndTypes).Int(1).Text(Shelf.ClassName).Int(1).Text("next").Byte(TypeSystemClass).Text(Shelf.BoolListType).Int(2);
        for (var i = 0; i < depth; i++)
        {
            // Ids 1 and 2 belong to the first shelf and the library, so nested shelves count up
            // from 3. The second number points back to the layout of object 1, which saves
            // repeating the names and types.
            stream.Byte(ClassWithId).Int(3 + i).Int(1);
        }

        // The null fills the field of the innermost shelf; without it that shelf would still be
        // waiting for its value when the end record comes.
        return stream.Byte(ObjectNull).Byte(MessageEnd).ToArray();
    }
}
