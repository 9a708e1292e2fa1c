/*
 * Converts the records that NrbfDecoder returns into the class objects, lists and arrays that
 * NrbfReader hands out. Build creates the root and then drains the queue: ObjectFor and its
 * helpers create an object and register it under its record id, while FillMembers and FillEntries
 * later put references into it, reaching further records through ObjectFor. Lists and bool arrays
 * are complete once created and skip the queue. The id map, the queue and the entry budget belong
 * to one stream, so each stream needs its own builder. Shapes the graph cannot hold end in
 * InvalidDataException, whose message becomes the reader's failure text.
 */
using System.Formats.Nrbf;

namespace PicturePuzzle.Engine.Nrbf;

/// <summary>
/// Turns decoded records into graph objects. Each record becomes one object however often it is
/// referenced, so sharing is kept and a cycle cannot loop. Objects are created when first
/// reached and filled from a work queue, so a deep graph costs no stack.
/// </summary>
internal sealed class NrbfGraphBuilder
{
    private const string ListTypeName = "System.Collections.Generic.List`1";
    private const string BooleanTypeName = "System.Boolean";

    private readonly Dictionary<SerializationRecordId, NrbfObject> built = [];
    /// <summary>
    /// Holds class objects and object arrays whose slots are still null. A record is queued in the
    /// same step that registers it in the map, so it is filled once.
    /// </summary>
    private readonly Queue<(SerializationRecord Record, NrbfObject Target)> unfilled = new();

    // Null runs let a few bytes declare a huge array; the entries of all arrays together may not
    // outnumber the bytes of the stream, which every array the game writes stays well below.
    private long entryBudget;

    /// <summary>
    /// A 500-byte stream may declare object arrays of 300 and 200 entries; one more array with a
    /// single entry is then refused.
    /// </summary>
    public NrbfGraphBuilder(int payloadLength) => entryBudget = payloadLength;

    /// <summary>
    /// The root must be a class record other than a generic list, because ObjectFor turns a list
    /// record into an NrbfList and the cast would fail.
    /// </summary>
    public NrbfClassObject Build(ClassRecord root)
    {
        var result = (NrbfClassObject)ObjectFor(root);
        // Filling one object may queue others, so the result is complete only when the queue has
        // run empty.
        while (unfilled.TryDequeue(out var work))
        {
            switch (work.Target)
            {
                case NrbfClassObject classObject:
                    FillMembers((ClassRecord)work.Record, classObject);
                    break;
                case NrbfObjectArray array:
                    FillEntries((SZArrayRecord<SerializationRecord>)work.Record, array);
                    break;
            }
        }

        return result;
    }

    public static string Describe(SerializationRecord record) => record switch
    {
        ClassRecord classRecord => $"a {classRecord.TypeName.FullName}",
        ArrayRecord => "an array",
        _ => $"a {record.RecordType} record",
    };

    private NrbfObject ObjectFor(SerializationRecord record)
    {
        if (built.TryGetValue(record.Id, out var existing))
        {
            return existing;
        }

        // Array records are created by way of the list that holds them, which supplies the entry
        // type. One that is not built yet is refused here, as are strings and other records.
        if (record is not ClassRecord classRecord)
        {
            throw new InvalidDataException($"{Describe(record)} stands where an object belongs");
        }

        NrbfObject created;
        if (IsList(classRecord))
        {
            created = ListFor(classRecord);
        }
        else
        {
            var names = classRecord.MemberNames.ToArray();
            // Each field starts without entry type or value. A field that is null in the stream
            // stays so, and NrbfWriter rejects such a field until it has a type.
            var members = Array.ConvertAll(names, name => new NrbfMember(name, null, null));
            var library = classRecord.TypeName.AssemblyName?.FullName ?? string.Empty;
            created = new NrbfClassObject(classRecord.TypeName.FullName, library, members);
            unfilled.Enqueue((classRecord, created));
        }

        // Registered before its fields are filled, so a field that leads back to this record finds
        // this object.
        built.Add(record.Id, created);
        return created;
    }

