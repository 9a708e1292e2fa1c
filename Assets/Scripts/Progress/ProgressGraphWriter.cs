/*
 * Builds the node graph that ProgressFileFormat.Write serializes. RootFor starts from the record's
 * two lists and descends through characters and levels to the flag lists, turning each object,
 * list and backing array into a node. All of these pass through Once, whose map is shared by the
 * whole walk, so sharing in memory becomes sharing in the graph. Write uses a new instance per
 * call, because a mapped object is not looked at again and later changes to it would be missed.
 */
using PicturePuzzle.Engine.Nrbf;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// Turns a progress record into the object graph the serializer sees: every list with its real
/// backing array and change counter, and each object or array once however often it is shared.
/// </summary>
internal sealed class ProgressGraphWriter
{
    private static readonly NrbfElementType CharacterType = NrbfElementType.Class(ProgressFileFormat.CharacterClass, ProgressFileFormat.ScriptsLibrary);
    private static readonly NrbfElementType LevelType = NrbfElementType.Class(ProgressFileFormat.LevelClass, ProgressFileFormat.ScriptsLibrary);

    private readonly Dictionary<object, NrbfObject> mapped = new(ReferenceEqualityComparer.Instance);

    public NrbfClassObject RootFor(in Data data) => new(
        ProgressFileFormat.DataClass,
        ProgressFileFormat.ScriptsLibrary,
        [
            new NrbfMember(ProgressFileFormat.Version1Field, CharacterType, ListFor(data.characterLevelsPropertiesGameVersion1, CharacterType, CharacterFor)),
            new NrbfMember(ProgressFileFormat.Version2Field, CharacterType, ListFor(data.characterLevelsPropertiesGameVersion2, CharacterType, CharacterFor)),
        ]);

    private NrbfClassObject CharacterFor(CharacterLevelsProperties character) => Once(character, c => new NrbfClassObject(
        ProgressFileFormat.CharacterClass,
        ProgressFileFormat.ScriptsLibrary,
        [new NrbfMember(ProgressFileFormat.LevelsField, LevelType, ListFor(c.gameLevelProperties, LevelType, LevelFor))]));

    private NrbfClassObject LevelFor(GameLevelProperties level) => Once(level, l => new NrbfClassObject(
        ProgressFileFormat.LevelClass,
        ProgressFileFormat.ScriptsLibrary,
        [new NrbfMember(ProgressFileFormat.FlagsField, NrbfElementType.Boolean, FlagListFor(l.pieceCountGameProperties))]));

    private NrbfList? ListFor<T>(List<T>? list, NrbfElementType entryType, Func<T, NrbfClassObject> entryFor)
        where T : class
    {
        // A null list stays a null member, distinct from an empty list, which gets a node of size
        // 0.
        if (list is null)
        {
            return null;
        }

        return Once(list, l =>
        {
            // The whole backing array is converted, unused slots included: a list grown by Add to
            // 10 entries has 16 slots, so 16 items are written, the last 6 null, with size 10. The
            // array has its own map entry because separate empty lists can share one.
            var items = Once(ListInternals<T>.Items(l), array => new NrbfObjectArray(entryType, Array.ConvertAll(array, entry => entry is null ? null : (NrbfObject)entryFor(entry))));
            return new NrbfList(items, l.Count, ListInternals<T>.Version(l));
        });
    }

    private NrbfList? FlagListFor(List<bool>? list)
    {
        if (list is null)
        {
            return null;
        }

        return Once(list, l =>
        {
            var items = Once(ListInternals<bool>.Items(l), array => new NrbfBooleanArray(array));
            return new NrbfList(items, l.Count, ListInternals<bool>.Version(l));
        });
    }

    /// <summary>
    /// The cast holds because a source type always yields the same node type.
    /// </summary>
    private TNode Once<TSource, TNode>(TSource source, Func<TSource, TNode> create)
        where TSource : class
        where TNode : NrbfObject
    {
        if (mapped.TryGetValue(source, out var existing))
        {
            return (TNode)existing;
        }

        // Children are mapped before their parent; this ends because the record's types nest
        // without cycles.
        var created = create(source);
        mapped.Add(source, created);
        return created;
    }
}
