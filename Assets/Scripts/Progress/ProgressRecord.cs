namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// Queries and marks on a progress record. Game version 0 is the first list, every other value
/// the second. A record may lack a list or be smaller than the default table (a failed read, an
/// old or foreign file): a query answers false for what is not there, and a mark grows the
/// record until the flag fits, so no completion is lost and nothing throws.
/// </summary>
public static class ProgressRecord
{
    /// <summary>
    /// The most entries a list of the record may hold: the capacity the game's longest list (10 characters) has,
    /// room enough for the records of other shapes that older files hold. A mark this far out is a caller's
    /// mistake, not a reason to grow the record, and a file with a longer list is refused.
    /// </summary>
    public const int GrowthLimit = 16;

    public static bool GetData(in Data data, int charIndex, int gameLevel, int pieceCountGameProp, int gameVersion)
    {
        var characters = gameVersion == 0
            ? data.characterLevelsPropertiesGameVersion1
            : data.characterLevelsPropertiesGameVersion2;
        var levels = EntryAt(characters, charIndex)?.gameLevelProperties;
        var flags = EntryAt(levels, gameLevel)?.pieceCountGameProperties;
        return flags is not null && (uint)pieceCountGameProp < (uint)flags.Count && flags[pieceCountGameProp];
    }

    public static void SetData(ref Data data, int charIndex, int gameLevel, int pieceCountGameProp, int gameVersion)
    {
        if (!IsGrowable(charIndex) || !IsGrowable(gameLevel) || !IsGrowable(pieceCountGameProp))
        {
            return;
        }

        ref var characters = ref gameVersion == 0
            ? ref data.characterLevelsPropertiesGameVersion1
            : ref data.characterLevelsPropertiesGameVersion2;
        characters ??= [];
        var character = FittedEntry(characters, charIndex, DefaultProgressTable.NewCharacter);
        character.gameLevelProperties ??= [];
        var level = FittedEntry(character.gameLevelProperties, gameLevel, DefaultProgressTable.NewLevel);
        level.pieceCountGameProperties ??= [];
        var flags = level.pieceCountGameProperties;
        while (flags.Count <= pieceCountGameProp)
        {
            flags.Add(false);
        }

        flags[pieceCountGameProp] = true;
    }

    /// <summary>Marks in <paramref name="data"/> every puzzle that <paramref name="done"/> has as done; a flag only ever goes from not done to done.</summary>
    public static void KeepDone(ref Data data, in Data done)
    {
        KeepDone(ref data, done.characterLevelsPropertiesGameVersion1, 0);
        KeepDone(ref data, done.characterLevelsPropertiesGameVersion2, 1);
    }

    private static void KeepDone(ref Data data, List<CharacterLevelsProperties>? done, int gameVersion)
    {
        if (done is null)
        {
            return;
        }

        for (var character = 0; character < done.Count; character++)
        {
            var levels = done[character]?.gameLevelProperties;
            if (levels is null)
            {
                continue;
            }

            for (var level = 0; level < levels.Count; level++)
            {
                var flags = levels[level]?.pieceCountGameProperties;
                if (flags is null)
                {
                    continue;
                }

                for (var slot = 0; slot < flags.Count; slot++)
                {
                    if (flags[slot] && !GetData(data, character, level, slot, gameVersion))
                    {
                        SetData(ref data, character, level, slot, gameVersion);
                    }
                }
            }
        }
    }

    private static bool IsGrowable(int index) => index is >= 0 and < GrowthLimit;

    private static T? EntryAt<T>(List<T>? list, int index)
        where T : class =>
        list is not null && (uint)index < (uint)list.Count ? list[index] : null;

    // Missing entries, and null ones a file may hold, are filled with not-done entries.
    private static T FittedEntry<T>(List<T> list, int index, Func<T> create)
        where T : class
    {
        while (list.Count <= index)
        {
            list.Add(create());
        }

        var entry = list[index];
        if (entry is null)
        {
            entry = create();
            list[index] = entry;
        }

        return entry;
    }
}
