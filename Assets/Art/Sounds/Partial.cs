namespace PicturePuzzle.Art.Sounds;

/// <summary>One sine of an additive voice, at a multiple of the note's frequency.</summary>
/// <param name="Ratio">Frequency as a multiple of the note's.</param>
/// <param name="Amplitude">Level relative to the other partials.</param>
/// <param name="DecaySeconds">Time to fall by 60 dB; infinity keeps it while held.</param>
internal readonly record struct Partial(double Ratio, float Amplitude, double DecaySeconds);
