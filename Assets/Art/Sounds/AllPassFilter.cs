/*
 * Pushes samples through a circular delay line that persists between calls, so successive blocks
 * must belong to one signal.
 */
using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A delay that smears echoes in time without colouring them.</summary>
internal sealed class AllPassFilter(int delay, float gain)
{
    private readonly float[] line = new float[delay];
    private int position;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessInPlace(Span<float> samples)
    {
        var delayLine = line;
        var at = position;
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            var delayed = delayLine[at];
            // Feeding the delayed value back repeats the echo: with gain 0.5, a lone 1 comes out
            // as −0.5, then 1, 0.5, 0.25 at delay-sample intervals.
            delayLine[at] = input + (delayed * gain);
            if (++at == delayLine.Length)
            {
                at = 0;
            }

            samples[i] = delayed - (input * gain);
        }

        position = at;
    }
}
