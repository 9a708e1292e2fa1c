namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// A small room for the music: parallel combs into all-passes, with slightly different delays on
/// each side for width. Each stretch of the loop gets its own room that first listens to the two
/// seconds before it (around the seam, for the first), by when any older echo has died away
/// below the last bit of a float; so the stretches join exactly and the echoes ring across the
/// loop's seam as well.
/// </summary>
internal static class LoopReverb
{
    private const int Segments = 8;
    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;
    private const int Spread = 29;
    private const double WarmUpSeconds = 2;
    private static readonly int[] CombDelays = [1051, 1123, 1201, 1289, 1361, 1447];
    private static readonly int[] AllPassDelays = [523, 347];
    private const int Block = 4096;

    /// <summary>Adds the reverb of <see cref="LoopMix.Send"/> to both sides of the mix.</summary>
    public static void AddTo(LoopMix mix, float wet)
    {
        var warmUp = Math.Min(mix.Frames, Synth.Samples(WarmUpSeconds));
        Parallel.For(0, 2 * Segments, Synth.Threads, task =>
        {
            var (start, length) = LoopSegments.Bounds(mix.Frames, Segments, task / 2);
            var (output, spread) = task % 2 == 0 ? (mix.Left, 0) : (mix.Right, Spread);
            var combs = CombDelays.Select(delay => new CombFilter(delay + spread, Feedback, Damping)).ToArray();
            var allPasses = AllPassDelays.Select(delay => new AllPassFilter(delay + spread, 0.5f)).ToArray();

            // The room hears its stretch block by block, so it never holds more of the loop than a block.
            var input = new float[Block];
            var echoes = new float[Block];
            for (var done = 0; done < warmUp + length; done += Block)
            {
                var count = Math.Min(Block, warmUp + length - done);
                for (var i = 0; i < count; i++)
                {
                    input[i] = mix.Send[(start - warmUp + done + i + mix.Frames) % mix.Frames];
                }

                var heard = echoes.AsSpan(0, count);
                heard.Clear();
                foreach (var comb in combs)
                {
                    comb.ProcessAdding(input.AsSpan(0, count), heard);
                }

                foreach (var allPass in allPasses)
                {
                    allPass.ProcessInPlace(heard);
                }

                // Only what the room gives back after its warm-up reaches the stretch.
                var skip = Math.Max(0, warmUp - done);
                if (skip < count)
                {
                    SampleSpans.AddScaled(heard[skip..], output.AsSpan(start + done + skip - warmUp, count - skip), wet / combs.Length);
                }
            }
        });
    }
}
