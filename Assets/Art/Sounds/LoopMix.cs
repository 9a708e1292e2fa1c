namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// A stereo loop that notes are laid into. A tail that runs past the end comes back in at the
/// start, so the loop plays on through its seam as if it had been playing forever.
/// </summary>
internal sealed class LoopMix(int frames)
{
    private const int Segments = 24;

    public int Frames => frames;

    public float[] Left { get; } = new float[frames];

    public float[] Right { get; } = new float[frames];

    /// <summary>The mono signal sent to the reverb.</summary>
    public float[] Send { get; } = new float[frames];

    /// <summary>
    /// Lays every note in. Each stretch of the loop is filled by one thread, which renders every
    /// note that sounds in it (again from its start, if it began in an earlier stretch) and adds
    /// them in the given order, so the float sums come out the same on every run.
    /// </summary>
    public void AddAll(IReadOnlyList<LoopNote> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var longest = notes.Count == 0 ? 0 : notes.Max(note => note.Voice.Length(note.Strike.HoldSamples));
        if (longest > frames - (frames / Segments) - 1)
        {
            throw new ArgumentException("a note rings longer than the loop", nameof(notes));
        }

        Parallel.For(0, Segments, Synth.Threads, () => new float[longest], (segment, _, scratch) =>
        {
            var (start, length) = LoopSegments.Bounds(frames, Segments, segment);
            foreach (var note in notes)
            {
                AddInSegment(note, start, length, scratch);
            }

            return scratch;
        }, _ => { });
    }

    private void AddInSegment(LoopNote note, int segmentStart, int segmentLength, float[] scratch)
    {
        var noteLength = note.Voice.Length(note.Strike.HoldSamples);
        var startInSegment = Wrap(note.StartFrame - segmentStart);
        int from;
        int to;
        int at;
        if (startInSegment < segmentLength)
        {
            (from, to, at) = (0, Math.Min(noteLength, segmentLength - startInSegment), segmentStart + startInSegment);
        }
        else
        {
            // The note began before this stretch; it sounds here only if its tail reaches in.
            var playedBefore = frames - startInSegment;
            if (playedBefore >= noteLength)
            {
                return;
            }

            (from, to, at) = (playedBefore, Math.Min(noteLength, playedBefore + segmentLength), segmentStart);
        }

        note.Voice.Render(scratch.AsSpan(0, to), note.Strike);
        var angle = (note.Pan + 1) * Math.PI / 4;
        var source = scratch.AsSpan(from, to - from);
        SampleSpans.AddScaled(source, Left.AsSpan(at, source.Length), (float)Math.Cos(angle));
        SampleSpans.AddScaled(source, Right.AsSpan(at, source.Length), (float)Math.Sin(angle));
        SampleSpans.AddScaled(source, Send.AsSpan(at, source.Length), note.Send);
    }

    private int Wrap(int frame) => ((frame % frames) + frames) % frames;
}
