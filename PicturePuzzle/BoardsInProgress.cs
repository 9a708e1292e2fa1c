/*
 * Turns the saved boards into a report, as lines of text or as JSON. Both forms first ask
 * Unreadable whether anything could be recovered, then list the boards in the order given by
 * Ordered. A file that is damaged but still yields some boards is listed in both, though only the
 * text mentions the damage.
 */
using System.Globalization;
using System.Text;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>The boards left unfinished, for "progress show": a line each to read, or a JSON array.</summary>
internal static class BoardsInProgress
{
    public static string Text(SavedBoardsContent boards)
    {
        var text = new StringBuilder();
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Boards in progress ({SavedBoardsFile.FileName})");
        if (Unreadable(boards))
        {
            text.AppendLine("  cannot be read");
            return text.ToString();
        }

        // An empty list at this point means no failure, since a failed read without boards has
        // already returned.
        if (boards.Boards.Count == 0)
        {
            text.AppendLine("  none");
        }

        if (boards.Failure != null)
        {
            text.AppendLine("  (the file is damaged: these are the boards that can still be read)");
        }

        foreach (var board in Ordered(boards))
        {
            // Any kind other than turning counts as a jigsaw, here and in Json.
            var what = board.Board == SavedBoard.TurningKind ? "tiles upright" : "pieces placed";
            text.AppendLine(CultureInfo.InvariantCulture, $"  {board.Key}: {board.CountInPlace()} of {board.Pieces} {what}");
        }

        return text.ToString();
    }

    /// <summary>An array of the boards that can be read, null when none of a file that is there can be.</summary>
    public static string Json(SavedBoardsContent boards)
    {
        if (Unreadable(boards))
        {
            return "null";
        }

        // Built by hand without escaping, which works because the values are numbers and one of
        // two fixed words.
        var entries = Ordered(boards).Select(board => string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"version\": {board.Version}, \"character\": {board.Character}, \"level\": {board.Level}, \"pieces\": {board.Pieces}, \"board\": \"{(board.Board == SavedBoard.TurningKind ? SavedBoard.TurningKind : SavedBoard.JigsawKind)}\", \"inPlace\": {board.CountInPlace()}}}"));
        return "[" + string.Join(", ", entries) + "]";
    }

    /// <summary>
    /// Tells a failed read from a file with no boards: Json gives null for the first and [] for the
    /// second.
    /// </summary>
    private static bool Unreadable(SavedBoardsContent boards) => boards.Failure != null && boards.Boards.Count == 0;

    /// <summary>
    /// Sorted by number, version first, so the output does not depend on the order in which the
    /// collection holds the boards.
    /// </summary>
    private static IEnumerable<SavedBoard> Ordered(SavedBoardsContent boards) =>
        boards.Boards.Values.OrderBy(board => board.Version).ThenBy(board => board.Character).ThenBy(board => board.Level).ThenBy(board => board.Pieces);
}