    /// <summary>
    /// Builds the list together with its backing array, since the list's constructor needs both. An
    /// object array's entries are only queued, so nothing here calls back into ObjectFor.
    /// </summary>
    private NrbfList ListFor(ClassRecord record)
    {
        var arguments = record.TypeName.GetGenericArguments();
        if (arguments.Length != 1)
        {
            throw new InvalidDataException($"the list type {record.TypeName.FullName} does not have one entry type");
        }

        var entryType = arguments[0];
        var size = Int32Member(record, "_size");
        var version = Int32Member(record, "_version");
        // A missing or null _items becomes null, which fails the pattern checks below and is
        // reported like an array of the wrong type.
        var items = record.HasMember("_items") ? record.GetRawValue("_items") : null;
        if (entryType.FullName == BooleanTypeName)
        {
            if (items is not SZArrayRecord<bool> flags)
            {
                throw new InvalidDataException("a list of bools does not hold a bool array");
            }

            var array = BooleanArrayFor(flags);
            // Checked ahead of the constructor, whose own range exception NrbfReader would report
            // as a damaged stream.
            CheckSize(size, array.Values.Count);
            return new NrbfList(array, size, version);
        }

        if (items is not SZArrayRecord<SerializationRecord> entries
            || entries.TypeName.GetElementType().FullName != entryType.FullName)
        {
            throw new InvalidDataException($"a list of {entryType.FullName} does not hold an array of {entryType.FullName}");
        }

        var libraryName = entryType.AssemblyName?.FullName;
        // The library is required because NrbfElementType marks the primitive bool by a null
        // library.
        if (string.IsNullOrEmpty(libraryName))
        {
            throw new InvalidDataException($"the entry class {entryType.FullName} names no library");
        }

        // The graph keeps one entry type per list and array, so the two must name the same class of the same library.
        var arrayLibraryName = entries.TypeName.GetElementType().AssemblyName?.FullName;
        if (arrayLibraryName != libraryName)
        {
            throw new InvalidDataException($"a list of {entryType.FullName} from {libraryName} holds an array of them from {arrayLibraryName ?? "no library"}");
        }

        var objectArray = ObjectArrayFor(entries, NrbfElementType.Class(entryType.FullName, libraryName));
        CheckSize(size, objectArray.Items.Count);
        return new NrbfList(objectArray, size, version);
    }

    private NrbfBooleanArray BooleanArrayFor(SZArrayRecord<bool> record)
    {
        if (built.TryGetValue(record.Id, out var existing))
        {
            return existing as NrbfBooleanArray
                ?? throw new InvalidDataException("one array is used as two kinds of array");
        }

        // The decoder has read every value from the stream already, so the length is bounded.
        var created = NrbfBooleanArray.Wrap(record.GetArray());
        built.Add(record.Id, created);
        return created;
    }

    private NrbfObjectArray ObjectArrayFor(SZArrayRecord<SerializationRecord> record, NrbfElementType elementType)
    {
        if (built.TryGetValue(record.Id, out var existing))
        {
            // Element types are records, so this compares type name and library by value; two
            // lists may share the array only if both agree.
            return existing is NrbfObjectArray array && array.ElementType == elementType
                ? array
                : throw new InvalidDataException("one array is used as two kinds of array");
        }

        var length = record.Length;
        // The check comes before the allocation, so a huge declared length costs no memory. The
        // budget cannot drop below zero.
        if (length > entryBudget)
        {
            throw new InvalidDataException($"an array declares {length} entries, more than the stream can hold");
        }

        entryBudget -= length;
        var created = new NrbfObjectArray(elementType, new NrbfObject?[length]);
        built.Add(record.Id, created);
        unfilled.Enqueue((record, created));
        return created;
    }

    private void FillMembers(ClassRecord record, NrbfClassObject target)
    {
        var slots = target.MemberSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            var name = slots[i].Name;
            switch (record.GetRawValue(name))
            {
                case null:
                    break;
                // The guard does the work: ObjectFor finds or creates the object, and a result
                // that is not a list falls to the error below, as does a primitive value.
                case SerializationRecord value when ObjectFor(value) is NrbfList list:
                    slots[i] = new NrbfMember(name, list.ElementType, list);
                    break;
                default:
                    throw new InvalidDataException($"field {name} of {target.ClassName} does not hold a list");
            }
        }
    }

    private void FillEntries(SZArrayRecord<SerializationRecord> record, NrbfObjectArray target)
    {
        // The length was charged to the budget before the record was queued, which bounds the
        // array expanded here.
        var entries = record.GetArray();
        var slots = target.ItemSlots;
        for (var i = 0; i < slots.Length; i++)
        {
            var entry = entries[i];
            slots[i] = entry is null ? null : ObjectFor(entry);
        }
    }

    /// <summary>
    /// The generic test must come first, because a plain type name has no generic definition to ask
    /// for.
    /// </summary>
    private static bool IsList(ClassRecord record) =>
        record.TypeName.IsConstructedGenericType
        && record.TypeName.GetGenericTypeDefinition().FullName == ListTypeName;

    private static int Int32Member(ClassRecord record, string name) =>
        record.HasMember(name) && record.GetRawValue(name) is int value
            ? value
            : throw new InvalidDataException($"a list has no whole number {name}");

    /// <summary>
    /// Size 5 in an array of 8 passes, as does 0 in 0; sizes 9 and -1 in an array of 8 are refused.
    /// </summary>
    private static void CheckSize(int size, int capacity)
    {
        if (size < 0 || size > capacity)
        {
            throw new InvalidDataException($"a list claims {size} entries in an array of {capacity}");
        }
    }
}
