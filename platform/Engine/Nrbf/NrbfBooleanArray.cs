namespace PicturePuzzle.Engine.Nrbf;

/// <summary>A one-dimensional array of bools.</summary>
public sealed class NrbfBooleanArray : NrbfObject
{
    private readonly bool[] values;

    /// <summary>An array holding a copy of the values.</summary>
    public NrbfBooleanArray(ReadOnlySpan<bool> values)
        : this(values.ToArray())
    {
    }

    private NrbfBooleanArray(bool[] values) => this.values = values;

    /// <summary>The values; the count is the array's length.</summary>
    public IReadOnlyList<bool> Values => values;

    internal ReadOnlySpan<bool> Span => values;

    // The reader hands over the array it got from the decoder.
    internal static NrbfBooleanArray Wrap(bool[] values) => new(values);
}
