namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The all-false record of a first run: 10 characters × 5 levels × 4 difficulties per game
/// version. Built by appending, so list capacities and change counters are those of a list
/// filled one entry at a time, as they then appear in the save file.
/// </summary>
public static class DefaultProgressTable
{
    /// <summary>The piece counts the save file keeps a flag for: 4, 9, 16 and 25, whatever else the game offers.</summary>
    public const int DifficultyCount = 4;

    public static Data Build()
    {
        var data = new Data();
        data.characterLevelsPropertiesGameVersion1 = BuildVersion();
        data.characterLevelsPropertiesGameVersion2 = BuildVersion();
        return data;
    }

    /// <summary>A character with every level not done.</summary>
    public static CharacterLevelsProperties NewCharacter()
    {
        var character = new CharacterLevelsProperties { gameLevelProperties = [] };
        for (var level = 0; level < PuzzleTable.LevelCount; level++)
        {
            character.gameLevelProperties.Add(NewLevel());
        }

        return character;
    }

    /// <summary>A level with every difficulty not done.</summary>
    public static GameLevelProperties NewLevel()
    {
        var level = new GameLevelProperties { pieceCountGameProperties = [] };
        for (var slot = 0; slot < DifficultyCount; slot++)
        {
            level.pieceCountGameProperties.Add(false);
        }

        return level;
    }

    private static List<CharacterLevelsProperties> BuildVersion()
    {
        var characters = new List<CharacterLevelsProperties>();
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            characters.Add(NewCharacter());
        }

        return characters;
    }
}
