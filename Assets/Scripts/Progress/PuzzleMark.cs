namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// A puzzle done that the save file has no flag for: one of the larger sizes, or any size of a player's own
/// picture. The picture is what its provider says of it (<see cref="PuzzleTable.PaintedPicture"/> for the
/// painted one), so that a mark belongs to the picture the child finished.
/// </summary>
public readonly record struct PuzzleMark(BoardKey Key, string Picture);
