namespace PicturePuzzle.Engine;

/// <summary>One change file of <see cref="PendingChanges"/> as it was read.</summary>
/// <param name="Path">Where it is, to remove it once merged.</param>
/// <param name="Content">Its bytes, or why there are none.</param>
public readonly record struct PendingChange(string Path, BoundedFileContent Content);
