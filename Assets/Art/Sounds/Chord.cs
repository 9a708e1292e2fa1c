namespace PicturePuzzle.Art.Sounds;

/// <summary>A chord by its symbol ("C", "Am", "G7"), with its notes voiced inside one octave.</summary>
internal sealed class Chord
{
    private readonly int[] intervals;

    private Chord(int root, int[] intervals)
    {
        Root = root;
        this.intervals = intervals;
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public static Chord Parse(string symbol)
    {
        ArgumentException.ThrowIfNullOrEmpty(symbol);
        var rootLength = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        var root = Pitch.Note(symbol[..rootLength] + "4") % 12;
        int[] intervals = symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"'{symbol}' is not a chord this score knows"),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The lowest note of the chord's root at or above <paramref name="lowest"/>.</summary>
    public int RootFrom(int lowest) => lowest + ((Root - lowest) % 12 + 12) % 12;

    /// <summary>The chord's notes, each at the one octave in [lowest, lowest + 12) it fits, low to high.</summary>
    public int[] Voicing(int lowest)
    {
        var notes = intervals.Select(interval => RootFrom(lowest) + interval).Select(note => note >= lowest + 12 ? note - 12 : note).ToArray();
        Array.Sort(notes);
        return notes;
    }
}
