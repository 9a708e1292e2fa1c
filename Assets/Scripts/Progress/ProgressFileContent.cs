namespace PicturePuzzle.Scripts.Progress;

/// <summary>The outcome of reading the save file.</summary>
/// <param name="State">What was found.</param>
/// <param name="Data">The record read, the default table when there was no file, no lists when unreadable.</param>
/// <param name="Failure">What is wrong with an unreadable file.</param>
public readonly record struct ProgressFileContent(ProgressFileState State, Data Data, string? Failure);
