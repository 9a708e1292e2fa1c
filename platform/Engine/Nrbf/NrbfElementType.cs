namespace PicturePuzzle.Engine.Nrbf;

/// <summary>The entry type of a list or an array: the primitive bool, or a class of a library.</summary>
public sealed record NrbfElementType
{
    private const string BooleanTypeName = "System.Boolean";

    // The runtime writes core types under the name of the library they were forwarded from.
    private const string CoreLibraryName = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private NrbfElementType(string typeName, string? libraryName)
    {
        TypeName = typeName;
        LibraryName = libraryName;
    }

    /// <summary>The primitive bool.</summary>
    public static NrbfElementType Boolean { get; } = new(BooleanTypeName, null);

    /// <summary>Full name of the type, namespace included.</summary>
    public string TypeName { get; }

    /// <summary>Full name of the library that holds the class; null for the primitive bool.</summary>
    public string? LibraryName { get; }

    /// <summary>True for the primitive bool, false for a class.</summary>
    public bool IsBoolean => LibraryName is null;

    /// <summary>The type name qualified by its library, as it appears inside a generic type's name.</summary>
    internal string QualifiedName => $"{TypeName}, {LibraryName ?? CoreLibraryName}";

    /// <summary>A class of the given library.</summary>
    public static NrbfElementType Class(string typeName, string libraryName)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        return new NrbfElementType(typeName, libraryName);
    }
}
