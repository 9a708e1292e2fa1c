namespace PicturePuzzle.Art.Sounds;

/// <summary>The format every clip is made in, and small conversions the voices share.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// The music is made while the game runs, often while a board is being built: it takes half the
    /// processors at most and leaves the rest to the frames.
    /// </summary>
    public static ParallelOptions Threads { get; } = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The per-sample factor that brings a level down by 60 dB in the given time.</summary>
    public static float DecayFactor(double seconds) =>
        double.IsPositiveInfinity(seconds) ? 1f : (float)Math.Pow(10, -3.0 / (seconds * SampleRate));

    public static float FromDecibels(double decibels) => (float)Math.Pow(10, decibels / 20);
}
