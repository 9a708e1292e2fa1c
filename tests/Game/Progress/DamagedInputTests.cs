/*
 * Feeds the progress reader byte streams that are foreign, hand-built, cut short or altered, and
 * checks that TryRead either refuses them with a fitting reason or returns a record that can be
 * written and read again. Theory rows carry just a name; ForeignStream, Stream and
 * CraftedSaveFiles turn the name into bytes inside the test. The builders at the end lay out
 * records through NrbfTestStream, where object ids tie a list record to the array that follows it.
 * The ids and the order of calls in a builder therefore have to agree, or the stream fails for
 * another reason than the one its row expects.
 */
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>
/// A save file is untrusted input: whatever it holds, reading it ends with a record or a
/// failure reason, quickly, without an exception and without huge allocations.
/// </summary>
public class DamagedInputTests
{
    private const string Library = ProgressFileFormat.ScriptsLibrary;
    private const string Character = "CharacterLevelsProperties";

    /// <summary>
    /// Each row pairs a stream name with a fragment of the expected failure. The name needs an arm
    /// in ForeignStream, and the fragment is matched with case, so rewording a message of the
    /// reader breaks rows here.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { "empty", "empty" },
        { "text", "no stream header" },
        { "random bytes", "no stream header" },
        { "header only", "damaged or truncated" },
        { "list as root", "not a Data" },
        { "other class as root", "PicturePuzzle.Game.Tests.Progress.Scoreboard, not a Data" },
        { "list of bools for characters", "stands where a list of CharacterLevelsProperties belongs" },
        { "field missing", "no field characterLevelsPropertiesGameVersion2" },
        { "sparse array past the stream", "more than the stream can hold" },
        { "sparse arrays past the stream together", "more than the stream can hold" },
        { "bool array past the stream", "damaged or truncated" },
        { "huge string length", "damaged or truncated" },
        { "huge field count", "damaged or truncated" },
        { "size past capacity", "claims 3 entries in an array of 2" },
        { "negative size", "claims -1 entries" },
        { "cycle back to the root", "a list of CharacterLevelsProperties holds something else" },
        { "deep chain of lists", "a list of Link stands where a list of CharacterLevelsProperties belongs" },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void Foreign_or_damaged_stream_fails_with_its_reason(string name, string reason)
    {
        Assert.False(ProgressFileFormat.TryRead(ForeignStream(name), out var data, out var failure));

        Assert.Contains(reason, failure, StringComparison.Ordinal);
        // A failed read still hands out a record; both lists must be null in it, so that nothing
        // half read reaches the caller.
        Assert.Null(data.characterLevelsPropertiesGameVersion1);
        Assert.Null(data.characterLevelsPropertiesGameVersion2);
    }

    public static TheoryData<string> CraftedFiles => [.. CraftedSaveFiles.Names];

    [Theory]
    [MemberData(nameof(CraftedFiles))]
    public void A_graph_larger_than_any_progress_of_the_game_is_refused(string name)
    {
        Assert.False(ProgressFileFormat.TryRead(CraftedSaveFiles.Make(name), out _, out var failure));

        Assert.Contains($"more than the {ProgressRecord.GrowthLimit} any progress of the game has", failure, StringComparison.Ordinal);
    }

