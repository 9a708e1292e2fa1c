namespace PicturePuzzle.Scripts.Progress;

/// <summary>What was read from "boards.json": the boards in it, by key, or why none could be read.</summary>
/// <param name="Boards">The boards with a key the menu can open; empty when there is no file or it cannot be read. Made for this read alone, so the reader may keep and change it.</param>
/// <param name="Failure">Why the file cannot be read, for one log line; null when it was read or there is none.</param>
/// <param name="Ignored">Entries left out because they name no board the menu can open.</param>
public readonly record struct SavedBoardsContent(Dictionary<BoardKey, SavedBoard> Boards, string? Failure, int Ignored);
