/*
 * Sums a shrinking phase step into a sine under an envelope, ignoring the strike's frequency,
 * which MusicLoop passes as 0.
 */
using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A soft, round kick: a sine that drops quickly from a knock to a low boom.</summary>
internal sealed class KickDrum : Voice
{
    private const double StartFrequency = 150;
    private const double EndFrequency = 52;

    protected override double TailSeconds => 0.35;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> destination, Strike strike)
    {
        // Taken from the strike, since LoopMix may pass a shorter destination and the envelope's
        // end ramp must not move with it.
        var length = Length(strike.HoldSamples);
        var envelope = new Envelope(0.001, 0.32, length, 0.1, length);
        var sweepFactor = Synth.DecayFactor(0.18);
        var sweep = 1f;
        var phase = 0u;
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = strike.Velocity * envelope.Next() * SineTable.Sin(phase);
            // Falls from 150 Hz to about 52.1 Hz in 0.18 s.
            phase += SineTable.Step(EndFrequency + ((StartFrequency - EndFrequency) * sweep));
            sweep *= sweepFactor;
        }
    }
}
