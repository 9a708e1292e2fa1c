/*
 * Writes the marks of larger puzzles and own pictures either as lines to read or as a JSON array.
 * Text and Json both look at the state first, so that an unreadable file is not mistaken for one
 * without marks, and both then follow the order of Ordered.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>The marks kept beside the save file, for "progress show": a line each to read, or a JSON array.</summary>
internal static class PuzzleMarksText
{
    public static string Text(PuzzleMarksContent marks)
    {
        var text = new StringBuilder();
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Larger puzzles and own pictures done ({PuzzleMarksFile.FileName})");
        if (marks.State is ProgressFileState.Unreadable or ProgressFileState.NotAFile)
        {
            text.AppendLine("  cannot be read");
            return text.ToString();
        }

        if (marks.Marks.Count == 0)
        {
            text.AppendLine("  none");
        }

        foreach (var mark in marks.Marks.Ordered)
        {
            // The picture's own text is shown only when it is not the painted one.
            var picture = PuzzleTable.IsPainted(mark.Picture) ? "the painted picture" : $"an own picture ({mark.Picture})";
            text.AppendLine(CultureInfo.InvariantCulture, $"  {mark.Key}: done, on {picture}");
        }

        return text.ToString();
    }

    /// <summary>An array of the marks, null when the file cannot be read.</summary>
    public static string Json(PuzzleMarksContent marks)
    {
        if (marks.State is ProgressFileState.Unreadable or ProgressFileState.NotAFile)
        {
            return "null";
        }

        // Doubled braces print as single ones in an interpolated string. The picture is text, so
        // it is escaped to keep quotes or backslashes from breaking the JSON.
        var entries = marks.Marks.Ordered.Select(mark => string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"version\": {mark.Key.Version}, \"character\": {mark.Key.Character}, \"level\": {mark.Key.Level}, \"pieces\": {mark.Key.Pieces}, \"picture\": \"{JsonEncodedText.Encode(mark.Picture)}\"}}"));
        // No marks give "[]", which a reader can tell from the null above.
        return "[" + string.Join(", ", entries) + "]";
    }
}
