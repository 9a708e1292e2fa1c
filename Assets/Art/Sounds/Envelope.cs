using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Loudness of one note: a linear attack, an exponential decay, an exponential release once the
/// note is let go, and a short ramp to exact zero at the last sample so a cut tail never clicks.
/// </summary>
internal struct Envelope
{
    private const int EndRamp = 64;
    private readonly int attack;
    private readonly float decayFactor;
    private readonly int releaseStart;
    private readonly float releaseFactor;
    private readonly int length;
    private float level;
    private float release;
    private int position;

    /// <param name="attackSeconds">Rise time from silence.</param>
    /// <param name="decaySeconds">Time to fall by 60 dB while held; infinity holds the level.</param>
    /// <param name="holdSamples">Samples until the note is let go.</param>
    /// <param name="releaseSeconds">Time to fall by 60 dB after the note is let go.</param>
    /// <param name="length">Samples in all, after which the note is silent.</param>
    public Envelope(double attackSeconds, double decaySeconds, int holdSamples, double releaseSeconds, int length)
    {
        attack = Math.Max(1, (int)(attackSeconds * Synth.SampleRate));
        decayFactor = Synth.DecayFactor(decaySeconds);
        releaseStart = holdSamples;
        releaseFactor = Synth.DecayFactor(releaseSeconds);
        this.length = length;
        level = 1;
        release = 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var value = level * release;
        if (position < attack)
        {
            value *= position / (float)attack;
        }

        var left = length - 1 - position;
        if (left < EndRamp)
        {
            value *= Math.Max(0, left) / (float)EndRamp;
        }

        level *= decayFactor;
        if (position >= releaseStart)
        {
            release *= releaseFactor;
        }

        position++;
        return value;
    }
}
