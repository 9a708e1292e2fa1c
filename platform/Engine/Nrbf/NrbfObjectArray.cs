namespace PicturePuzzle.Engine.Nrbf;

/// <summary>A one-dimensional array of class objects; entries may be null.</summary>
public sealed class NrbfObjectArray : NrbfObject
{
    private readonly NrbfObject?[] items;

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

    public NrbfElementType ElementType { get; }

    public IReadOnlyList<NrbfObject?> Items => items;

    internal NrbfObject?[] ItemSlots => items;
}
