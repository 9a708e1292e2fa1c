/*
 * Adds and scales sample buffers in place and finds their peak. AddScaled and Scale take whole
 * vectors first, then finish the remainder one sample at a time with the same index, so the length
 * need not be a multiple of the vector width and may be zero.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>Bulk sample arithmetic, in vector steps where the hardware has them.</summary>
internal static class SampleSpans
{
    /// <summary>target += source × gain, sample by sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        // The source sets the length: target must be at least as long, and whatever it holds
        // beyond that is left alone. With eight floats to a vector, 20 samples take two vector
        // steps and four single ones.
        var i = 0;
        var width = Vector<float>.Count;
        var gains = new Vector<float>(gain);
        for (; i <= source.Length - width; i += width)
        {
            (new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * gains)).CopyTo(target[i..]);
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    /// <summary>samples ×= gain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> samples, float gain)
    {
        var i = 0;
        var width = Vector<float>.Count;
        var gains = new Vector<float>(gain);
        for (; i <= samples.Length - width; i += width)
        {
            (new Vector<float>(samples[i..]) * gains).CopyTo(samples[i..]);
        }

        for (; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>The largest magnitude among the samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        // Starting from zero makes the peak of an empty span 0; a NaN sample carries through
        // Math.Max into the result.
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
