/*
 * Synthesizes the game's sounds in code rather than loading recordings. Each clip sits in a Lazy,
 * so its samples are computed by Tone on first access through its property, and later reads return
 * the same AudioClip.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The game's clips: short plain tones until the composed ones arrive.</summary>
public static class GameSounds
{
    private const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> ClickClip = new(() => Tone("click", [1320f], 0.06f));
    private static readonly Lazy<AudioClip> CorrectClip = new(() => Tone("correct", [660f, 990f], 0.12f));
    private static readonly Lazy<AudioClip> FlipClip = new(() => Tone("flip", [880f], 0.08f));
    private static readonly Lazy<AudioClip> WinClip = new(() => Tone("win", [523f, 659f, 784f, 1047f], 0.15f));
    private static readonly Lazy<AudioClip> MusicClip = new(() => Tone("music", [262f, 330f, 392f, 330f], 0.5f, 0.15f));

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Correct => CorrectClip.Value;

    public static AudioClip Flip => FlipClip.Value;

    public static AudioClip Win => WinClip.Value;

    public static AudioClip Music => MusicClip.Value;

    /// <summary>Notes one after the other, each a sine with a quick fade in and out so it does not click.</summary>
    private static AudioClip Tone(string name, float[] notes, float noteSeconds, float loudness = 0.3f)
    {
        // The cast drops the fraction: a 0.15 s note gives 3307 samples, so the four-note win clip
        // holds 13228.
        var perNote = (int)(noteSeconds * SampleRate);
        var samples = new float[perNote * notes.Length];
        var edge = SampleRate / 200;
        for (var n = 0; n < notes.Length; n++)
        {
            for (var k = 0; k < perNote; k++)
            {
                // The gain climbs from 0 over 110 samples (about 5 ms) and falls back to 0 at the
                // note's last sample, so neighbouring notes meet at silence. The float cast keeps
                // the ramp from becoming an integer division.
                var envelope = Math.Min(1f, Math.Min(k, perNote - 1 - k) / (float)edge);
                samples[(n * perNote) + k] = loudness * envelope * MathF.Sin(2f * MathF.PI * notes[n] * k / SampleRate);
            }
        }

        return new AudioClip(name, SampleRate, 1, samples);
    }
}
