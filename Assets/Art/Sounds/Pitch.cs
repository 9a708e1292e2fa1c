/*
 * Turns a note name into a number from its letter, accidental and octave, and a number into hertz
 * by equal temperament; the name overload of Frequency chains the two.
 */
namespace PicturePuzzle.Art.Sounds;

/// <summary>Note names and numbers (69 = A4 = 440 Hz) to frequencies.</summary>
internal static class Pitch
{
    public static double Frequency(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public static double Frequency(string name) => Frequency(Note(name));

    /// <summary>The number of a name such as "C5", "F#4" or "Bb3".</summary>
    public static int Note(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var letter = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name"),
        };

        var rest = name.AsSpan(1);
        var accidental = 0;
        // Only a lower-case b is a flat, and one accidental is taken: "C##4" leaves "#4", which
        // fails as an octave.
        if (rest.Length > 0 && (rest[0] == '#' || rest[0] == 'b'))
        {
            accidental = rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave");
        }

        // Octaves start at C, so C4 is 60 and "Bb3" is 4 × 12 + 11 - 1 = 58.
        return ((octave + 1) * 12) + letter + accidental;
    }
}
