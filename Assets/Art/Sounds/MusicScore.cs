namespace PicturePuzzle.Art.Sounds;

/// <summary>The background tune: sixteen bars in C major, a sung-along A part and a gentler B part.</summary>
internal static class MusicScore
{
    public const int BeatsPerMinute = 100;
    public const int EighthsPerBar = 8;

    /// <summary>The bar where the B part starts: the bells come forward and a clap joins the drums.</summary>
    public const int SecondPartBar = 8;

    /// <summary>One chord a bar, or two that split the bar in halves.</summary>
    public static readonly string[] Chords =
    [
        "C", "Am", "F", "G", "C", "Am", "F G", "C",
        "F", "G", "Em", "Am", "Dm", "G", "F", "G7",
    ];

    // The last bar climbs down to D so the tune steps up into its first E again at the seam.
    public const string Melody =
        "E5:1 G5:1 C6:2 G5:2 E5:2 | A5:2 G5:1 E5:1 C5:4 | F5:1 A5:1 C6:2 A5:2 F5:2 | G5:2 F5:1 E5:1 D5:4 | " +
        "E5:1 G5:1 C6:2 G5:2 E5:2 | A5:2 C6:1 B5:1 A5:4 | F5:1 A5:1 C6:2 B5:1 A5:1 G5:2 | C6:4 r:2 A5:1 B5:1 | " +
        "C6:3 A5:1 F5:2 A5:2 | B5:3 G5:1 D5:2 G5:2 | G5:2 E5:1 G5:1 B5:2 G5:2 | A5:2 E5:1 A5:1 C6:4 | " +
        "D6:2 C6:1 A5:1 F5:2 A5:2 | B5:2 A5:1 G5:1 D5:4 | A5:2 G5:1 F5:1 A5:2 C6:2 | D6:2 B5:2 G5:2 F5:1 D5:1";
}
