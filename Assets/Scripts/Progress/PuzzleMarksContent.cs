namespace PicturePuzzle.Scripts.Progress;

/// <summary>What was read from "marks.json".</summary>
/// <param name="State">What was found at its path.</param>
/// <param name="Marks">The marks read; none when there is no file or it cannot be read. Made for this read alone.</param>
/// <param name="Failure">Why the file cannot be read or is not used, for one log line.</param>
/// <param name="Dropped">Entries left out because they are damaged or name no puzzle this file keeps.</param>
public readonly record struct PuzzleMarksContent(ProgressFileState State, PuzzleMarks Marks, string? Failure, int Dropped);
