using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A gentle hand clap: three quick slaps of band-limited noise and a short tail.</summary>
internal sealed class SoftClap : Voice
{
    private const int Slaps = 3;

    // Half a millisecond from silence into the first slap.
    private const int Onset = 22;

    protected override double TailSeconds => 0.2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> destination, Strike strike)
    {
        var length = Length(strike.HoldSamples);
        var filter = new StateVariableFilter(1500, 1.1);
        var slapLength = Synth.Samples(0.009);
        var slapsEnd = Slaps * slapLength;
        var tail = new Envelope(0.001, 0.16, length, 0.1, length - slapsEnd);
        var noise = new NoiseSource(strike.Seed);
        for (var i = 0; i < destination.Length; i++)
        {
            var gain = i < slapsEnd ? 1f - (0.8f * (i % slapLength) / slapLength) : tail.Next();
            if (i < Onset)
            {
                gain *= i / (float)Onset;
            }

            filter.Process(noise.Next());
            destination[i] = strike.Velocity * gain * filter.Band;
        }
    }
}
