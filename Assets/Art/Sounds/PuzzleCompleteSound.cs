/*
 * Renders a 4.22 second jingle on a grid of 0.17 second eighths. Create passes Render on to
 * ClipMastering.Effect; Render lays the tune, a shaker and the chords with bass over the first
 * sixteen eighths of one shared mix, and AddFinale adds the closing chord at 2.72 seconds. The
 * notes of Tune are placed by summing the lengths before them, while Chords name their own starts.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// The jingle of a finished puzzle: two bars of a bouncing tune over chords and bass, then a long
/// final note with a run of bells up to the top.
/// </summary>
public static class PuzzleCompleteSound
{
    private const double Eighth = 0.17;

    /// <summary>
    /// Must equal the sum of the lengths in Tune, since the shaker and the finale are timed from it
    /// and not from the notes.
    /// </summary>
    private const int TuneEighths = 16;
    private const double Final = TuneEighths * Eighth;
    private const double Seconds = Final + 1.5;

    private static readonly (string Note, int Eighths)[] Tune =
    [
        ("C5", 1), ("E5", 1), ("G5", 1), ("C6", 1), ("E6", 1), ("G6", 1), ("E6", 1), ("C6", 1),
        ("A5", 1), ("C6", 1), ("F6", 2), ("G6", 1), ("F6", 1), ("D6", 1), ("B5", 1),
    ];

    /// <summary>
    /// Start counts eighths from the beginning; Render holds each chord for just under two of them,
    /// so the starts go up in twos.
    /// </summary>
    private static readonly (int Start, string[] Notes, string Bass)[] Chords =
    [
        (0, ["C4", "E4", "G4"], "C3"),
        (2, ["C4", "E4", "G4"], "C3"),
        (4, ["C4", "E4", "G4"], "G2"),
        (6, ["C4", "E4", "G4"], "C3"),
        (8, ["C4", "F4", "A4"], "F2"),
        (10, ["C4", "F4", "A4"], "A2"),
        (12, ["B3", "D4", "G4"], "G2"),
        (14, ["B3", "D4", "F4"], "G2"),
    ];

    public static AudioClip Create() => ClipMastering.Effect("puzzle complete", Seconds, Render);

    private static float[] Render()
    {
        var mix = new MonoMix(Seconds);
        var position = 0;
        foreach (var (note, eighths) in Tune)
        {
            var accent = position % 2 == 0 ? 0.75f : 0.62f;
            mix.Add(AdditiveVoice.Lead, position * Eighth, note, (eighths * Eighth) - 0.02, accent);
            // Doubling the frequency makes the bell ring an octave above the lead.
            mix.Add(AdditiveVoice.Glockenspiel, position * Eighth, Pitch.Frequency(note) * 2, Eighth, 0.18f);
            position += eighths;
        }

        var shaker = new Shaker();
        for (var i = 0; i < TuneEighths; i++)
        {
            // Seeds 1 to 16 give each hit its own noise; the off-beats are the louder ones.
            mix.Add(shaker, i * Eighth, 0, 0, i % 2 == 0 ? 0.25f : 0.4f, (uint)i + 1);
        }

        foreach (var (start, notes, bass) in Chords)
        {
            foreach (var note in notes)
            {
                mix.Add(FmVoice.Keys, start * Eighth, note, (2 * Eighth) - 0.03, 0.3f);
            }

            mix.Add(AdditiveVoice.Bass, start * Eighth, bass, (2 * Eighth) - 0.03, 0.55f);
        }

        AddFinale(mix, Final);
        return mix.Samples;
    }

    private static void AddFinale(MonoMix mix, double start)
    {
        mix.Add(AdditiveVoice.Lead, start, "C6", 1.1, 0.85f);
        foreach (var note in new[] { "C4", "E4", "G4", "C5" })
        {
            mix.Add(FmVoice.Keys, start, note, 1.2, 0.32f);
        }

        mix.Add(AdditiveVoice.Bass, start, "C2", 1.2, 0.6f);
        mix.Add(new KickDrum(), start, 0, 0, 0.5f);
        string[] sparkle = ["C6", "E6", "G6", "C7", "E7", "G7", "C8"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            // Seven bells start 0.06 s apart, the last at 2.72 + 0.12 + 0.36 = 3.2 s, and soften
            // from 0.2 to 0.11 as they climb.
            mix.Add(AdditiveVoice.Glockenspiel, start + 0.12 + (i * 0.06), sparkle[i], 0.2, 0.2f - (0.015f * i));
        }
    }
}
