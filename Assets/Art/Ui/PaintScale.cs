namespace PicturePuzzle.Art.Ui;

/// <summary>
/// How much larger than its design size a piece of art is painted, so that it stays sharp where it is shown
/// larger than that. Scales come in steps, so a window dragged wider repaints now and then rather than on
/// every frame, and stop where a texture would grow past what a graphics card takes.
/// </summary>
public static class PaintScale
{
    public const float Step = 0.125f;

    /// <summary>The longest side of a painted texture, in pixels.</summary>
    public const int LargestSide = 4096;

    public const float Largest = 4f;

    // A blow-up by less than this is rounding, not softness; so is a cover made 2 % larger than the window, so that
    // no edge of the window shows past it.
    private const float Rounding = 1.025f;

    /// <summary>
    /// Whether art painted at <paramref name="paintedScale"/> of its design size looks soft where it is shown at
    /// <paramref name="shownScale"/>: whether it is blown up by more than rounding.
    /// </summary>
    public static bool Exceeds(float shownScale, float paintedScale) => shownScale > paintedScale * Rounding;

    /// <summary>
    /// The scale to paint art of the given design size at when it is shown <paramref name="shownScale"/> times as
    /// large as that: 1 where it is not shown larger, else the step at or above it, within the largest texture.
    /// </summary>
    public static float For(float shownScale, int designWidth, int designHeight)
    {
        if (!Exceeds(shownScale, 1f) || designWidth <= 0 || designHeight <= 0)
        {
            return 1f;
        }

        var stepped = MathF.Ceiling(shownScale / Step) * Step;
        var cap = MathF.Floor(Math.Min(Largest, LargestSide / (float)Math.Max(designWidth, designHeight)) / Step) * Step;
        return Math.Max(1f, Math.Min(stepped, cap));
    }
}
