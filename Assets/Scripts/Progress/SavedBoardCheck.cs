namespace PicturePuzzle.Scripts.Progress;

/// <summary>What every board checks before it brings a saved board back.</summary>
public static class SavedBoardCheck
{
    /// <summary>Why the saved board is not one to bring back on this board with this picture, or null when it is.</summary>
    public static string? Problem(SavedBoard saved, string kind, string picture)
    {
        ArgumentNullException.ThrowIfNull(saved);
        if (saved.Board != kind)
        {
            return $"it was left on a {saved.Board ?? "unnamed"} board, not a {kind} one";
        }

        return saved.Picture != picture ? "its picture has changed since" : null;
    }
}
