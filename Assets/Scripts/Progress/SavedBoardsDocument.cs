namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The whole of "boards.json": its layout number and the boards in it. A change file beside it (a game's changes
/// while another held the lock) has the same layout, with the boards put in and, in <see cref="Removed"/>, those
/// taken out.
/// </summary>
public sealed class SavedBoardsDocument
{
    public int Format { get; set; }

    public List<SavedBoard?>? Boards { get; set; }

    /// <summary>Boards taken out, only their keys given; only change files have them.</summary>
    public List<SavedBoard?>? Removed { get; set; }
}
