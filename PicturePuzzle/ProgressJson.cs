using System.Text;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>
/// The progress record as JSON: per game version null or an array per character of arrays per
/// level of the difficulty flags; an entry the file holds as null stays null. The game's character
/// names follow, in the order of the characters' numbers, then the boards left unfinished and the marks kept
/// beside the save file (each null when its file cannot be read).
/// </summary>
internal static class ProgressJson
{
    public static string Format(in Data data, SavedBoardsContent boards, PuzzleMarksContent marks)
    {
        var text = new StringBuilder();
        text.Append("{\"characterLevelsPropertiesGameVersion1\": ");
        AppendVersion(text, data.characterLevelsPropertiesGameVersion1);
        text.Append(", \"characterLevelsPropertiesGameVersion2\": ");
        AppendVersion(text, data.characterLevelsPropertiesGameVersion2);
        text.Append(", \"characterNames\": ");
        AppendArray(text, [.. PictureLibrary.CharacterNames], (t, name) => t.Append('"').Append(name).Append('"'));
        text.Append(", \"boardsInProgress\": ").Append(BoardsInProgress.Json(boards));
        text.Append(", \"marks\": ").Append(PuzzleMarksText.Json(marks));
        text.Append('}');
        return text.ToString();
    }

    private static void AppendVersion(StringBuilder text, List<CharacterLevelsProperties>? characters) =>
        AppendArray(text, characters, (t, character) => AppendArray(t, character?.gameLevelProperties, (t2, level) =>
            AppendArray(t2, level?.pieceCountGameProperties, (t3, flag) => t3.Append(flag ? "true" : "false"))));

    private static void AppendArray<T>(StringBuilder text, List<T>? entries, Action<StringBuilder, T> appendEntry)
    {
        if (entries is null)
        {
            text.Append("null");
            return;
        }

        text.Append('[');
        for (var i = 0; i < entries.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            appendEntry(text, entries[i]);
        }

        text.Append(']');
    }
}
