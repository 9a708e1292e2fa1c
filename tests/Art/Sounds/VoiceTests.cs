using PicturePuzzle.Art.Sounds;

namespace PicturePuzzle.Art.Tests.Sounds;

public class VoiceTests
{
    public static TheoryData<string> VoiceNames => new(Voices.Keys);

    private static Dictionary<string, Voice> Voices { get; } = new()
    {
        ["bell"] = AdditiveVoice.Bell,
        ["glockenspiel"] = AdditiveVoice.Glockenspiel,
        ["bass"] = AdditiveVoice.Bass,
        ["lead"] = AdditiveVoice.Lead,
        ["mallet"] = FmVoice.Mallet,
        ["keys"] = FmVoice.Keys,
        ["kick"] = new KickDrum(),
        ["shaker"] = new Shaker(),
        ["clap"] = new SoftClap(),
    };

    // The music has no fade of its own: a note that did not start and end at zero would click.
    [Theory]
    [MemberData(nameof(VoiceNames))]
    public void A_note_rises_from_silence_and_ends_in_silence(string name)
    {
        var note = Render(Voices[name], Voices[name].Length(6000));

        Assert.Equal(0f, note[0], 1e-4f);
        Assert.Equal(0f, note[^1]);
        Assert.Contains(note, sample => Math.Abs(sample) > 0.05f);
        Assert.All(note, sample => Assert.True(float.IsFinite(sample)));
    }

    // The loop renders only the start of a note for a stretch it reaches into; that start must
    // be the same as in the whole note.
    [Theory]
    [MemberData(nameof(VoiceNames))]
    public void Rendering_only_the_start_of_a_note_gives_the_start_of_the_whole_note(string name)
    {
        var voice = Voices[name];
        var whole = Render(voice, voice.Length(6000));
        var start = Render(voice, 1234);

        Assert.Equal(whole[..1234], start);
    }

    [Fact]
    public void Bell_partials_above_the_highest_playable_frequency_are_left_out()
    {
        var strike = new Strike(8000, 2000, 1f);
        var note = new float[AdditiveVoice.Bell.Length(strike.HoldSamples)];
        AdditiveVoice.Bell.Render(note, strike);
        var withoutFolding = new float[note.Length];
        new AdditiveVoice([new(1, 1f, 1.8), new(2, 0.45f, 0.9)], 0.002, 0.6).Render(withoutFolding, strike);

        Assert.Equal(withoutFolding, note);
    }

    private static float[] Render(Voice voice, int length)
    {
        var note = new float[length];
        voice.Render(note, new Strike(330, 6000, 0.9f, Seed: 7));
        return note;
    }
}
