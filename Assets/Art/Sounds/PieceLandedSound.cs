/*
 * Builds a 0.3 second effect by handing Render to ClipMastering.Effect, which receives the method
 * itself rather than finished samples. Render mixes in one woodblock note, then AddThud adds to
 * the same array in place, so both layers share one buffer.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A soft wooden clack as a piece drops into its place: a short woodblock over a low thud.</summary>
public static class PieceLandedSound
{
    // Wood rings briefly at a few inharmonic modes, the higher ones shortest.
    private static readonly AdditiveVoice WoodBlock = new(
        [new(1, 1f, 0.09), new(2.31, 0.45f, 0.05), new(3.87, 0.22f, 0.03), new(6.14, 0.08f, 0.015)],
        attackSeconds: 0.0006,
        releaseSeconds: 0.08);

    private const double Seconds = 0.3;

    public static AudioClip Create() => ClipMastering.Effect("piece landed", Seconds, Render);

    private static float[] Render()
    {
        var mix = new MonoMix(Seconds);
        mix.Add(WoodBlock, 0, 520, 0.12, 0.7f);
        AddThud(mix.Samples);
        return mix.Samples;
    }

    private static void AddThud(float[] samples)
    {
        var contactLength = Synth.Samples(0.02);
        var envelope = new Envelope(0.001, 0.14, samples.Length, 0.1, samples.Length);
        var contact = new Envelope(0.0003, 0.012, contactLength, 0.01, contactLength);
        var noise = new NoiseSource(0x7D0D);
        var filter = new StateVariableFilter(2200, 0.7);
        var dropFactor = Synth.DecayFactor(0.08);
        var drop = 1f;
        var phase = 0u;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += 0.6f * envelope.Next() * SineTable.Sin(phase);
            phase += SineTable.Step(85 + (110 * drop));
            // The pitch slides from 195 Hz (85 + 110) towards 85 Hz: drop falls by 60 dB in 0.08
            // s, which leaves about 0.11 Hz of the slide.
            drop *= dropFactor;
            if (i < contactLength)
            {
                // Low holds the output of the latest Process call, so the filter must run before
                // it is read.
                filter.Process(noise.Next());
                samples[i] += 0.35f * contact.Next() * filter.Low;
            }
        }
    }
}
