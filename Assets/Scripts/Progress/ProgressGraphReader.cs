using System.Runtime.InteropServices;
using PicturePuzzle.Engine.Nrbf;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// Turns a read object graph into a progress record, matching classes and fields by name. Lists
/// keep the capacity, entry count and change counter the file held; what the file shares stays
/// shared. A graph of another shape is refused with its reason, and so is one with a list longer
/// than a progress record can have (<see cref="ProgressRecord.GrowthLimit"/>): shared entries would
/// otherwise let a few kilobytes stand for a billion flags that every save walks.
/// </summary>
internal sealed class ProgressGraphReader
{
    private readonly Dictionary<NrbfObject, object> mapped = new(ReferenceEqualityComparer.Instance);

    public Data DataFrom(NrbfClassObject root)
    {
        var data = new Data();
        data.characterLevelsPropertiesGameVersion1 = ListFrom(Field(root, ProgressFileFormat.Version1Field), ProgressFileFormat.CharacterClass, CharacterFrom);
        data.characterLevelsPropertiesGameVersion2 = ListFrom(Field(root, ProgressFileFormat.Version2Field), ProgressFileFormat.CharacterClass, CharacterFrom);
        return data;
    }

    private CharacterLevelsProperties CharacterFrom(NrbfClassObject source) => Once(source, s => new CharacterLevelsProperties
    {
        gameLevelProperties = ListFrom(Field(s, ProgressFileFormat.LevelsField), ProgressFileFormat.LevelClass, LevelFrom) ?? [],
    });

    private GameLevelProperties LevelFrom(NrbfClassObject source) => Once(source, s => new GameLevelProperties
    {
        pieceCountGameProperties = FlagListFrom(Field(s, ProgressFileFormat.FlagsField)) ?? [],
    });

    private List<T>? ListFrom<T>(NrbfList? source, string entryClass, Func<NrbfClassObject, T> entryFrom)
        where T : class
    {
        if (source is null)
        {
            return null;
        }

        if (source.ElementType.TypeName != entryClass || source.Items is not NrbfObjectArray items)
        {
            throw new InvalidDataException($"a list of {source.ElementType.TypeName} stands where a list of {entryClass} belongs");
        }

        CheckLength(source, entryClass);

        return Once(source, s =>
        {
            var array = Once(items, a =>
            {
                var entries = new T[a.Items.Count];
                for (var i = 0; i < entries.Length; i++)
                {
                    entries[i] = a.Items[i] switch
                    {
                        null => null!,
                        NrbfClassObject entry when entry.ClassName == entryClass => entryFrom(entry),
                        _ => throw new InvalidDataException($"a list of {entryClass} holds something else"),
                    };
                }

                return entries;
            });
            return Restored(array, s.Size, s.Version);
        });
    }

    private List<bool>? FlagListFrom(NrbfList? source)
    {
        if (source is null)
        {
            return null;
        }

        if (source.Items is not NrbfBooleanArray items)
        {
            throw new InvalidDataException($"a list of {source.ElementType.TypeName} stands where a list of bools belongs");
        }

        CheckLength(source, "flags");

        return Once(source, s => Restored(Once(items, a => a.Values.ToArray()), s.Size, s.Version));
    }

    private static void CheckLength(NrbfList source, string entries)
    {
        if (source.Size > ProgressRecord.GrowthLimit)
        {
            throw new InvalidDataException($"a list of {entries} holds {source.Size} entries, more than the {ProgressRecord.GrowthLimit} any progress of the game has");
        }
    }

    // The list takes the file's array as its own, so capacity, count and counter are the file's.
    private static List<T> Restored<T>(T[] items, int size, int version)
    {
        // The order matters: the array goes in first so that SetCount finds its capacity, and the
        // counter goes last because SetCount itself raises it.
        var list = new List<T>();
        ListInternals<T>.Items(list) = items;
        CollectionsMarshal.SetCount(list, size);
        ListInternals<T>.Version(list) = version;
        return list;
    }

    private static NrbfList? Field(NrbfClassObject owner, string name) =>
        owner.TryGetMember(name, out var member)
            ? member.Value
            : throw new InvalidDataException($"a {owner.ClassName} has no field {name}");

    /// <summary>
    /// Looks up by reference, not by content, so two equal but separate lists stay separate.
    /// </summary>
    private TResult Once<TSource, TResult>(TSource source, Func<TSource, TResult> create)
        where TSource : NrbfObject
        where TResult : class
    {
        if (mapped.TryGetValue(source, out var existing))
        {
            return (TResult)existing;
        }

        var created = create(source);
        mapped.Add(source, created);
        return created;
    }
}
