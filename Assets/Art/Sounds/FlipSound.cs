using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A quick whoosh of a tile turning: noise through a band that sweeps up, with a faint rising tone.</summary>
public static class FlipSound
{
    private const double Seconds = 0.24;

    public static AudioClip Create() => ClipMastering.Effect("flip", Seconds, Render);

    private static float[] Render()
    {
        var samples = new float[Synth.Samples(Seconds)];
        var noise = new NoiseSource(0xF11B);
        var filter = new StateVariableFilter(500, 1.2);
        var phase = 0u;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)samples.Length;

            // Swells to its loudest a third of the way in, like air pushed by the tile's edge.
            var swell = (float)Math.Pow(Math.Sin(Math.PI * Math.Pow(t, 0.7)), 2);
            var band = 500 * Math.Pow(7, Math.Sin(Math.PI * 0.6 * t));
            filter.Tune(band, 1.2);
            filter.Process(noise.Next());
            var tone = 0.12f * SineTable.Sin(phase);
            phase += SineTable.Step(350 + (750 * t));
            samples[i] = swell * (filter.Band + tone);
        }

        return samples;
    }
}
