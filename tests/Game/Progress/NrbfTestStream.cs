using System.Text;

namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>
/// Writes MS-NRBF records one by one, so that a test can lay out a stream in ways the standard
/// serializer never does, or damage it on purpose.
/// </summary>
internal sealed class NrbfTestStream
{
    public const string BooleanName = "System.Boolean, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter output;

    public NrbfTestStream() => output = new BinaryWriter(buffer, Encoding.UTF8);

    public static string ListOf(string qualifiedEntryName) => $"System.Collections.Generic.List`1[[{qualifiedEntryName}]]";

    public byte[] ToArray()
    {
        output.Flush();
        return buffer.ToArray();
    }

    public NrbfTestStream Header(int rootId) => Bytes(0).Int(rootId).Int(-1).Int(1).Int(0);

    public NrbfTestStream Library(int id, string name) => Bytes(12).Int(id).String(name);

    /// <summary>A class record whose fields are all lists (record type 5); the values follow.</summary>
    public NrbfTestStream Class(int id, string name, int libraryId, params (string Name, string ListType)[] fields)
    {
        Bytes(5).Int(id).String(name).Int(fields.Length);
        foreach (var field in fields)
        {
            String(field.Name);
        }

        foreach (var _ in fields)
        {
            Bytes(3);
        }

        foreach (var field in fields)
        {
            String(field.ListType);
        }

        return Int(libraryId);
    }

    /// <summary>A list of class entries (record type 4); _items, _size and _version follow.</summary>
    public NrbfTestStream ClassList(int id, string entryClass, string entryLibrary, int libraryId) =>
        Bytes(4).Int(id).String(ListOf($"{entryClass}, {entryLibrary}")).Int(3)
            .String("_items").String("_size").String("_version")
            .Bytes(4, 0, 0).String(entryClass + "[]").Int(libraryId).Bytes(8, 8);

    /// <summary>A list of bools (record type 4); _items, _size and _version follow.</summary>
    public NrbfTestStream BoolList(int id) =>
        Bytes(4).Int(id).String(ListOf(BooleanName)).Int(3)
            .String("_items").String("_size").String("_version")
            .Bytes(7, 0, 0).Bytes(1).Bytes(8, 8);

    public NrbfTestStream WithId(int id, int metadataId) => Bytes(1).Int(id).Int(metadataId);

    /// <summary>A one-dimensional array of a class (record type 7); the entries follow.</summary>
    public NrbfTestStream ClassArray(int id, int length, string entryClass, int libraryId) =>
        Bytes(7).Int(id).Bytes(0).Int(1).Int(length).Bytes(4).String(entryClass).Int(libraryId);

    public NrbfTestStream Bools(int id, params bool[] values)
    {
        Bytes(15).Int(id).Int(values.Length).Bytes(1);
        foreach (var value in values)
        {
            output.Write(value);
        }

        return this;
    }

    public NrbfTestStream Reference(int id) => Bytes(9).Int(id);

    public NrbfTestStream Null() => Bytes(10);

    public NrbfTestStream Nulls256(int count) => Bytes(13, (byte)count);

    public NrbfTestStream Nulls(int count) => Bytes(14).Int(count);

    public NrbfTestStream End() => Bytes(11);

    public NrbfTestStream Int(int value)
    {
        output.Write(value);
        return this;
    }

    public NrbfTestStream String(string value)
    {
        output.Write(value);
        return this;
    }

    public NrbfTestStream Bytes(params byte[] values)
    {
        output.Write(values);
        return this;
    }
}
