using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>Two bell notes a fifth apart, the second with a faint sparkle an octave above.</summary>
public static class CorrectSound
{
    public static AudioClip Create()
    {
        var mix = new MonoMix(1.3);
        mix.Add(AdditiveVoice.Bell, 0, "C6", 0.3, 0.8f);
        mix.Add(AdditiveVoice.Bell, 0.11, "G6", 0.6, 1f);
        mix.Add(AdditiveVoice.Glockenspiel, 0.11, "G7", 0.3, 0.12f);
        return ClipMastering.FinishEffect("correct", mix.Samples);
    }
}
