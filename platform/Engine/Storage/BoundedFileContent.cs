namespace PicturePuzzle.Engine;

/// <summary>What <see cref="BoundedFile.Read"/> found.</summary>
/// <param name="Outcome">How the read ended.</param>
/// <param name="Bytes">The file's bytes when read, else empty.</param>
/// <param name="Failure">Why it was not read, in words for a log line; null when read or missing.</param>
public readonly record struct BoundedFileContent(BoundedReadOutcome Outcome, byte[] Bytes, string? Failure);
