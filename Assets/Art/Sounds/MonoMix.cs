namespace PicturePuzzle.Art.Sounds;

/// <summary>A mono buffer of fixed length that notes are laid into; what runs past its end is cut.</summary>
internal sealed class MonoMix(double seconds)
{
    public float[] Samples { get; } = new float[Synth.Samples(seconds)];

    public void Add(Voice voice, double startSeconds, double frequency, double holdSeconds, float velocity, uint seed = 1)
    {
        var strike = new Strike(frequency, Synth.Samples(holdSeconds), velocity, seed);
        var note = new float[voice.Length(strike.HoldSamples)];
        voice.Render(note, strike);
        var start = Synth.Samples(startSeconds);
        var count = Math.Min(note.Length, Samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            Samples[start + i] += note[i];
        }
    }

    public void Add(Voice voice, double startSeconds, string note, double holdSeconds, float velocity) =>
        Add(voice, startSeconds, Pitch.Frequency(note), holdSeconds, velocity);
}
