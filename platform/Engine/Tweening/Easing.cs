/*
 * Turns a named curve and a progress value into an eased value, keeping no state between calls.
 * Evaluate settles both ends itself and picks a formula only for progress strictly between them.
 * Most curve families supply just their In shape, which Out and InOut reflect and rescale; bounce
 * is the reverse, written as its Out shape and mirrored for the others.
 */
namespace PicturePuzzle.Engine;

/// <summary>
/// The easing curves as pure functions of progress t in [0, 1]: every curve gives 0 at 0 and 1 at 1;
/// spring, back and elastic overshoot on the way.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The curve with that name, ignoring case (for example "spring" or "easeOutQuad").</summary>
    public static Ease Parse(string name) =>
        Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) ? ease : throw new ArgumentException($"unknown easing curve '{name}'", nameof(name));

    /// <summary>The curve's value at progress t; t is clamped to [0, 1], so the ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // An Ease value outside the named ones falls through to even speed instead of throwing.
        return ease switch
        {
            Ease.Linear => t,
            Ease.Spring => Spring(t),
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => Out(t, static x => x * x),
            Ease.EaseInOutQuad => InOut(t, static x => x * x),
            Ease.EaseInCubic => t * t * t,
            Ease.EaseOutCubic => Out(t, static x => x * x * x),
            Ease.EaseInOutCubic => InOut(t, static x => x * x * x),
            Ease.EaseInQuart => MathF.Pow(t, 4),
            Ease.EaseOutQuart => Out(t, static x => MathF.Pow(x, 4)),
            Ease.EaseInOutQuart => InOut(t, static x => MathF.Pow(x, 4)),
            Ease.EaseInQuint => MathF.Pow(t, 5),
            Ease.EaseOutQuint => Out(t, static x => MathF.Pow(x, 5)),
            Ease.EaseInOutQuint => InOut(t, static x => MathF.Pow(x, 5)),
            Ease.EaseInSine => SineIn(t),
            Ease.EaseOutSine => Out(t, SineIn),
            Ease.EaseInOutSine => InOut(t, SineIn),
            Ease.EaseInExpo => ExpoIn(t),
            Ease.EaseOutExpo => Out(t, ExpoIn),
            Ease.EaseInOutExpo => InOut(t, ExpoIn),
            Ease.EaseInCirc => CircIn(t),
            Ease.EaseOutCirc => Out(t, CircIn),
            Ease.EaseInOutCirc => InOut(t, CircIn),
            Ease.EaseInBack => BackIn(t),
            Ease.EaseOutBack => Out(t, BackIn),
            Ease.EaseInOutBack => InOut(t, BackIn),
            Ease.EaseInBounce => 1f - BounceOut(1f - t),
            Ease.EaseOutBounce => BounceOut(t),
            Ease.EaseInOutBounce => t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f,
            Ease.EaseInElastic => ElasticIn(t),
            Ease.EaseOutElastic => Out(t, ElasticIn),
            Ease.EaseInOutElastic => InOut(t, ElasticIn),
            _ => t,
        };
    }

    /// <summary>A springy arrival: it rushes past the end, swings back and settles.</summary>
    private static float Spring(float t)
    {
        // Falls from 1 to 0, so the swing below has died out by the end.
        var damping = MathF.Pow(1f - t, 2.2f);
        // The cosine's angle grows from 0 to 3π, ever faster; the result first passes 1 at about t
        // = 0.47, where the cosine turns negative.
        return 1f - (MathF.Cos(t * MathF.PI * (0.5f + (2.5f * t * t))) * damping);
    }

    /// <summary>
    /// Reflects the curve in time and value: with x², t = 0.25 gives 1 − 0.75² = 0.4375.
    /// </summary>
    private static float Out(float t, Func<float, float> easeIn) => 1f - easeIn(1f - t);

    /// <summary>
    /// Each half runs the curve at double speed and half height, meeting at 0.5 if easeIn(1) is 1.
    /// With x², t = 0.75 gives 1 − 0.5² / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(2f * t) / 2f : 1f - (easeIn(2f - (2f * t)) / 2f);

    private static float SineIn(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    /// <summary>
    /// The power alone would give 2⁻¹⁰, about 0.001, at 0, hence the separate case.
    /// </summary>
    private static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);

    /// <summary>
    /// Needs t no greater than 1, or the root is NaN.
    /// </summary>
    private static float CircIn(float t) => 1f - MathF.Sqrt(1f - (t * t));

    /// <summary>
    /// Negative until t is about 0.63, dipping to about −0.1 near 0.42.
    /// </summary>
    private static float BackIn(float t) => (t * t) * (((BackOvershoot + 1f) * t) - BackOvershoot);

    private static float BounceOut(float t)
    {
        const float Strength = 7.5625f;
        const float Width = 2.75f;
        // Four parabolas share one steepness. Strength is Width squared, so this one reaches
        // exactly 1 at 1 / Width.
        if (t < 1f / Width)
        {
            return Strength * t * t;
        }

        if (t < 2f / Width)
        {
            // Centres the parabola on its low point; half a unit of 1 / Width either side adds
            // 0.25 to 0.75, so it joins its neighbours at 1.
            t -= 1.5f / Width;
            return (Strength * t * t) + 0.75f;
        }

        if (t < 2.5f / Width)
        {
            t -= 2.25f / Width;
            return (Strength * t * t) + 0.9375f;
        }

        t -= 2.625f / Width;
        return (Strength * t * t) + 0.984375f;
    }

    /// <summary>
    /// The sine repeats every 0.3 of t while the power grows; at t = 1 the angle is −π/2, giving 1.
    /// </summary>
    private static float ElasticIn(float t) =>
        -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * (2f * MathF.PI / 3f));
}
