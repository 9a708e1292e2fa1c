using System.Runtime.CompilerServices;

namespace PicturePuzzle.Art.Sounds;

/// <summary>A gentle high-pass just below hearing that takes any offset out of a signal.</summary>
internal struct DcBlocker
{
    private const float Pole = 0.9985f;
    private float lastInput;
    private float lastOutput;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        lastOutput = input - lastInput + (Pole * lastOutput);
        lastInput = input;
        return lastOutput;
    }
}
