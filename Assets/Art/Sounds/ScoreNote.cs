namespace PicturePuzzle.Art.Sounds;

/// <summary>One note of a score line, timed in eighth notes from the start of the line.</summary>
internal readonly record struct ScoreNote(int Start, int Length, int Note);
