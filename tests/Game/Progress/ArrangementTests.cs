/*
 * Builds one small progress record as a binary stream in several layouts and checks that
 * ProgressFileFormat reads them all to the same Data. Expected gives the record as objects, and
 * Write lays it out by hand with NrbfTestStream, choosing record kinds, order and ids by the
 * arrangement's name. The "standard" layout is first matched byte for byte with the serializer's
 * output, which makes it a sound base for the others. Results are compared by writing them out
 * again in the standard layout.
 */
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>
/// The format lets a writer lay the same record out in many ways; the reader must take all of
/// them. Each case writes one small record differently and must read back to the same record.
/// </summary>
public class ArrangementTests
{
    private const string Library = ProgressFileFormat.ScriptsLibrary;
    /// <summary>
    /// Used for the character and level classes in one arrangement, while Data itself stays in the
    /// scripts library. The reader must therefore not depend on the library's name.
    /// </summary>
    private const string OtherLibrary = "SomeOtherGame.Logic, Version=2.1.0.0, Culture=neutral, PublicKeyToken=null";
    private const string Character = "CharacterLevelsProperties";
    private const string Level = "GameLevelProperties";

    public static TheoryData<string> Arrangements =>
    [
        "full class records",
        "reversed order",
        "nested in place",
        "single nulls",
        "long null runs",
        "other library and ids",
    ];

    [Fact]
    public void Standard_arrangement_is_what_the_runtime_writes()
    {
        // If this fails, the hand-written stream has drifted from the real format and the other
        // cases prove little.
        Assert.Equal(StandardSerializer.Serialize(Expected()), Write("standard"));
    }

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void Every_arrangement_reads_to_the_same_record(string arrangement)
    {
        var bytes = Write(arrangement);

        // The reader's own failure text becomes the assert message, so a failing case says what
        // was not understood.
        Assert.True(ProgressFileFormat.TryRead(bytes, out var read, out var failure), failure);
        // Data is compared as bytes, because the nested lists have no equality by content.
        Assert.Equal(StandardSerializer.Serialize(Expected()), ProgressFileFormat.Write(read));
    }

    // Version 1: one character (capacity 2) with two levels (capacity 4); version 2 absent.
    internal static Data Expected()
    {
        // The capacities count: a List is serialized with its whole backing array, unused slots
        // included. Three values in a list of capacity 4 are therefore stored as false, true,
        // true, false with a size of 3.
        var first = new GameLevelProperties { pieceCountGameProperties = new List<bool>(2) { true, false } };
        var second = new GameLevelProperties { pieceCountGameProperties = new List<bool>(4) { false, true, true } };
        var character = new CharacterLevelsProperties { gameLevelProperties = new List<GameLevelProperties>(4) { first, second } };
        return new Data { characterLevelsPropertiesGameVersion1 = new List<CharacterLevelsProperties>(2) { character } };
    }

