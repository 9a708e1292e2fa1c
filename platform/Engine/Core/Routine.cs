using System.Collections;

namespace PicturePuzzle.Engine;

/// <summary>
/// A running timed routine: an iterator that yields null (next frame) or a <see cref="Wait"/>.
/// Waits are measured from the moment the previous wait was due, so a chain of waits adds up exactly.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The component the routine belongs to; the routine ends when the component is destroyed.</summary>
    public Component Owner { get; }

    /// <summary>True once the iterator has run to its end, failed, or was stopped with its owner.</summary>
    public bool IsFinished { get; internal set; }

    internal IEnumerator Body { get; }

    internal double DueAt { get; set; }

    internal long EarliestFrame { get; set; }
}
