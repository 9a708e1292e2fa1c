namespace PicturePuzzle.Scripts.Progress;

/// <summary>The whole of "boards.json": its layout number and the boards in it.</summary>
public sealed class SavedBoardsDocument
{
    public int Format { get; set; }

    public List<SavedBoard?>? Boards { get; set; }
}
