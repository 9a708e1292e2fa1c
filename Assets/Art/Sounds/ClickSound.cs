/*
 * Renders a mono tone into a buffer when the clip's samples are first needed; ClipMastering then
 * rescales the peak, so only relative levels matter here.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A soft pop for buttons: a short tone that drops in pitch as it starts.</summary>
public static class ClickSound
{
    private const double Seconds = 0.09;

    public static AudioClip Create() => ClipMastering.Effect("click", Seconds, Render);

    private static float[] Render()
    {
        var samples = new float[Synth.Samples(Seconds)];
        var envelope = new Envelope(0.0008, 0.06, samples.Length, 0.06, samples.Length);
        var dropFactor = Synth.DecayFactor(0.04);
        var drop = 1f;
        var phase = 0u;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = envelope.Next() * (SineTable.Sin(phase) + (0.18f * SineTable.Sin(2 * phase)));
            // The pitch starts at 1550 Hz; after 0.04 s drop is down to 0.001, which leaves about
            // 651 Hz.
            phase += SineTable.Step(650 + (900 * drop));
            drop *= dropFactor;
        }

        return samples;
    }
}
