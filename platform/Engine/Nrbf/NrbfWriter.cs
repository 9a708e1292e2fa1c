/*
 * Serializes the graph below one class object to bytes. Write uses a new writer for each call,
 * because the buffer, the queue and the id tables describe a single stream. WriteGraph writes the
 * header and then takes objects off the queue; while one is written, WriteReference gives each
 * newly met target an id and queues it, so an object has its id before its own record is written.
 * Objects and libraries draw ids from one counter, so the order of the calls to IdOf and
 * LibraryIdOf decides the bytes, and reordering them changes the output.
 */
using System.Text;

namespace PicturePuzzle.Engine.Nrbf;

/// <summary>
/// Writes an object graph as one MS-NRBF stream, record for record as the runtime's standard
/// serializer writes the same graph: objects in the order they are first reached (breadth
/// first), ids handed out as the standard serializer hands them out, the full class record for
/// the first object of a class and the short one after it, and runs of null array entries folded.
/// </summary>
public sealed class NrbfWriter
{
    /// <summary>
    /// The byte that opens each record and tells a reader how to parse what follows.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;

    /// <summary>
    /// Type codes used inside records. They are numbered apart from the record codes above, so 7
    /// opens a BinaryArray record but here means an array of primitives.
    /// </summary>
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypeClass = 4;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte ArrayKindSingle = 0;

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter output;
    /// <summary>
    /// Compares by reference, so two objects with equal content stay two records.
    /// </summary>
    private readonly Dictionary<NrbfObject, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps the object and not just its id, because CheckSameLayout needs its fields for
    /// comparison.
    /// </summary>
    private readonly Dictionary<(string ClassName, string LibraryName), NrbfClassObject> firstOfClass = [];
    /// <summary>
    /// Keyed by the full type name with its entry type, so lists of bools and lists of a class each
    /// get a full record of their own.
    /// </summary>
    private readonly Dictionary<string, int> firstListOfType = new(StringComparer.Ordinal);
    private readonly Queue<NrbfObject> pending = new();
    private int nextId = 1;
    private NrbfObject? lastLookedUp;
    private int lastLookedUpId;

    /// <summary>
    /// The encoding writes no byte order mark and throws on text that is not valid UTF-16 instead
    /// of replacing characters.
    /// </summary>
    private NrbfWriter() => output = new BinaryWriter(buffer, new UTF8Encoding(false, true));

    /// <summary>The stream for the graph below <paramref name="root"/>.</summary>
    /// <exception cref="ArgumentException">
    /// A null field without a declared type, a field whose list does not match its declared
    /// type, or two objects of one class with different fields.
    /// </exception>
    public static byte[] Write(NrbfClassObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var writer = new NrbfWriter();
        writer.WriteGraph(root);
        return writer.buffer.ToArray();
    }

    private void WriteGraph(NrbfClassObject root)
    {
        // The first lookup, so the root gets id 1.
        var rootId = IdOf(root, out _);
        output.Write(SerializedStreamHeader);
        output.Write(rootId);
        // After the root id come the header id -1 and the format version, 1 and 0, each as a
        // four-byte integer.
        output.Write(-1);
        output.Write(1);
        output.Write(0);

        // Queued by hand, because WriteReference would also put a reference record into the
        // stream.
        pending.Enqueue(root);
        while (pending.TryDequeue(out var next))
        {
            switch (next)
            {
                case NrbfClassObject classObject:
                    WriteClassObject(classObject);
                    break;
                case NrbfList list:
                    WriteList(list);
                    break;
                case NrbfObjectArray array:
                    WriteObjectArray(array);
                    break;
                case NrbfBooleanArray array:
                    WriteBooleanArray(array);
                    break;
            }
        }

        output.Write(MessageEnd);
        output.Flush();
    }

