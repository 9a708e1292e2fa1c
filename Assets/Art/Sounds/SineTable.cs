using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Sine by table lookup on a 32-bit phase that wraps by itself (2^32 = one cycle): the music
/// renders tens of millions of oscillator samples and must be ready behind a loading screen.
/// </summary>
internal static class SineTable
{
    private const int IndexBits = 12;
    private const int FractionBits = 32 - IndexBits;
    private const float FractionScale = 1f / (1 << FractionBits);
    private const double PhasePerCycle = 4294967296.0;

    // One guard entry so the top index can read its neighbour.
    private static readonly float[] Table = Build();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(uint phase)
    {
        var index = phase >> FractionBits;
        var fraction = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        var low = Table[index];
        return low + ((Table[index + 1] - low) * fraction);
    }

    /// <summary>The phase advance per sample of a tone.</summary>
    public static uint Step(double frequency) => Phase(frequency / Synth.SampleRate);

    /// <summary>A phase given in cycles, wrapped into one turn; negative values wrap too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Phase(double cycles) => unchecked((uint)(long)(cycles * PhasePerCycle));

    private static float[] Build()
    {
        var size = 1 << IndexBits;
        var table = new float[size + 1];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / size);
        }

        return table;
    }
}
