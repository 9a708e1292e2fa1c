namespace PicturePuzzle.Engine;

/// <summary>Where a component stands in its life.</summary>
public enum ComponentState
{
    /// <summary>Added; its creation hook has not run yet (the object is still being built).</summary>
    New,

    /// <summary>The creation hook has run; the start hook has not.</summary>
    Created,

    /// <summary>The start hook has run.</summary>
    Started,

    /// <summary>Destroyed; it receives no more calls.</summary>
    Destroyed,
}
