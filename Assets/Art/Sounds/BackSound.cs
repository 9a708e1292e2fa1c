/*
 * Renders a short sine with a quiet octave above it, sample by sample, and passes that renderer to
 * ClipMastering to make the clip.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A soft blip that glides down a sixth, the opposite of going forward.</summary>
public static class BackSound
{
    private const double HighFrequency = 740;
    private const double LowFrequency = 440;

    private const double Seconds = 0.18;

    public static AudioClip Create() => ClipMastering.Effect("back", Seconds, Render);

    private static float[] Render()
    {
        var samples = new float[Synth.Samples(Seconds)];
        var envelope = new Envelope(0.003, 0.2, samples.Length, 0.2, samples.Length);
        var glideFactor = Synth.DecayFactor(0.25);
        var glide = 1f;
        var phase = 0u;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = envelope.Next() * (SineTable.Sin(phase) + (0.15f * SineTable.Sin(2 * phase)));
            // Adding up a fresh step per sample bends the pitch without a jump in the wave: glide
            // 1 gives 740, glide 0.5 gives 590, nearing 440 as it shrinks.
            phase += SineTable.Step(LowFrequency + ((HighFrequency - LowFrequency) * glide));
            glide *= glideFactor;
        }

        return samples;
    }
}
