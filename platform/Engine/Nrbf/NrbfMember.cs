namespace PicturePuzzle.Engine.Nrbf;

/// <summary>
/// A field of a class object. Fields are lists: the declared entry type is what the stream
/// records for the field even when the field holds no list.
/// </summary>
/// <param name="Name">The field's name.</param>
/// <param name="ElementType">
/// Entry type of the declared list; null only for a field read from a stream as null, where the
/// stream does not say it.
/// </param>
/// <param name="Value">The list, or null for an absent one.</param>
public readonly record struct NrbfMember(string Name, NrbfElementType? ElementType, NrbfList? Value);
