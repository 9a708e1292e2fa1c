namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// A picture file as the codec reads it: the codec calls in from native code, where an exception would end the
/// process, so a failed read and a spent budget both read as the end of the file, and the decode that follows
/// says why.
/// </summary>
internal sealed class BudgetedStream(Stream inner, DecodeBudget budget) : Stream
{
    /// <summary>Why the file stopped short, if a read failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the file stopped short because the budget was spent.</summary>
    public bool OutOfBudget { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => inner.CanSeek;

    public override bool CanWrite => false;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => inner.Position = value;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (Failure != null || OutOfBudget)
        {
            return 0;
        }

        if (budget.IsSpent)
        {
            OutOfBudget = true;
            return 0;
        }

        try
        {
            return inner.Read(buffer);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Failure = problem.Message;
            return 0;
        }
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        try
        {
            return inner.Seek(offset, origin);
        }
        catch (IOException problem)
        {
            Failure = problem.Message;
            return 0;
        }
    }

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
