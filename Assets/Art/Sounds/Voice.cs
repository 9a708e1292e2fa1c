namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// An instrument that renders one note at a time into a buffer of its own. Voices keep no state
/// between notes, so notes can be rendered on several threads at once.
/// </summary>
internal abstract class Voice
{
    /// <summary>How long a note rings on after it is let go.</summary>
    protected abstract double TailSeconds { get; }

    /// <summary>Samples one note fills, from its start to the end of its tail.</summary>
    public int Length(int holdSamples) => holdSamples + Synth.Samples(TailSeconds);

    /// <summary>
    /// Writes the start of one note, as many samples as <paramref name="destination"/> holds, at most
    /// <see cref="Length"/>: the loop renders only the part of a note that reaches into its stretch.
    /// </summary>
    public abstract void Render(Span<float> destination, Strike strike);
}
