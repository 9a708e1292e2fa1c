using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>Progress records of several shapes, each with what makes it hard for the codec.</summary>
internal static class ProgressTables
{
    public static TheoryData<string> Names =>
    [
        "default",
        "marked",
        "other shape",
        "no lists",
        "empty lists",
        "null runs",
        "shared objects",
    ];

    public static Data Create(string name) => name switch
    {
        "default" => DefaultProgressTable.Build(),
        "marked" => Marked(),
        "other shape" => OtherShape(),
        "no lists" => default,
        "empty lists" => EmptyLists(),
        "null runs" => NullRuns(),
        "shared objects" => SharedObjects(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such table"),
    };

    // Marks change the flag lists' change counters; a mark set twice counts twice.
    private static Data Marked()
    {
        var data = DefaultProgressTable.Build();
        ProgressRecord.SetData(ref data, 0, 0, 0, 0);
        ProgressRecord.SetData(ref data, 2, 3, 1, 0);
        ProgressRecord.SetData(ref data, 2, 3, 1, 0);
        ProgressRecord.SetData(ref data, 9, 4, 3, 1);
        ProgressRecord.SetData(ref data, 5, 2, 2, 7);
        return data;
    }

    // Lengths and capacities that differ from the default table, and an absent list.
    private static Data OtherShape()
    {
        var characters = new List<CharacterLevelsProperties>();
        for (var c = 0; c < 3; c++)
        {
            var character = new CharacterLevelsProperties { gameLevelProperties = [] };
            for (var l = 0; l < 7 - (2 * c); l++)
            {
                var flags = new List<bool>(c + 1);
                for (var s = 0; s < l + 1; s++)
                {
                    flags.Add((s + l + c) % 3 == 0);
                }

                character.gameLevelProperties.Add(new GameLevelProperties { pieceCountGameProperties = flags });
            }

            characters.Add(character);
        }

        characters.RemoveAt(1);
        return new Data { characterLevelsPropertiesGameVersion1 = characters };
    }

    // Lists that never grew share the runtime's one empty array of their entry type.
    private static Data EmptyLists() => new()
    {
        characterLevelsPropertiesGameVersion1 = [],
        characterLevelsPropertiesGameVersion2 =
        [
            new CharacterLevelsProperties { gameLevelProperties = [] },
            new CharacterLevelsProperties { gameLevelProperties = [new GameLevelProperties { pieceCountGameProperties = [] }] },
            new CharacterLevelsProperties { gameLevelProperties = [] },
        ],
    };

    // Runs of 1, 255, 256 and more nulls, and null entries in use.
    private static Data NullRuns()
    {
        var version1 = new List<CharacterLevelsProperties>(257) { null!, DefaultProgressTable.NewCharacter(), null!, null! };
        var version2 = new List<CharacterLevelsProperties>(300) { DefaultProgressTable.NewCharacter() };
        var levels = new List<GameLevelProperties>(257) { DefaultProgressTable.NewLevel() };
        version2[0].gameLevelProperties = levels;
        return new Data { characterLevelsPropertiesGameVersion1 = version1, characterLevelsPropertiesGameVersion2 = version2 };
    }

    // One list serves both game versions, one character stands twice in it.
    private static Data SharedObjects()
    {
        var character = DefaultProgressTable.NewCharacter();
        var characters = new List<CharacterLevelsProperties> { character, DefaultProgressTable.NewCharacter(), character };
        return new Data { characterLevelsPropertiesGameVersion1 = characters, characterLevelsPropertiesGameVersion2 = characters };
    }
}
