/*
 * Checks ProgressFileFormat against StandardSerializer: what it writes must be the same bytes, and
 * what it reads must serialize to the same bytes again. ProgressTables supplies the tables by
 * name, and the theories run once for each name in its list. Because whole streams are compared,
 * list capacities and change counters have to match as well as the flags.
 */
using System.Formats.Nrbf;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

public class ProgressFileFormatTests
{
    [Fact]
    public void Default_table_is_the_standard_serializers_stream_of_365_objects()
    {
        var table = DefaultProgressTable.Build();

        var written = ProgressFileFormat.Write(table);

        Assert.Equal(StandardSerializer.Serialize(table), written);
        NrbfDecoder.Decode(new MemoryStream(written), out var records);
        // Library records are in the map but are no objects, so they are left out. A character or
        // level counts three times, for itself, its list and that list's array, so two versions of
        // ten characters with five levels give 1 + 2 × (2 + 10 × (3 + 5 × 3)) = 365.
        Assert.Equal(365, records.Values.Count(record => record.RecordType != SerializationRecordType.BinaryLibrary));
    }

    [Fact]
    public void Library_name_is_the_full_name_of_the_scripts_assembly()
    {
        Assert.Equal(ProgressFileFormat.ScriptsLibrary, typeof(Data).Assembly.FullName);
    }

    [Theory]
    [MemberData(nameof(ProgressTables.Names), MemberType = typeof(ProgressTables))]
    public void Writes_what_the_standard_serializer_writes(string table)
    {
        var data = ProgressTables.Create(table);

        Assert.Equal(StandardSerializer.Serialize(data), ProgressFileFormat.Write(data));
    }

    [Theory]
    [MemberData(nameof(ProgressTables.Names), MemberType = typeof(ProgressTables))]
    public void Reads_the_standard_serializers_stream_back_to_the_same_record(string table)
    {
        var expected = StandardSerializer.Serialize(ProgressTables.Create(table));

        Assert.True(ProgressFileFormat.TryRead(expected, out var read, out var failure), failure);

        // Same stream again means same flags, lengths, capacities, change counters and sharing.
        Assert.Equal(expected, StandardSerializer.Serialize(read));
    }

    [Fact]
    public void Reads_the_flags_of_a_marked_table()
    {
        var marked = ProgressTables.Create("marked");

        Assert.True(ProgressFileFormat.TryRead(ProgressFileFormat.Write(marked), out var read, out _));

        for (var version = 0; version < 2; version++)
        {
            for (var character = 0; character < PuzzleTable.CharacterCount; character++)
            {
                for (var level = 0; level < PuzzleTable.LevelCount; level++)
                {
                    for (var slot = 0; slot < DefaultProgressTable.DifficultyCount; slot++)
                    {
                        Assert.Equal(
                            ProgressRecord.GetData(marked, character, level, slot, version),
                            ProgressRecord.GetData(read, character, level, slot, version));
                    }
                }
            }
        }

        // The loop would also pass if both tables were all false, so two marks are checked by
        // position. The second was set with version 7 and reads back under version 1.
        Assert.True(ProgressRecord.GetData(read, 2, 3, 1, 0));
        Assert.True(ProgressRecord.GetData(read, 5, 2, 2, 1));
    }
}
