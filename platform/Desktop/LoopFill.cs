namespace PicturePuzzle.Desktop;

/// <summary>Copies a looping clip's samples into a buffer, running from its end straight on into its start.</summary>
internal static class LoopFill
{
    /// <summary>Fills the whole buffer from the frame at the cursor; returns the frame to continue from.</summary>
    public static int Copy(ReadOnlySpan<short> samples, int channels, int cursorFrame, Span<short> into)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
        {
            into.Clear();
            return 0;
        }

        var cursor = cursorFrame % frames;
        var written = 0;
        while (written < into.Length)
        {
            var run = Math.Min(into.Length - written, (frames - cursor) * channels);
            samples.Slice(cursor * channels, run).CopyTo(into.Slice(written, run));
            written += run;
            cursor = (cursor + (run / channels)) % frames;
        }

        return cursor;
    }
}
