using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>Two bell notes a fifth apart, the second with a faint sparkle an octave above.</summary>
public static class CorrectSound
{
    private const double Seconds = 1.3;

    public static AudioClip Create() => ClipMastering.Effect("correct", Seconds, Render);

    private static float[] Render()
    {
        var mix = new MonoMix(Seconds);
        mix.Add(AdditiveVoice.Bell, 0, "C6", 0.3, 0.8f);
        mix.Add(AdditiveVoice.Bell, 0.11, "G6", 0.6, 1f);
        mix.Add(AdditiveVoice.Glockenspiel, 0.11, "G7", 0.3, 0.12f);
        return mix.Samples;
    }
}
