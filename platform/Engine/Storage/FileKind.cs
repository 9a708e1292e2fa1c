namespace PicturePuzzle.Engine;

/// <summary>What stands at a path once links are followed.</summary>
public enum FileKind
{
    /// <summary>Nothing, a dangling link, or a path through something that is not a folder.</summary>
    Missing,

    /// <summary>A regular file: the only kind that is read or replaced.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Directory,

    /// <summary>A device, a named pipe, a socket, a link loop, or a path that cannot be examined.</summary>
    Other,
}