    private void WriteClassObject(NrbfClassObject classObject)
    {
        // Must run before the first byte of the class record, since it may write a library record
        // of its own. For the root, with id 1, the library takes id 2 and the first list after it
        // id 3.
        var libraryId = LibraryIdOf(classObject.LibraryName);
        var members = classObject.Members;
        CheckMembers(classObject);

        var key = (classObject.ClassName, classObject.LibraryName);
        if (firstOfClass.TryGetValue(key, out var first))
        {
            CheckSameLayout(first, classObject);
            // The short form gives the object's own id and that of the first object, whose record
            // supplies names and types.
            output.Write(ClassWithId);
            output.Write(objectIds[classObject]);
            output.Write(objectIds[first]);
        }
        else
        {
            firstOfClass.Add(key, classObject);
            output.Write(ClassWithMembersAndTypes);
            output.Write(objectIds[classObject]);
            output.Write(classObject.ClassName);
            output.Write(members.Count);
            foreach (var member in members)
            {
                output.Write(member.Name);
            }

            // The format groups the description by kind: all names, then one type byte for each
            // field, then the type names. Two fields give two names, the bytes 3 and 3, and two
            // list type names, so the loops cannot be merged.
            foreach (var _ in members)
            {
                output.Write(BinaryTypeSystemClass);
            }

            foreach (var member in members)
            {
                // CheckMembers has already refused a null entry type.
                output.Write(NrbfList.TypeNameOf(member.ElementType!));
            }

            output.Write(libraryId);
        }

        // Values follow both record forms in field order. Each null field gets its own null
        // record; only array entries are folded into runs.
        foreach (var member in members)
        {
            if (member.Value is null)
            {
                output.Write(ObjectNull);
            }
            else
            {
                WriteReference(member.Value);
            }
        }
    }

    private void WriteList(NrbfList list)
    {
        var elementType = list.ElementType;
        // The 0 for bools is never written; the id is used only where the entry type is a class.
        var elementLibraryId = elementType.IsBoolean ? 0 : LibraryIdOf(elementType.LibraryName!);
        var typeName = NrbfList.TypeNameOf(elementType);
        var id = objectIds[list];
        if (firstListOfType.TryGetValue(typeName, out var firstId))
        {
            output.Write(ClassWithId);
            output.Write(id);
            output.Write(firstId);
        }
        else
        {
            firstListOfType.Add(typeName, id);
            output.Write(SystemClassWithMembersAndTypes);
            output.Write(id);
            output.Write(typeName);
            output.Write(3);
            output.Write("_items");
            output.Write("_size");
            output.Write("_version");
            // One type byte for each of the three fields, then the details in the same order: the
            // entry type of _items, then Int32 twice.
            output.Write(elementType.IsBoolean ? BinaryTypePrimitiveArray : BinaryTypeClass);
            output.Write(BinaryTypePrimitive);
            output.Write(BinaryTypePrimitive);
            if (elementType.IsBoolean)
            {
                output.Write(PrimitiveBoolean);
            }
            else
            {
                output.Write(elementType.TypeName + "[]");
                output.Write(elementLibraryId);
            }

            output.Write(PrimitiveInt32);
            output.Write(PrimitiveInt32);
        }

        WriteReference(list.Items);
        // Written as bare integers, because the class record has already declared their type.
        output.Write(list.Size);
        output.Write(list.Version);
    }

    private void WriteObjectArray(NrbfObjectArray array)
    {
        var libraryId = LibraryIdOf(array.ElementType.LibraryName!);
        var items = array.Items;
        output.Write(BinaryArray);
        output.Write(objectIds[array]);
        output.Write(ArrayKindSingle);
        // The rank: one dimension, so a single length follows.
        output.Write(1);
        output.Write(items.Count);
        output.Write(BinaryTypeClass);
        output.Write(array.ElementType.TypeName);
        output.Write(libraryId);

        // The entries a, null, null, b, null become a reference, a run of 2, a reference and a
        // single null.
        var nullRun = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nullRun++;
                continue;
            }