    // Older files hold records of other shapes: any list may be as long as the limit, but no longer.
    [Theory]
    [InlineData("characters")]
    [InlineData("levels")]
    [InlineData("flags")]
    public void A_list_may_hold_as_many_entries_as_the_limit_and_no_more(string list)
    {
        // Two rounds: a list of exactly the limit must be read back, and one entry more must be
        // refused.
        for (var length = ProgressRecord.GrowthLimit; length <= ProgressRecord.GrowthLimit + 1; length++)
        {
            // A new table for each round keeps the other lists at their default lengths, so a
            // refusal can come from the one list that grew.
            var data = DefaultProgressTable.Build();
            var characters = data.characterLevelsPropertiesGameVersion2!;
            var levels = characters[3].gameLevelProperties;
            var flags = levels[2].pieceCountGameProperties;
            // The count is taken again after each Add, so the loop ends with exactly the wanted
            // length, which the failure text below has to name.
            while ((list switch { "characters" => characters.Count, "levels" => levels.Count, _ => flags.Count }) < length)
            {
                switch (list)
                {
                    case "characters":
                        characters.Add(DefaultProgressTable.NewCharacter());
                        break;
                    case "levels":
                        levels.Add(DefaultProgressTable.NewLevel());
                        break;
                    default:
                        flags.Add(true);
                        break;
                }
            }

            var read = ProgressFileFormat.TryRead(ProgressFileFormat.Write(data), out var back, out var failure);

            Assert.Equal(length <= ProgressRecord.GrowthLimit, read);
            if (read)
            {
                // Comparing the written bytes compares the whole record at once, without walking
                // its nested lists.
                Assert.Equal(ProgressFileFormat.Write(data), ProgressFileFormat.Write(back));
            }
            else
            {
                Assert.Contains($"holds {length} entries", failure, StringComparison.Ordinal);
            }
        }
    }

