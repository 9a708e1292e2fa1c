/*
 * Lays the progress data out as plain text: a legend, then a titled block for each of the two game
 * versions. Format calls AppendVersion per version, which measures the rows before it writes them,
 * with Label naming each row and Marks filling each cell. A null at any depth of the data is shown
 * in the table instead of throwing.
 */
using System.Text;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>The progress record as a table to read: a row per character, named by its number and name, a column per level.</summary>
internal static class ProgressTableText
{
    private const char Done = 'x';
    private const char NotDone = '.';
    private const string NoEntry = "-";
    private const string CharacterHeader = "character";

    public static string Format(in Data data)
    {
        var text = new StringBuilder();
        text.AppendLine($"Each level shows the difficulties 4, 9, 16 and 25 pieces: {Done} = completed, {NotDone} = not yet, {NoEntry} = no entry.");
        AppendVersion(text, GameWords.BoardNames[0], data.characterLevelsPropertiesGameVersion1);
        AppendVersion(text, GameWords.BoardNames[1], data.characterLevelsPropertiesGameVersion2);
        return text.ToString();
    }

    private static void AppendVersion(StringBuilder text, string title, List<CharacterLevelsProperties>? characters)
    {
        text.AppendLine();
        text.AppendLine(title);
        if (characters is null)
        {
            text.AppendLine("  no record");
            return;
        }

        // The longest row sets the number of columns, and a null character counts as 0 levels.
        // DefaultIfEmpty is needed because Max throws on an empty list.
        var levelCount = characters.Select(character => character?.gameLevelProperties?.Count ?? 0).DefaultIfEmpty(0).Max();
        var headers = Enumerable.Range(1, levelCount).Select(level => $"level {level}").ToArray();
        var labels = Enumerable.Range(0, characters.Count).Select(Label).ToArray();
        // The header counts too, so the column is at least 9 wide.
        var labelWidth = labels.Append(CharacterHeader).Max(label => label.Length);
        text.AppendLine(("  " + CharacterHeader.PadRight(labelWidth) + "  " + string.Join("  ", headers)).TrimEnd());
        for (var index = 0; index < characters.Count; index++)
        {
            var row = new StringBuilder("  " + labels[index].PadRight(labelWidth));
            var levels = characters[index]?.gameLevelProperties;
            if (levels is null)
            {
                // A character without a level list gets a single "-" under the first level.
                row.Append("  ").Append(NoEntry);
            }
            else
            {
                for (var level = 0; level < levels.Count; level++)
                {
                    var cell = Marks(levels[level]?.pieceCountGameProperties);
                    // Padding to the header keeps columns aligned: "x.x." is filled to the 7
                    // characters of "level 1".
                    row.Append("  ").Append(level < headers.Length ? cell.PadRight(headers[level].Length) : cell);
                }
            }

            text.AppendLine(row.ToString().TrimEnd());
        }
    }

    /// <summary>The character's number and, for the game's own characters, its name: "2 Cat".</summary>
    private static string Label(int index) =>
        index < PuzzleTable.CharacterCount ? $"{index,2} {PictureLibrary.GetCharacterName(index)}" : $"{index,2}";

    /// <summary>
    /// Flags true, false, true, false give "x.x."; an empty list gives an empty cell, while null
    /// gives "-".
    /// </summary>
    private static string Marks(List<bool>? flags) =>
        flags is null ? NoEntry : string.Concat(flags.Select(flag => flag ? Done : NotDone));
}
