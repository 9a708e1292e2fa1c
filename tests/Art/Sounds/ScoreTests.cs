/*
 * Checks the text notation of the music: Pitch turns note names into numbers and frequencies,
 * ScoreLine.Parse turns note:eighths tokens into timed notes, and Chord.Parse turns a symbol into
 * a voicing. Malformed text must raise FormatException, and for score lines the message must name
 * the bar or token at fault. One test also runs the real melody through the parser and holds its
 * end against the number of chords.
 */
using PicturePuzzle.Art.Sounds;

namespace PicturePuzzle.Art.Tests.Sounds;

public class ScoreTests
{
    /// <summary>
    /// These are MIDI note numbers, 12 to the octave with C-1 at 0: F#4 is 12 * 5 + 6 = 66.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c5", 72)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void Note_names_give_their_numbers(string name, int note)
    {
        Assert.Equal(note, Pitch.Note(name));
    }

    [Fact]
    public void A4_is_440_hz_and_an_octave_doubles_it()
    {
        Assert.Equal(440, Pitch.Frequency("A4"), 1e-9);
        Assert.Equal(880, Pitch.Frequency("A5"), 1e-9);
        Assert.Equal(261.6256, Pitch.Frequency("C4"), 1e-3);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Note(name));
    }

    [Fact]
    public void A_line_times_its_notes_in_eighths_and_skips_rests()
    {
        var notes = ScoreLine.Parse("C5:2 r:1 D5:1 E5:4 | G4:8", 8);

        // A rest takes time but yields no note: C5 fills eighths 0 and 1, the rest takes 2, and D5
        // starts at 3. The bar line takes no time.
        Assert.Equal(
            [new ScoreNote(0, 2, 72), new ScoreNote(3, 1, 74), new ScoreNote(4, 4, 76), new ScoreNote(8, 8, 67)],
            notes);
    }

    [Theory]
    [InlineData("C5:2 D5:2 | E5:4", "bar 1 holds 4 eighths")]
    [InlineData("C5:4 D5:5", "bar 1 holds 9 eighths")]
    [InlineData("C5:4 D5:4 | E5:2", "bar 2 holds 2 eighths")]
    [InlineData("C5:4 D5", "'D5' is not note:eighths")]
    [InlineData("C5:4 D5:0 E5:4", "'D5:0' is not note:eighths")]
    public void A_bar_that_does_not_add_up_is_refused(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => ScoreLine.Parse(text, 8));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tune_of_the_music_fills_every_bar_of_its_chords()
    {
        var notes = ScoreLine.Parse(MusicScore.Melody, MusicScore.EighthsPerBar);

        // The end of the last note stands for the length of the line, so this needs one chord per
        // bar and a melody that does not end on a rest.
        Assert.Equal(MusicScore.Chords.Length * MusicScore.EighthsPerBar, notes[^1].Start + notes[^1].Length);
    }

    [Theory]
    [InlineData("C", new[] { 60, 64, 67 })]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("G7", new[] { 59, 62, 65, 67 })]
    [InlineData("F#m", new[] { 57, 61, 66 })]
    [InlineData("Bbmaj7", new[] { 57, 58, 62, 65 })]
    public void Chords_are_voiced_inside_one_octave_from_the_lowest_note(string symbol, int[] notes)
    {
        // Each chord tone is moved by octaves into 57 to 68 and the result is sorted: the F#, A
        // and C# of F#m become 66, 57 and 61, listed as 57, 61, 66.
        Assert.Equal(notes, Chord.Parse(symbol).Voicing(57));
    }

    [Fact]
    public void A_chord_symbol_outside_the_score_s_vocabulary_is_refused()
    {
        Assert.Throws<FormatException>(() => Chord.Parse("Csus4"));
    }
}