    [Theory]
    [InlineData("small")]
    [InlineData("default table")]
    public void Every_truncation_fails(string stream)
    {
        var bytes = Stream(stream);

        // Takes every proper prefix, from no bytes up to all but the last one; the complete stream
        // is left out because it is the readable one.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.False(ProgressFileFormat.TryRead(bytes[..length], out _, out var failure), $"read at length {length}");
            Assert.False(string.IsNullOrWhiteSpace(failure));
        }
    }

    // A flipped byte may leave a readable record (a flag, a counter); then it must be a sound one.
    // The default table repeats a few record shapes many times, so every seventh byte covers it.
    [Theory]
    [InlineData("small", 0xFF, 1)]
    [InlineData("small", 0x01, 1)]
    [InlineData("small", 0x80, 1)]
    [InlineData("default table", 0xFF, 7)]
    public void Flipped_bytes_never_throw_and_leave_a_sound_record(string stream, int mask, int stride)
    {
        var bytes = Stream(stream);

        // A stride of 1 damages each byte in turn, a stride of 7 the offsets 0, 7, 14 and so on.
        // The masks differ in reach: a byte 0x01 becomes 0xFE under 0xFF, 0x00 under 0x01 and 0x81
        // under 0x80.
        for (var offset = 0; offset < bytes.Length; offset += stride)
        {
            // Works on a copy, so each round has one damaged byte; otherwise earlier flips would
            // pile up.
            var damaged = (byte[])bytes.Clone();
            damaged[offset] ^= (byte)mask;
            // A refusal is fine here and needs no check: what would fail the test is an exception.
            if (ProgressFileFormat.TryRead(damaged, out var read, out _))
            {
                // The record is written and read again before SetData touches it, so this judges
                // the record just as it was read. The failure text serves as the assertion's
                // message.
                Assert.True(ProgressFileFormat.TryRead(ProgressFileFormat.Write(read), out _, out var again), again);
                // The record must also take a new mark, which walks into its nested lists at
                // character 1, level 1, flag 1.
                ProgressRecord.SetData(ref read, 1, 1, 1, 0);
                Assert.True(ProgressRecord.GetData(read, 1, 1, 1, 0));
            }
        }
    }

    /// <summary>
    /// Any name other than "small" gives the default table.
    /// </summary>
    private static byte[] Stream(string name) => name == "small"
        ? ArrangementTests.Write("standard")
        : ProgressFileFormat.Write(DefaultProgressTable.Build());

    /// <summary>
    /// An unknown name throws, so a row without a builder fails instead of testing nothing. In
    /// "huge string length" the five length bytes carry seven bits each and add up to 0x7FFFFFFF,
    /// while two characters follow.
    /// </summary>
    private static byte[] ForeignStream(string name) => name switch
    {
        "empty" => [],
        "text" => "characterLevelsPropertiesGameVersion1 = true"u8.ToArray(),
        "random bytes" => RandomBytes(),
        "header only" => new NrbfTestStream().Header(1).ToArray(),
        "list as root" => StandardSerializer.Serialize(new List<bool> { true }),
        "other class as root" => StandardSerializer.Serialize(new Scoreboard()),
        "list of bools for characters" => BoolsForCharacters(),
        "field missing" => OneField(),
        "sparse array past the stream" => CharacterLists(0x7FFF0000, 0, padTo: 0),
        "sparse arrays past the stream together" => CharacterLists(600, 600, padTo: 1000),
        "bool array past the stream" => HugeBoolArray(),
        "huge string length" => new NrbfTestStream().Header(1).Bytes(12).Int(2).Bytes(0xFF, 0xFF, 0xFF, 0xFF, 0x07).Bytes(65, 66).ToArray(),
        "huge field count" => new NrbfTestStream().Header(1).Library(2, Library).Bytes(5).Int(1).String("Data").Int(0x7FFF0000).String("a").ToArray(),
        "size past capacity" => CharacterList(size: 3, arrayLength: 2),
        "negative size" => CharacterList(size: -1, arrayLength: 2),
        "cycle back to the root" => Cycle(),
        "deep chain of lists" => DeepChain(20_000),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such stream"),
    };

    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on every run.
        new Random(1234).NextBytes(bytes);
        // A header starts with the byte 0, so this keeps the stream from opening like one by
        // chance.
        bytes[0] = 0x42;
        return bytes;
    }

    /// <summary>
    /// Writes the start of a stream whose root, object 1, is a Data of library 2 with the given
    /// fields, all typed as lists of characters. The caller must follow with one value per field,
    /// in the same order, then the arrays they refer to and End.
    /// </summary>
    private static NrbfTestStream DataHeader(NrbfTestStream s, params string[] fields) =>
        s.Header(1).Library(2, Library).Class(1, "Data", 2, [.. fields.Select(field => (field, NrbfTestStream.ListOf($"{Character}, {Library}")))]);

    /// <summary>
    /// The stream is well formed: list 3 points to array 4, which holds one bool, and the second
    /// field is null. So the entry type is what the reader has to object to.
    /// </summary>
    private static byte[] BoolsForCharacters() =>
        new NrbfTestStream().Header(1).Library(2, Library)
            .Class(1, "Data", 2, ("characterLevelsPropertiesGameVersion1", NrbfTestStream.ListOf(NrbfTestStream.BooleanName)), ("characterLevelsPropertiesGameVersion2", NrbfTestStream.ListOf(NrbfTestStream.BooleanName)))
            .BoolList(3).Reference(4).Int(1).Int(1)
            .Null()
            .Bools(4, true)
            .End().ToArray();

    /// <summary>
    /// Gives the one declared field its null value and closes the stream properly, so the absent
    /// second field is the only difference.
    /// </summary>
    private static byte[] OneField() =>
        DataHeader(new NrbfTestStream(), "characterLevelsPropertiesGameVersion1").Null().End().ToArray();

    // Null runs let a few bytes declare arrays of any length.
    private static byte[] CharacterLists(int firstLength, int secondLength, int padTo)
    {
        // List 3 points to array 4 and list 5 to array 6; WithId lets list 5 reuse the layout that
        // record 3 declared. Both lists state a size of 0, so it is the array lengths that ask for
        // too much, not the sizes.
        var s = DataHeader(new NrbfTestStream(), "characterLevelsPropertiesGameVersion1", "characterLevelsPropertiesGameVersion2")
            .ClassList(3, Character, Library, 2).Reference(4).Int(0).Int(0)
            .WithId(5, 3).Reference(6).Int(0).Int(0)
            .ClassArray(4, firstLength, Character, 2).Nulls(firstLength)
            .ClassArray(6, secondLength, Character, 2);
        // An empty array has no entries to stand for, so it gets no null run.
        if (secondLength > 0)
        {
            s.Nulls(secondLength);
        }

        var bytes = s.End().ToArray();
        // Padding shows that the lengths are added up: either array of 600 would fit a stream of
        // 1000 bytes, but the 1200 entries of both would not.
        return padTo > bytes.Length ? [.. bytes, .. new byte[padTo - bytes.Length]] : bytes;
    }

    /// <summary>
    /// The size in the list and the length of its array are set apart from each other, which lets a
    /// list claim 3 or -1 entries over an array of 2. The null run stores its count in one byte, so
    /// arrayLength must not pass 255.
    /// </summary>
    private static byte[] CharacterList(int size, int arrayLength) =>
        DataHeader(new NrbfTestStream(), "characterLevelsPropertiesGameVersion1", "characterLevelsPropertiesGameVersion2")
            .ClassList(3, Character, Library, 2).Reference(4).Int(size).Int(0)
            .Null()
            .ClassArray(4, arrayLength, Character, 2).Nulls256(arrayLength)
            .End().ToArray();

    /// <summary>
    /// The one entry of array 4 refers to object 1, the root, so the graph runs root, list 3, array
    /// 4 and back to the root. Each id resolves; the entry is just no character.
    /// </summary>
    private static byte[] Cycle() =>
        DataHeader(new NrbfTestStream(), "characterLevelsPropertiesGameVersion1", "characterLevelsPropertiesGameVersion2")
            .ClassList(3, Character, Library, 2).Reference(4).Int(1).Int(1)
            .Null()
            .ClassArray(4, 1, Character, 2).Reference(1)
            .End().ToArray();

    // Each link holds a list whose one entry is the next link: deep, but never recursed into.
    private static byte[] DeepChain(int depth)
    {
        var linkList = NrbfTestStream.ListOf($"Link, {Library}");
        var s = new NrbfTestStream().Header(1).Library(2, Library)
            .Class(1, "Data", 2, ("characterLevelsPropertiesGameVersion1", linkList), ("characterLevelsPropertiesGameVersion2", linkList))
            .ClassList(3, "Link", Library, 2).Reference(4).Int(1).Int(1)
            .Null();
        for (var link = 0; link < depth; link++)
        {
            // Each link takes three ids: its array, the link itself and the link's list. Link 0
            // uses 4, 5 and 6, and its list points to 7, the array of link 1.
            var arrayId = 4 + (3 * link);
            s.ClassArray(arrayId, 1, "Link", 2);
            // Link 0 declares the class in full under id 5; the later links name 5 as their layout
            // and write just their values.
            _ = link == 0 ? s.Class(arrayId + 1, "Link", 2, ("next", linkList)) : s.WithId(arrayId + 1, 5);
            s.WithId(arrayId + 2, 3).Reference(arrayId + 3).Int(1).Int(1);
        }

        // The last list points to this array, for a depth of 20000 id 60004; its null entry ends
        // the chain.
        return s.ClassArray(4 + (3 * depth), 1, "Link", 2).Null().End().ToArray();
    }

    /// <summary>
    /// Written with raw Bytes because Bools takes the length from its values. The array declares
    /// 0x7FFF0000 bools, then come its type byte and three values, and the stream stops without
    /// End.
    /// </summary>
    private static byte[] HugeBoolArray() =>
        new NrbfTestStream().Header(1).Library(2, Library)
            .Class(1, "GameLevelProperties", 2, ("pieceCountGameProperties", NrbfTestStream.ListOf(NrbfTestStream.BooleanName)))
            .BoolList(3).Reference(4).Int(0).Int(0)
            .Bytes(15).Int(4).Int(0x7FFF0000).Bytes(1, 1, 0, 1)
            .ToArray();
}
