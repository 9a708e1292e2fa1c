using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// The short jingles that sound with the big word over a finished picture, each shaped like its word: "Super!"
/// is two notes, "Yay!" one note reached by a quick run, "Great!" one punchy chord. They are in C, the key of the
/// completion tunes they sound over.
/// </summary>
public static class CheerSound
{
    private const double Seconds = 1.1;

    public static AudioClip Super() => ClipMastering.Effect("cheer super", Seconds, RenderSuper);

    public static AudioClip Yay() => ClipMastering.Effect("cheer yay", Seconds, RenderYay);

    public static AudioClip Great() => ClipMastering.Effect("cheer great", Seconds, RenderGreat);

    private static float[] RenderSuper()
    {
        var mix = new MonoMix(Seconds);
        mix.Add(AdditiveVoice.Lead, 0, "E5", 0.12, 0.7f);
        mix.Add(AdditiveVoice.Glockenspiel, 0, "E6", 0.15, 0.2f);
        mix.Add(AdditiveVoice.Lead, 0.16, "C6", 0.5, 0.9f);
        mix.Add(AdditiveVoice.Glockenspiel, 0.16, "G6", 0.35, 0.25f);
        mix.Add(AdditiveVoice.Glockenspiel, 0.34, "C7", 0.3, 0.2f);
        foreach (var note in new[] { "E4", "G4", "C5" })
        {
            mix.Add(FmVoice.Keys, 0.16, note, 0.5, 0.3f);
        }

        return mix.Samples;
    }

    private static float[] RenderYay()
    {
        var mix = new MonoMix(Seconds);
        string[] run = ["G5", "A5", "B5"];
        for (var i = 0; i < run.Length; i++)
        {
            mix.Add(AdditiveVoice.Lead, i * 0.035, run[i], 0.04, 0.4f + (0.1f * i));
        }

        mix.Add(AdditiveVoice.Lead, 0.1, "C6", 0.6, 0.95f);
        mix.Add(AdditiveVoice.Bell, 0.1, "G6", 0.5, 0.35f);
        mix.Add(AdditiveVoice.Bass, 0.1, "C4", 0.5, 0.4f);
        var shaker = new Shaker();
        for (var i = 0; i < 4; i++)
        {
            mix.Add(shaker, 0.1 + (i * 0.11), 0, 0, 0.3f, (uint)i + 1);
        }

        return mix.Samples;
    }

    private static float[] RenderGreat()
    {
        var mix = new MonoMix(Seconds);
        foreach (var note in new[] { "C5", "E5", "G5" })
        {
            mix.Add(FmVoice.Keys, 0, note, 0.35, 0.45f);
        }

        mix.Add(AdditiveVoice.Lead, 0, "C6", 0.4, 0.85f);
        mix.Add(AdditiveVoice.Bass, 0, "C3", 0.4, 0.55f);
        mix.Add(new KickDrum(), 0, 0, 0, 0.55f);
        mix.Add(AdditiveVoice.Glockenspiel, 0.08, "E7", 0.25, 0.18f);
        mix.Add(AdditiveVoice.Glockenspiel, 0.16, "G7", 0.3, 0.16f);
        return mix.Samples;
    }
}