            WriteNullRun(nullRun);
            nullRun = 0;
            WriteReference(item);
        }

        // Nulls at the end have no later entry to trigger the write, and without this the record
        // would hold fewer entries than its length declares.
        WriteNullRun(nullRun);
    }

    private void WriteBooleanArray(NrbfBooleanArray array)
    {
        var values = array.Span;
        output.Write(ArraySinglePrimitive);
        output.Write(objectIds[array]);
        output.Write(values.Length);
        output.Write(PrimitiveBoolean);
        foreach (var value in values)
        {
            output.Write(value);
        }
    }

    /// <summary>
    /// Picks the shortest form: 255 nulls take two bytes, while 256 no longer fits the byte count
    /// and takes five. Zero writes nothing, so callers need not test for it.
    /// </summary>
    private void WriteNullRun(int count)
    {
        switch (count)
        {
            case 0:
                break;
            case 1:
                output.Write(ObjectNull);
                break;
            case < 256:
                output.Write(ObjectNullMultiple256);
                output.Write((byte)count);
                break;
            default:
                output.Write(ObjectNullMultiple);
                output.Write(count);
                break;
        }
    }

    /// <summary>
    /// Writes a reference even to a new object, whose record follows later in the stream. Queuing
    /// only new targets gives each object one record and ends cycles.
    /// </summary>
    private void WriteReference(NrbfObject target)
    {
        var id = IdOf(target, out var isNew);
        if (isNew)
        {
            pending.Enqueue(target);
        }

        output.Write(MemberReference);
        output.Write(id);
    }

    // The standard serializer spends an id on every lookup of an object, found or not, unless
    // it is the object looked up just before; a shared object therefore shifts later ids.
    private int IdOf(NrbfObject target, out bool isNew)
    {
        if (ReferenceEquals(target, lastLookedUp))
        {
            isNew = false;
            return lastLookedUpId;
        }

        // With nextId at 5, looking up a known object of id 3 returns 3 but moves nextId to 6, so
        // the next new object gets 6 and 5 stays unused.
        var candidate = nextId++;
        isNew = !objectIds.TryGetValue(target, out var id);
        if (isNew)
        {
            id = candidate;
            objectIds.Add(target, id);
        }

        lastLookedUp = target;
        lastLookedUpId = id;
        return id;
    }

    // A library gets its id, and its record, when the first record that names it is written.
    private int LibraryIdOf(string libraryName)
    {
        if (!libraryIds.TryGetValue(libraryName, out var id))
        {
            id = nextId++;
            // Forgetting the last object means that looking it up again after a new library spends
            // an id.
            lastLookedUp = null;
            libraryIds.Add(libraryName, id);
            output.Write(BinaryLibrary);
            output.Write(id);
            output.Write(libraryName);
        }

        return id;
    }

    /// <summary>
    /// Runs before any byte of the class record and lets the writer rely on every field having an
    /// entry type.
    /// </summary>
    private static void CheckMembers(NrbfClassObject classObject)
    {
        foreach (var member in classObject.Members)
        {
            if (member.ElementType is null)
            {
                throw new ArgumentException($"Field {member.Name} of {classObject.ClassName} has no declared type.", nameof(classObject));
            }

            if (member.Value is not null && member.Value.ElementType != member.ElementType)
            {
                throw new ArgumentException($"Field {member.Name} of {classObject.ClassName} holds a list of another type.", nameof(classObject));
            }
        }
    }

    // The short class record reuses the first object's field list, so every object of a class must match it.
    private static void CheckSameLayout(NrbfClassObject first, NrbfClassObject other)
    {
        var expected = first.Members;
        var actual = other.Members;
        // Starting from the count comparison keeps the loop from indexing past the shorter list.
        // Order matters too: the same fields in another order are refused, since values are
        // written by position.
        var same = expected.Count == actual.Count;
        for (var i = 0; same && i < expected.Count; i++)
        {
            same = expected[i].Name == actual[i].Name && expected[i].ElementType == actual[i].ElementType;
        }

        if (!same)
        {
            throw new ArgumentException($"Two objects of class {other.ClassName} have different fields.", nameof(other));
        }
    }
}
