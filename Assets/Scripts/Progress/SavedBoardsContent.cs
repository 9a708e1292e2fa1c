namespace PicturePuzzle.Scripts.Progress;

/// <summary>What was read from "boards.json": the boards in it, by key, and what could not be read.</summary>
/// <param name="State">What was found.</param>
/// <param name="Boards">The boards with a key the menu can open that could be read; empty when there is no file. Made for this read alone, so the reader may keep and change it.</param>
/// <param name="Failure">Why the file, or part of it, cannot be read, for one log line; null when it was read whole or there is none.</param>
/// <param name="Ignored">Entries left out because they name no board the menu can open.</param>
public readonly record struct SavedBoardsContent(SavedBoardsFileState State, Dictionary<BoardKey, SavedBoard> Boards, string? Failure, int Ignored);
