using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A feedback delay whose echoes lose their highs, as sound does bouncing around a room.</summary>
internal sealed class CombFilter(int delay, float feedback, float damping)
{
    private readonly float[] line = new float[delay];
    private int position;
    private float lowpass;

    /// <summary>Runs the filter over <paramref name="input"/> and adds what it gives to <paramref name="output"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessAdding(ReadOnlySpan<float> input, Span<float> output)
    {
        var delayLine = line;
        var at = position;
        var state = lowpass;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = delayLine[at];
            state = (delayed * (1 - damping)) + (state * damping);
            delayLine[at] = input[i] + (state * feedback);
            if (++at == delayLine.Length)
            {
                at = 0;
            }

            output[i] += delayed;
        }

        position = at;
        lowpass = state;
    }
}
