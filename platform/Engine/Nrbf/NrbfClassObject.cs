namespace PicturePuzzle.Engine.Nrbf;

/// <summary>An object of a class from a named library, with its fields in declaration order.</summary>
public sealed class NrbfClassObject : NrbfObject
{
    private readonly NrbfMember[] members;

    /// <summary>An object with the given fields, in declaration order.</summary>
    public NrbfClassObject(string className, string libraryName, IEnumerable<NrbfMember> members)
        : this(className, libraryName, [.. members ?? throw new ArgumentNullException(nameof(members))])
    {
    }

    // The reader creates the object first and fills its fields once their values exist.
    internal NrbfClassObject(string className, string libraryName, NrbfMember[] members)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(libraryName);
        ClassName = className;
        LibraryName = libraryName;
        this.members = members;
    }

    /// <summary>Full name of the class, namespace included.</summary>
    public string ClassName { get; }

    /// <summary>Full name of the library that holds the class.</summary>
    public string LibraryName { get; }

    /// <summary>The fields in declaration order.</summary>
    public IReadOnlyList<NrbfMember> Members => members;

    internal NrbfMember[] MemberSlots => members;

    /// <summary>Finds a field by name.</summary>
    public bool TryGetMember(string name, out NrbfMember member)
    {
        foreach (var candidate in members)
        {
            if (candidate.Name == name)
            {
                member = candidate;
                return true;
            }
        }

        member = default;
        return false;
    }
}