    /// <summary>
    /// Returns the record's bytes in the named arrangement. A name that matches none of the special
    /// cases gives the standard layout, which is how "standard" works.
    /// </summary>
    internal static byte[] Write(string arrangement)
    {
        var stream = new NrbfTestStream();
        if (arrangement == "nested in place")
        {
            WriteNested(stream);
            return stream.ToArray();
        }

        var otherIds = arrangement == "other library and ids";
        // In the standard layout both libraries are one and share id 2. The other case moves all
        // ids, with a root id larger than the rest, so a reader that expects 1, 2, 3 or counts
        // upwards would fail.
        var ids = otherIds ? new Ids(Root: 900, Scripts: 40, Other: 41, First: 500) : new Ids(1, 2, 2, 3);
        var characterLibrary = otherIds ? OtherLibrary : Library;
        // A short record borrows its class layout from an earlier object. In reversed order object
        // 9 comes before object 8, so it has nothing to borrow and must be written in full.
        var full = arrangement is "full class records" or "reversed order";
        // One action per object, in the order of standard ids 3 to 13. Objects point to each other
        // by id, so the actions can run in another order. The two numbers after a list's reference
        // are its size and its change count, which are equal here because the lists were filled by
        // Add alone.
        var pieces = new List<Action<NrbfTestStream>>
        {
            s => s.ClassList(ids[3], Character, characterLibrary, ids.Other).Reference(ids[4]).Int(1).Int(1),
            s =>
            {
                // The array has the list's capacity, 2, so one null must follow the single
                // character. The long run record is valid even for a count of 1.
                s.ClassArray(ids[4], 2, Character, ids.Other).Reference(ids[5]);
                _ = arrangement == "long null runs" ? s.Nulls(1) : s.Null();
            },
            s => s.Class(ids[5], Character, ids.Other, ("gameLevelProperties", NrbfTestStream.ListOf($"{Level}, {characterLibrary}"))).Reference(ids[6]),
            s => s.ClassList(ids[6], Level, characterLibrary, ids.Other).Reference(ids[7]).Int(2).Int(2),
            s =>
            {
                // Two levels in an array of 4 leave two nulls, which the format can hold as two
                // single records, a long run or a short run.
                s.ClassArray(ids[7], 4, Level, ids.Other).Reference(ids[8]).Reference(ids[9]);
                _ = arrangement switch
                {
                    "single nulls" => s.Null().Null(),
                    "long null runs" => s.Nulls(2),
                    _ => s.Nulls256(2),
                };
            },
            s => LevelRecord(s, ids[8], ids.Other).Reference(ids[10]),
            s => (full ? LevelRecord(s, ids[9], ids.Other) : s.WithId(ids[9], ids[8])).Reference(ids[11]),
            s => s.BoolList(ids[10]).Reference(ids[12]).Int(2).Int(2),
            s => (full ? s.BoolList(ids[11]) : s.WithId(ids[11], ids[10])).Reference(ids[13]).Int(3).Int(3),
            s => s.Bools(ids[12], true, false),
            s => s.Bools(ids[13], false, true, true, false),
        };
        if (arrangement == "reversed order")
        {
            // Objects now come before whatever refers to them. The root is not in this list and
            // still goes first.
            pieces.Reverse();
        }

        // The header names the root object, and a library has to be declared before a class record
        // uses its id.
        stream.Header(ids.Root).Library(ids.Scripts, Library);
        if (otherIds)
        {
            stream.Library(ids.Other, OtherLibrary);
        }

        // The null is the second member, the version 2 list that Expected leaves unset.
        DataRecord(stream, ids.Root, ids.Scripts, characterLibrary).Reference(ids[3]).Null();
        foreach (var piece in pieces)
        {
            piece(stream);
        }

        stream.End();
        return stream.ToArray();
    }

    // Every class object written in place of its reference; arrays may only be referenced.
    private static void WriteNested(NrbfTestStream s)
    {
        s.Header(1).Library(2, Library);
        // List 3 stands in the member slot itself, so the Null after it belongs to Data's second
        // member, not to the list.
        DataRecord(s, 1, 2, Library)
            .ClassList(3, Character, Library, 2).Reference(4).Int(1).Int(1)
            .Null();
        // Character 5 fills the first slot of array 4 and holds list 6 inside it. The closing Null
        // is the array's second slot.
        s.ClassArray(4, 2, Character, 2)
            .Class(5, Character, 2, ("gameLevelProperties", NrbfTestStream.ListOf($"{Level}, {Library}")))
                .ClassList(6, Level, Library, 2).Reference(7).Int(2).Int(2)
            .Null();
        s.ClassArray(7, 4, Level, 2);
        // Level 8 and its list 10 fill the first slot. Objects 9 and 11 then reuse their class
        // layouts, which works because 8 and 10 were written just before.
        LevelRecord(s, 8, 2)
                .BoolList(10).Reference(12).Int(2).Int(2)
            .WithId(9, 8)
                .WithId(11, 10).Reference(13).Int(3).Int(3)
            .Nulls256(2)
            .Bools(12, true, false)
            .Bools(13, false, true, true, false)
            .End();
    }

    private static NrbfTestStream DataRecord(NrbfTestStream s, int id, int libraryId, string characterLibrary)
    {
        // The list's type name carries the library of its element class, so it changes with
        // characterLibrary even though Data keeps its own library id.
        var listType = NrbfTestStream.ListOf($"{Character}, {characterLibrary}");
        return s.Class(id, "Data", libraryId, ("characterLevelsPropertiesGameVersion1", listType), ("characterLevelsPropertiesGameVersion2", listType));
    }

    private static NrbfTestStream LevelRecord(NrbfTestStream s, int id, int libraryId) =>
        s.Class(id, Level, libraryId, ("pieceCountGameProperties", NrbfTestStream.ListOf(NrbfTestStream.BooleanName)));

    // Object ids 3 to 13 of the standard layout, moved to start elsewhere.
    private readonly record struct Ids(int Root, int Scripts, int Other, int First)
    {
        /// <summary>
        /// With First at 500, standard id 13 becomes 500 + 13 - 3 = 510. With First at 3 the ids
        /// stay as they are.
        /// </summary>
        public int this[int standardId] => First + standardId - 3;
    }
}
