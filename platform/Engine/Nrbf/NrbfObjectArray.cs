namespace PicturePuzzle.Engine.Nrbf;

/// <summary>A one-dimensional array of class objects; entries may be null.</summary>
public sealed class NrbfObjectArray : NrbfObject
{
    private readonly NrbfObject?[] items;

    /// <summary>An array of the given class holding the given entries.</summary>
    public NrbfObjectArray(NrbfElementType elementType, IEnumerable<NrbfObject?> items)
        : this(elementType, [.. items ?? throw new ArgumentNullException(nameof(items))])
    {
    }

    // The reader creates the array first and fills its entries once they exist.
    internal NrbfObjectArray(NrbfElementType elementType, NrbfObject?[] items)
    {
        ArgumentNullException.ThrowIfNull(elementType);
        if (elementType.IsBoolean)
        {
            throw new ArgumentException("An object array holds class objects; use a boolean array for bools.", nameof(elementType));
        }

        ElementType = elementType;
        this.items = items;
    }

    /// <summary>The class of the entries.</summary>
    public NrbfElementType ElementType { get; }

    /// <summary>The entries; the count is the array's length.</summary>
    public IReadOnlyList<NrbfObject?> Items => items;

    internal NrbfObject?[] ItemSlots => items;
}
