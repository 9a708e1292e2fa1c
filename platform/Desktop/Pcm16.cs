namespace PicturePuzzle.Desktop;

/// <summary>Float samples in [-1, 1] as the signed 16-bit samples the sound card is fed.</summary>
internal static class Pcm16
{
    /// <summary>Rounds to the nearest step; values past full scale are clipped and NaN is silence.</summary>
    public static short[] From(ReadOnlySpan<float> samples)
    {
        var converted = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = samples[i];
            converted[i] = float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);
        }

        return converted;
    }
}
