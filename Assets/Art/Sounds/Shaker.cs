using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A short hiss of high noise, softened at the very top; each hit differs a little, as a real shaker does.</summary>
internal sealed class Shaker : Voice
{
    protected override double TailSeconds => 0.07;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> destination, Strike strike)
    {
        var length = Length(strike.HoldSamples);
        var envelope = new Envelope(0.006, 0.06, length, 0.05, length);
        var filter = new StateVariableFilter(8000, 0.7);
        var noise = new NoiseSource(strike.Seed);
        for (var i = 0; i < destination.Length; i++)
        {
            filter.Process(noise.Next());
            destination[i] = strike.Velocity * envelope.Next() * filter.Band;
        }
    }
}
