using System.Text;

namespace PicturePuzzle;

/// <summary>The progress record as a table to read: a row per character, a column per level.</summary>
internal static class ProgressTableText
{
    private const char Done = 'x';
    private const char NotDone = '.';
    private const string NoEntry = "-";

    public static string Format(in Data data)
    {
        var text = new StringBuilder();
        text.AppendLine($"Each level shows the difficulties 4, 9, 16 and 25 pieces: {Done} = completed, {NotDone} = not yet, {NoEntry} = no entry.");
        AppendVersion(text, "Game version 1 (piece-set puzzle)", data.characterLevelsPropertiesGameVersion1);
        AppendVersion(text, "Game version 2 (rotation puzzle)", data.characterLevelsPropertiesGameVersion2);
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

        var levelCount = characters.Select(character => character?.gameLevelProperties?.Count ?? 0).DefaultIfEmpty(0).Max();
        var headers = Enumerable.Range(1, levelCount).Select(level => $"level {level}").ToArray();
        text.AppendLine(("  character  " + string.Join("  ", headers)).TrimEnd());
        for (var index = 0; index < characters.Count; index++)
        {
            var row = new StringBuilder($"  {index,9}");
            var levels = characters[index]?.gameLevelProperties;
            if (levels is null)
            {
                row.Append("  ").Append(NoEntry);
            }
            else
            {
                for (var level = 0; level < levels.Count; level++)
                {
                    var cell = Marks(levels[level]?.pieceCountGameProperties);
                    row.Append("  ").Append(level < headers.Length ? cell.PadRight(headers[level].Length) : cell);
                }
            }

            text.AppendLine(row.ToString().TrimEnd());
        }
    }

    private static string Marks(List<bool>? flags) =>
        flags is null ? NoEntry : string.Concat(flags.Select(flag => flag ? Done : NotDone));
}
