namespace PicturePuzzle.Engine;

/// <summary>Float samples in [-1, 1] as the signed 16-bit samples that clips hold.</summary>
public static class Pcm16
{
    /// <summary>Rounds to the nearest step; values past full scale are clipped and NaN is silence.</summary>
    public static short[] From(ReadOnlySpan<float> samples)
    {
        var converted = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            converted[i] = From(samples[i]);
        }

        return converted;
    }

    /// <summary>One sample, rounded and clipped the same way.</summary>
    public static short From(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    /// <summary>A 16-bit sample back in [-1, 1].</summary>
    public static float ToFloat(short sample) => sample / 32767f;
}
