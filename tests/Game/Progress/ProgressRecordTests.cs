/*
 * Covers reading and marking single flags in a progress record, addressed by character, level,
 * slot and version. SetData takes the record by reference because it may have to create missing
 * lists, and it grows lists that are too short. GetData answers false for places the record does
 * not have. Record builds the starting shapes for the growth tests, and DoneFlags lists the set
 * flags straight from the lists, so the result does not rest on GetData alone.
 */
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

public class ProgressRecordTests
{
    [Fact]
    public void Default_table_starts_all_false_and_keeps_versions_apart()
    {
        var data = DefaultProgressTable.Build();
        for (var version = 0; version < 2; version++)
        {
            for (var character = 0; character < PuzzleTable.CharacterCount; character++)
            {
                for (var level = 0; level < PuzzleTable.LevelCount; level++)
                {
                    for (var slot = 0; slot < DefaultProgressTable.DifficultyCount; slot++)
                    {
                        Assert.False(ProgressRecord.GetData(data, character, level, slot, version));
                    }
                }
            }
        }

        ProgressRecord.SetData(ref data, 2, 3, 1, 0);

        Assert.True(ProgressRecord.GetData(data, 2, 3, 1, 0));
        // The same position in the other version and the neighbouring slot stay false, which would
        // fail if Build handed one list to several owners.
        Assert.False(ProgressRecord.GetData(data, 2, 3, 1, 1));
        Assert.False(ProgressRecord.GetData(data, 2, 3, 0, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-1)]
    public void Any_version_but_0_is_the_second_list(int gameVersion)
    {
        var data = DefaultProgressTable.Build();

        ProgressRecord.SetData(ref data, 4, 1, 2, gameVersion);

        // Looks into the list itself, since GetData could share a wrong mapping with SetData and
        // hide it.
        Assert.True(data.characterLevelsPropertiesGameVersion2![4].gameLevelProperties[1].pieceCountGameProperties[2]);
        Assert.True(ProgressRecord.GetData(data, 4, 1, 2, 1));
        Assert.False(ProgressRecord.GetData(data, 4, 1, 2, 0));
    }

    [Fact]
    public void Marking_a_done_flag_keeps_it_and_still_counts_a_change()
    {
        var data = DefaultProgressTable.Build();
        // Fetched before the marks, so the checks below also show that SetData changes this list
        // in place and does not swap it for another.
        var flags = data.characterLevelsPropertiesGameVersion1![0].gameLevelProperties[0].pieceCountGameProperties;

        ProgressRecord.SetData(ref data, 0, 0, 3, 0);
        ProgressRecord.SetData(ref data, 0, 0, 3, 0);

        Assert.True(flags[3]);
        // List<bool> counts a change for each Add and each write by index: four for filling the
        // flags, then one for each of the two marks. The counter is part of the written stream, so
        // skipping the second write would change the saved bytes.
        Assert.Equal(6, ListInternals<bool>.Version(flags));
    }

    /// <summary>
    /// Each row names a record, then character, level, slot and version. In "small", which has one
    /// flag, slot 3 grows only the flag list, level 4 the level list, and (12, 7, 5) all three. The
    /// "null entries" rows land on a null level and a null character.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Growth => new()
    {
        { "no lists", 2, 3, 1, 0 },
        { "no lists", 0, 0, 0, 1 },
        { "small", 0, 0, 3, 0 },
        { "small", 0, 4, 0, 0 },
        { "small", 12, 7, 5, 0 },
        { "null entries", 0, 1, 2, 1 },
        { "null entries", 1, 0, 0, 1 },
        { "default", 10, 0, 0, 0 },
        { "default", 3, 5, 4, 1 },
    };

    [Theory]
    [MemberData(nameof(Growth))]
    public void Marking_past_the_record_grows_it_and_loses_nothing(string record, int character, int level, int slot, int version)
    {
        var data = Record(record);
        var doneBefore = DoneFlags(data);
        Assert.False(ProgressRecord.GetData(data, character, level, slot, version));

        ProgressRecord.SetData(ref data, character, level, slot, version);

        Assert.True(ProgressRecord.GetData(data, character, level, slot, version));
        // Exactly one flag may be added. For "small" with (12, 7, 5, 0) the list goes from (0, 0,
        // 0, 0) to that plus (0, 12, 7, 5), version first. Both sides are sorted, so they can be
        // compared in order.
        Assert.Equal(doneBefore.Append((version == 0 ? 0 : 1, character, level, slot)).Order(), DoneFlags(data));
        Assert.True(ProgressFileFormat.TryRead(ProgressFileFormat.Write(data), out var read, out _));
        Assert.Equal(DoneFlags(data), DoneFlags(read));
    }

    /// <summary>
    /// Negative indexes, GrowthLimit itself and the largest int are refused without an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(ProgressRecord.GrowthLimit, 0, 0)]
    [InlineData(0, 0, int.MaxValue)]
    public void Marks_that_cannot_fit_change_nothing(int character, int level, int slot)
    {
        var data = DefaultProgressTable.Build();
        var before = ProgressFileFormat.Write(data);

        ProgressRecord.SetData(ref data, character, level, slot, 0);

        Assert.False(ProgressRecord.GetData(data, character, level, slot, 0));
        // The bytes include lengths, capacities and change counters, so a list grown before the
        // refusal would show even with no flag set.
        Assert.Equal(before, ProgressFileFormat.Write(data));
    }

    private static Data Record(string name)
    {
        switch (name)
        {
            case "no lists":
                return default;
            case "small":
                var level = new GameLevelProperties { pieceCountGameProperties = [true] };
                return new Data { characterLevelsPropertiesGameVersion1 = [new CharacterLevelsProperties { gameLevelProperties = [level] }] };
            case "null entries":
                var character = new CharacterLevelsProperties { gameLevelProperties = [new GameLevelProperties { pieceCountGameProperties = [false, true] }, null!] };
                return new Data { characterLevelsPropertiesGameVersion2 = [character, null!] };
            default:
                var data = DefaultProgressTable.Build();
                // One mark near the end of the second list, so that growth which drops existing
                // flags is noticed.
                ProgressRecord.SetData(ref data, 9, 4, 3, 1);
                return data;
        }
    }

    private static List<(int Version, int Character, int Level, int Slot)> DoneFlags(Data data)
    {
        var done = new List<(int, int, int, int)>();
        // Walks whatever lengths the lists really have, beyond the table's usual size too, and
        // treats a null list, character or level as empty.
        List<CharacterLevelsProperties>?[] versions = [data.characterLevelsPropertiesGameVersion1, data.characterLevelsPropertiesGameVersion2];
        for (var version = 0; version < versions.Length; version++)
        {
            var characters = versions[version] ?? [];
            for (var character = 0; character < characters.Count; character++)
            {
                var levels = characters[character]?.gameLevelProperties ?? [];
                for (var level = 0; level < levels.Count; level++)
                {
                    var flags = levels[level]?.pieceCountGameProperties ?? [];
                    for (var slot = 0; slot < flags.Count; slot++)
                    {
                        if (flags[slot])
                        {
                            done.Add((version, character, level, slot));
                        }
                    }
                }
            }
        }

        return [.. done.Order()];
    }
}
