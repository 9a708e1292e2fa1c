namespace PicturePuzzle.Art.Sounds;

/// <summary>The format every clip is made in, and small conversions the voices share.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The per-sample factor that brings a level down by 60 dB in the given time.</summary>
    public static float DecayFactor(double seconds) =>
        double.IsPositiveInfinity(seconds) ? 1f : (float)Math.Pow(10, -3.0 / (seconds * SampleRate));

    public static float FromDecibels(double decibels) => (float)Math.Pow(10, decibels / 20);
}
