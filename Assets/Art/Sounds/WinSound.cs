/*
 * Renders a 1.45 second fanfare: Create hands Render to ClipMastering.Effect, and Render places
 * the notes in one mix by their start times in seconds.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A short fanfare: a quick rising arpeggio that lands on a held major chord with bells.</summary>
public static class WinSound
{
    private const double Step = 0.09;
    private const double Seconds = 1.45;

    public static AudioClip Create() => ClipMastering.Effect("win", Seconds, Render);

    private static float[] Render()
    {
        var mix = new MonoMix(Seconds);
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++)
        {
            // Each note is struck harder than the last, 0.55, 0.65, then 0.75, leading up to 0.9
            // on the landing.
            mix.Add(AdditiveVoice.Lead, i * Step, run[i], Step * 0.9, 0.55f + (0.1f * i));
            mix.Add(AdditiveVoice.Glockenspiel, i * Step, run[i], Step, 0.25f);
        }

        var landing = run.Length * Step;
        mix.Add(AdditiveVoice.Lead, landing, "C6", 0.85, 0.9f);
        foreach (var note in new[] { "C4", "E4", "G4" })
        {
            mix.Add(FmVoice.Keys, landing, note, 0.85, 0.35f);
        }

        mix.Add(AdditiveVoice.Bass, landing, "C3", 0.85, 0.5f);
        string[] sparkle = ["E6", "G6", "C7"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            // The bells follow the landing at 0.27 s in steps of 0.0675 s, so the last starts at
            // 0.4725 s.
            mix.Add(AdditiveVoice.Glockenspiel, landing + ((i + 1) * Step * 0.75), sparkle[i], 0.3, 0.22f);
        }

        return mix.Samples;
    }
}
