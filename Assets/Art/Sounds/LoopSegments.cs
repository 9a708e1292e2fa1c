namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Splits a loop into stretches that threads work on side by side, each writing only its own
/// frames, so the result does not depend on which thread ran first.
/// </summary>
internal static class LoopSegments
{
    /// <summary>First frame and frame count of stretch <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static (int Start, int Length) Bounds(int frames, int count, int index)
    {
        var start = (int)((long)frames * index / count);
        var end = (int)((long)frames * (index + 1) / count);
        return (start, end - start);
    }
}
