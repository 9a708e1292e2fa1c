using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>
/// Save files a hostile hand can make: valid streams of at most 1 MiB whose graphs are far larger than any
/// progress of the game, most of them through lists that share their entries, so that a few kilobytes stand
/// for a billion flags. For the tests, which expect them refused, and for the benchmark, which times them.
/// </summary>
public static class CraftedSaveFiles
{
    public const string SharedSmall = "lists sharing one entry, 12 KB";
    public const string SharedLarge = "lists sharing one entry, 1 MiB";
    public const string LongFlagList = "one list of a million flags";
    public const string ManyLevels = "nineteen thousand levels of their own";

    public static readonly string[] Names = [SharedSmall, SharedLarge, LongFlagList, ManyLevels];

    /// <summary>The bytes of the crafted file.</summary>
    public static byte[] Make(string name) => ProgressFileFormat.Write(name switch
    {
        SharedSmall => Shared(1000),
        SharedLarge => Shared(94_000),
        LongFlagList => Characters(1, 1, Flags(1_000_000)),
        ManyLevels => Characters(1, 19_000, () => Flags(4)),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such file"),
    });

    // Every list of both versions holds one and the same entry over and over: count³ flags, all done.
    private static Data Shared(int count)
    {
        var flags = Filled(count, () => true);
        var level = new GameLevelProperties { pieceCountGameProperties = flags };
        var character = new CharacterLevelsProperties { gameLevelProperties = Filled(count, () => level) };
        var characters = Filled(count, () => character);
        return new Data { characterLevelsPropertiesGameVersion1 = characters, characterLevelsPropertiesGameVersion2 = characters };
    }

    private static Data Characters(int characters, int levels, Func<List<bool>> flags) =>
        new()
        {
            characterLevelsPropertiesGameVersion1 = Filled(characters, () => new CharacterLevelsProperties
            {
                gameLevelProperties = Filled(levels, () => new GameLevelProperties { pieceCountGameProperties = flags() }),
            }),
        };

    private static Data Characters(int characters, int levels, List<bool> flags) => Characters(characters, levels, () => flags);

    private static List<bool> Flags(int count) => Filled(count, () => true);

    private static List<T> Filled<T>(int count, Func<T> entry)
    {
        var list = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            list.Add(entry());
        }

        return list;
    }
}
