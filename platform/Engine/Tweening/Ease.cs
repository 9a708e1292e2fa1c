namespace PicturePuzzle.Engine;

/// <summary>
/// The easing curves, by their usual names. An In curve starts slowly and speeds up; its Out mirror
/// starts fast and slows to a stop; InOut runs the In curve over the first half and the Out curve over
/// the second.
/// </summary>
public enum Ease
{
    /// <summary>Even speed all the way.</summary>
    Linear,

    /// <summary>Rushes past the end, swings back and settles, like a released spring.</summary>
    Spring,

    /// <summary>In on t², the gentlest of the power curves.</summary>
    EaseInQuad,

    /// <summary>Out on t².</summary>
    EaseOutQuad,

    /// <summary>InOut on t².</summary>
    EaseInOutQuad,

    /// <summary>In on t³.</summary>
    EaseInCubic,

    /// <summary>Out on t³.</summary>
    EaseOutCubic,

    /// <summary>InOut on t³.</summary>
    EaseInOutCubic,

    /// <summary>In on t⁴.</summary>
    EaseInQuart,

    /// <summary>Out on t⁴.</summary>
    EaseOutQuart,

    /// <summary>InOut on t⁴.</summary>
    EaseInOutQuart,

    /// <summary>In on t⁵, the steepest of the power curves.</summary>
    EaseInQuint,

    /// <summary>Out on t⁵.</summary>
    EaseOutQuint,

    /// <summary>InOut on t⁵.</summary>
    EaseInOutQuint,

    /// <summary>In on a quarter of a cosine wave.</summary>
    EaseInSine,

    /// <summary>Out on a quarter of a cosine wave.</summary>
    EaseOutSine,

    /// <summary>InOut on a quarter of a cosine wave.</summary>
    EaseInOutSine,

    /// <summary>In on 2 to the power 10(t − 1), nearly still at first.</summary>
    EaseInExpo,

    /// <summary>Out on 2 to the power 10(t − 1).</summary>
    EaseOutExpo,

    /// <summary>InOut on 2 to the power 10(t − 1).</summary>
    EaseInOutExpo,

    /// <summary>In on a quarter circle.</summary>
    EaseInCirc,

    /// <summary>Out on a quarter circle.</summary>
    EaseOutCirc,

    /// <summary>InOut on a quarter circle.</summary>
    EaseInOutCirc,

    /// <summary>Pulls back below the start, then goes.</summary>
    EaseInBack,

    /// <summary>Overshoots the end, then settles back.</summary>
    EaseOutBack,

    /// <summary>Pulls back at the start and overshoots the end.</summary>
    EaseInOutBack,

    /// <summary>Bounces off the start, each bounce higher, like a drop played backwards.</summary>
    EaseInBounce,

    /// <summary>Falls onto the end and bounces to rest, like a dropped ball.</summary>
    EaseOutBounce,

    /// <summary>Bounces off the start, then onto the end.</summary>
    EaseInOutBounce,

    /// <summary>Wobbles around the start, ever wider, before it leaves.</summary>
    EaseInElastic,

    /// <summary>Springs past the end and wobbles to rest, like a plucked string.</summary>
    EaseOutElastic,

    /// <summary>Wobbles away from the start and onto the end.</summary>
    EaseInOutElastic,
}
