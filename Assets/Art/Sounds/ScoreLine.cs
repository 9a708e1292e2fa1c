namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Reads a tune written as bars of "note:eighths" tokens, for example "E5:1 G5:1 C6:2 r:4 | ...",
/// where "r" is a rest and "|" ends a bar. Every bar must fill its eighths exactly, so a slip in
/// the score is caught rather than shifting every later note.
/// </summary>
internal static class ScoreLine
{
    public static IReadOnlyList<ScoreNote> Parse(string text, int eighthsPerBar)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<ScoreNote>();
        var bars = text.Split('|', StringSplitOptions.TrimEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var position = bar * eighthsPerBar;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                if (parts.Length != 2 || !int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var length) || length <= 0)
                {
                    throw new FormatException($"bar {bar + 1}: '{token}' is not note:eighths");
                }

                if (parts[0] != "r")
                {
                    notes.Add(new ScoreNote(position, length, Pitch.Note(parts[0])));
                }

                position += length;
            }

            var filled = position - (bar * eighthsPerBar);
            if (filled != eighthsPerBar)
            {
                throw new FormatException($"bar {bar + 1} holds {filled} eighths, not {eighthsPerBar}");
            }
        }

        return notes;
    }
}
