namespace PicturePuzzle.Art.Pieces;

/// <summary>
/// A small SplitMix64 generator of our own, so that a seed gives the same pieces on every runtime
/// (System.Random's seeded sequence is not promised to stay the same across .NET versions).
/// </summary>
internal sealed class PieceRandom
{
    private ulong state;

    private const ulong Gamma = 0x9E3779B97F4A7C15UL;

    // The seed is scrambled first: otherwise seed s + 1 would replay seed s one draw late.
    public PieceRandom(int seed) => state = Mix(unchecked((ulong)seed ^ 0xD1B54A32D192ED03UL));

    public ulong NextBits()
    {
        state = unchecked(state + Gamma);
        return Mix(state);
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1UL << 24);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>A float in [centre − spread, centre + spread).</summary>
    public float Around(float centre, float spread) => Range(centre - spread, centre + spread);

    public bool NextBool() => (NextBits() >> 63) == 1;

    private static ulong Mix(ulong z)
    {
        unchecked
        {
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
