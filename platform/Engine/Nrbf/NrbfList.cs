namespace PicturePuzzle.Engine.Nrbf;

/// <summary>
/// The runtime's generic list as it is serialized: its backing array (whose length is the
/// capacity), the number of entries in use and its change counter.
/// </summary>
public sealed class NrbfList : NrbfObject
{
    /// <summary>A list of bools.</summary>
    public NrbfList(NrbfBooleanArray items, int size, int version)
        : this(NrbfElementType.Boolean, items ?? throw new ArgumentNullException(nameof(items)), items.Values.Count, size, version)
    {
    }

    /// <summary>A list of class objects of the array's class.</summary>
    public NrbfList(NrbfObjectArray items, int size, int version)
        : this((items ?? throw new ArgumentNullException(nameof(items))).ElementType, items, items.Items.Count, size, version)
    {
    }

    private NrbfList(NrbfElementType elementType, NrbfObject items, int capacity, int size, int version)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, capacity);
        ElementType = elementType;
        Items = items;
        Size = size;
        Version = version;
    }

    /// <summary>The type of the entries.</summary>
    public NrbfElementType ElementType { get; }

    /// <summary>The backing array: a <see cref="NrbfBooleanArray"/> or an <see cref="NrbfObjectArray"/>.</summary>
    public NrbfObject Items { get; }

    /// <summary>Entries in use, from the start of the backing array.</summary>
    public int Size { get; }

    /// <summary>The list's change counter: one more for every append and every entry assigned.</summary>
    public int Version { get; }

    /// <summary>The list type's full name, element type and its library included.</summary>
    public static string TypeNameOf(NrbfElementType elementType)
    {
        ArgumentNullException.ThrowIfNull(elementType);
        return $"System.Collections.Generic.List`1[[{elementType.QualifiedName}]]";
    }
}
