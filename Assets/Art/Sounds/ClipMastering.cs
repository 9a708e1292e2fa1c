using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// The last steps of every clip: no offset, no click at the edges, a set peak, 16-bit samples. A clip is
/// handed out before it is made; its samples are rendered when first needed, or ahead on a worker thread.
/// </summary>
internal static class ClipMastering
{
    /// <summary>Peak of every effect, in dB below full scale.</summary>
    public const double EffectPeakDecibels = -1.5;

    /// <summary>Peak of the music, a little lower: it plays under everything else.</summary>
    public const double MusicPeakDecibels = -3;

    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.012;
    private const int Segments = 8;

    // The offset filter forgets its past within a second, far below what 16 bits can hold.
    private const double OffsetWarmUpSeconds = 1;

    /// <summary>A mono effect of the given length, which <paramref name="render"/> renders when it is first needed.</summary>
    public static AudioClip Effect(string name, double seconds, Func<float[]> render) =>
        new(name, Synth.SampleRate, 1, Synth.Samples(seconds), () => Pcm16.From(MasterEffect(render())));

    /// <summary>A stereo loop of the given length, which <paramref name="mix"/> mixes when it is first needed.</summary>
    public static AudioClip Loop(string name, int frames, Func<LoopMix> mix) =>
        new(name, Synth.SampleRate, 2, frames, () => MasterLoop(mix()));

    /// <summary>A mono effect, faded at both ends and scaled to the peak, in place.</summary>
    public static float[] MasterEffect(float[] samples)
    {
        var blocker = new DcBlocker();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = blocker.Process(samples[i]);
        }

        Fade(samples, Synth.Samples(FadeInSeconds), rising: true);
        Fade(samples, Synth.Samples(FadeOutSeconds), rising: false);
        Normalise(samples, SampleSpans.Peak(samples), EffectPeakDecibels);
        return samples;
    }

    /// <summary>
    /// A stereo loop as 16-bit samples, interleaved. Each stretch's offset filter first runs over the second
    /// before it, around the seam for the first, so the filtered loop still joins up at its seam. The stretches
    /// are filtered twice, once to find the peak and once to write, which costs less than holding the whole
    /// filtered loop in floats.
    /// </summary>
    public static short[] MasterLoop(LoopMix mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        var warmUp = Math.Min(mix.Frames, Synth.Samples(OffsetWarmUpSeconds));
        var peaks = new float[2 * Segments];
        Parallel.For(0, peaks.Length, Synth.Threads, task => peaks[task] = FilterStretch(mix, task, warmUp, null, 1f));
        var peak = peaks.Max();
        var gain = peak > 0 ? Synth.FromDecibels(MusicPeakDecibels) / peak : 1f;
        var samples = new short[mix.Frames * 2];
        Parallel.For(0, peaks.Length, Synth.Threads, task => FilterStretch(mix, task, warmUp, samples, gain));
        return samples;
    }

    /// <summary>Runs the offset filter over one channel's stretch; returns its peak, and writes it scaled when given somewhere to.</summary>
    private static float FilterStretch(LoopMix mix, int task, int warmUp, short[]? into, float gain)
    {
        var channel = task % 2;
        var side = channel == 0 ? mix.Left : mix.Right;
        var (start, length) = LoopSegments.Bounds(mix.Frames, Segments, task / 2);
        var blocker = new DcBlocker();
        for (var i = start - warmUp; i < start; i++)
        {
            blocker.Process(side[(i + mix.Frames) % mix.Frames]);
        }

        var peak = 0f;
        for (var i = start; i < start + length; i++)
        {
            var sample = blocker.Process(side[i]);
            peak = Math.Max(peak, Math.Abs(sample));
            if (into != null)
            {
                into[(i * 2) + channel] = Pcm16.From(sample * gain);
            }
        }

        return peak;
    }

    private static void Fade(float[] samples, int length, bool rising)
    {
        var count = Math.Min(length, samples.Length);
        for (var i = 0; i < count; i++)
        {
            // Raised cosine from 0 at the outer edge to 1 inside.
            var gain = (float)(0.5 - (0.5 * Math.Cos(Math.PI * i / count)));
            samples[rising ? i : samples.Length - 1 - i] *= gain;
        }
    }

    private static void Normalise(float[] samples, float peak, double peakDecibels)
    {
        if (peak > 0)
        {
            SampleSpans.Scale(samples, Synth.FromDecibels(peakDecibels) / peak);
        }
    }
}
