using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Two-operator frequency modulation: a bright strike whose overtones fade into a round tone, the
/// sound of a kalimba or a soft electric piano.
/// </summary>
internal sealed class FmVoice(
    double modulatorRatio,
    double strikeIndex,
    double restingIndex,
    double indexDecaySeconds,
    double decaySeconds,
    double releaseSeconds) : Voice
{
    /// <summary>A kalimba-like mallet that carries the tune.</summary>
    public static FmVoice Mallet { get; } = new(1, 2.2, 0.25, 0.22, 1.6, 0.25);

    /// <summary>A mellow electric piano for the chords.</summary>
    public static FmVoice Keys { get; } = new(1, 1.1, 0.2, 0.5, 2.6, 0.2);

    protected override double TailSeconds => releaseSeconds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> destination, Strike strike)
    {
        var length = Length(strike.HoldSamples);
        var envelope = new Envelope(0.003, decaySeconds, strike.HoldSamples, releaseSeconds, length);
        var step = SineTable.Step(strike.Frequency);
        var modulatorStep = SineTable.Step(strike.Frequency * modulatorRatio);
        var indexFactor = Synth.DecayFactor(indexDecaySeconds);

        // Index in cycles rather than radians; a harder strike is brighter.
        var index = strikeIndex * (0.6 + (0.4 * strike.Velocity)) / (2 * Math.PI);
        var resting = restingIndex / (2 * Math.PI);
        var phase = 0u;
        var modulatorPhase = 0u;
        for (var i = 0; i < destination.Length; i++)
        {
            var modulation = SineTable.Phase((index + resting) * SineTable.Sin(modulatorPhase));
            destination[i] = strike.Velocity * envelope.Next() * SineTable.Sin(phase + modulation);
            index *= indexFactor;
            phase += step;
            modulatorPhase += modulatorStep;
        }
    }
}
