using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// A sum of sines, each decaying at its own rate: bells and mallets ring longest in their lowest
/// partial, and a lead holds its partials with a slow vibrato.
/// </summary>
internal sealed class AdditiveVoice(
    Partial[] partials,
    double attackSeconds,
    double releaseSeconds,
    double vibratoCents = 0,
    double vibratoDelaySeconds = 0) : Voice
{
    private const double VibratoRate = 5.5;

    /// <summary>A bright, harmonic bell for chimes and sparkles.</summary>
    public static AdditiveVoice Bell { get; } = new(
        [new(1, 1f, 1.8), new(2, 0.45f, 0.9), new(3, 0.16f, 0.45), new(4.2, 0.08f, 0.2), new(5.4, 0.05f, 0.12)],
        attackSeconds: 0.002,
        releaseSeconds: 0.6);

    /// <summary>A glockenspiel: the bar's inharmonic overtones die out fast and leave a pure tone.</summary>
    public static AdditiveVoice Glockenspiel { get; } = new(
        [new(1, 1f, 1.2), new(2.76, 0.22f, 0.3), new(5.4, 0.08f, 0.1)],
        attackSeconds: 0.0015,
        releaseSeconds: 0.4);

    /// <summary>A round plucked bass that loses its upper harmonics first.</summary>
    public static AdditiveVoice Bass { get; } = new(
        [new(1, 1f, 2.2), new(2, 0.4f, 0.7), new(3, 0.14f, 0.35)],
        attackSeconds: 0.006,
        releaseSeconds: 0.12);

    /// <summary>A soft brass-like lead for fanfares, held with vibrato.</summary>
    public static AdditiveVoice Lead { get; } = new(
        [new(1, 1f, 6), new(2, 0.5f, 3), new(3, 0.28f, 2), new(4, 0.14f, 1.5), new(5, 0.07f, 1)],
        attackSeconds: 0.015,
        releaseSeconds: 0.18,
        vibratoCents: 14,
        vibratoDelaySeconds: 0.12);

    // Partials above this would fold back down as harsh, unrelated tones.
    private const double HighestPartial = 0.45 * Synth.SampleRate;
    private const int FlushInterval = 1023;
    private const float Silent = 1e-12f;

    protected override double TailSeconds => releaseSeconds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> destination, Strike strike)
    {
        var length = Length(strike.HoldSamples);
        var envelope = new Envelope(attackSeconds, double.PositiveInfinity, strike.HoldSamples, releaseSeconds, length);
        var levels = new float[partials.Length];
        var factors = new float[partials.Length];
        var steps = new uint[partials.Length];
        var phases = new uint[partials.Length];
        for (var p = 0; p < partials.Length; p++)
        {
            var audible = strike.Frequency * partials[p].Ratio < HighestPartial;
            levels[p] = audible ? partials[p].Amplitude * strike.Velocity : 0;
            factors[p] = Synth.DecayFactor(partials[p].DecaySeconds);
            steps[p] = audible ? SineTable.Step(strike.Frequency * partials[p].Ratio) : 0;
        }

        var vibratoStart = vibratoCents == 0 ? int.MaxValue : Synth.Samples(vibratoDelaySeconds);
        var vibratoDepth = Math.Pow(2, vibratoCents / 1200) - 1;
        var vibratoStep = SineTable.Step(VibratoRate);
        var vibratoPhase = 0u;
        for (var i = 0; i < destination.Length; i++)
        {
            var sum = 0f;
            for (var p = 0; p < partials.Length; p++)
            {
                sum += levels[p] * SineTable.Sin(phases[p]);
                levels[p] *= factors[p];
            }

            destination[i] = sum * envelope.Next();
            if ((i & FlushInterval) == FlushInterval)
            {
                FlushSilentPartials(levels);
            }
            if (i < vibratoStart)
            {
                for (var p = 0; p < partials.Length; p++)
                {
                    phases[p] += steps[p];
                }

                continue;
            }

            var bend = 1 + (vibratoDepth * SineTable.Sin(vibratoPhase));
            vibratoPhase += vibratoStep;
            for (var p = 0; p < partials.Length; p++)
            {
                phases[p] += (uint)(steps[p] * bend);
            }
        }
    }

    // A fast-dying partial would otherwise sink into denormal floats, which the processor
    // handles many times slower than ordinary ones.
    private static void FlushSilentPartials(float[] levels)
    {
        for (var p = 0; p < levels.Length; p++)
        {
            if (levels[p] < Silent)
            {
                levels[p] = 0;
            }
        }
    }
}
