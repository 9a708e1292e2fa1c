namespace PicturePuzzle.Engine;

/// <summary>The kind of what stands at a path and, for a regular file, its length in bytes.</summary>
/// <param name="Kind">What is there, links followed.</param>
/// <param name="Length">The length of a regular file; 0 for the other kinds.</param>
public readonly record struct FileFacts(FileKind Kind, long Length);
