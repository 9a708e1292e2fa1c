using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// A two-pole filter giving low- and band-pass at once. It stays stable while its cutoff
/// moves every sample, which the swept noise of the whoosh needs.
/// </summary>
internal struct StateVariableFilter
{
    private float g;
    private float a1;
    private float state1;
    private float state2;

    public StateVariableFilter(double cutoff, double resonance)
    {
        Tune(cutoff, resonance);
    }

    public float Low { get; private set; }

    public float Band { get; private set; }

    /// <param name="cutoff">Centre or corner frequency in Hz.</param>
    /// <param name="resonance">Q: 0.707 is flat, higher rings.</param>
    public void Tune(double cutoff, double resonance)
    {
        var clamped = Math.Clamp(cutoff, 10, Synth.SampleRate * 0.45);
        g = (float)Math.Tan(Math.PI * clamped / Synth.SampleRate);
        var damping = (float)(1 / resonance);
        a1 = 1 / (1 + (g * (g + damping)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Process(float input)
    {
        var v3 = input - state2;
        var v1 = (a1 * state1) + (a1 * g * v3);
        var v2 = state2 + (g * v1);
        state1 = (2 * v1) - state1;
        state2 = (2 * v2) - state2;
        Low = v2;
        Band = v1;
    }
}
