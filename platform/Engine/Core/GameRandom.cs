namespace PicturePuzzle.Engine;

/// <summary>
/// The one source of random numbers of a game, seeded so that a game can be replayed exactly
/// (a permuted congruential generator, the same on every platform and runtime).
/// </summary>
public sealed class GameRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong state;

    /// <summary>A generator whose sequence depends on the seed alone.</summary>
    public GameRandom(ulong seed)
    {
        Reseed(seed);
    }

    /// <summary>The seed the current sequence started from.</summary>
    public ulong Seed { get; private set; }

    /// <summary>Starts the sequence of the seed over, as a new generator with that seed would.</summary>
    public void Reseed(ulong seed)
    {
        Seed = seed;
        state = 0;
        NextUInt();
        state += seed;
        NextUInt();
    }

    /// <summary>An integer from min (inclusive) up to max (exclusive); min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        return minInclusive + ((maxInclusive - minInclusive) * Value());
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value() => NextUInt() / (float)uint.MaxValue;

    private uint NextUInt()
    {
        var old = state;
        state = (old * Multiplier) + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << ((-rotation) & 31));
    }
}
