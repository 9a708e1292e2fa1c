/*
 * Checks that LoopFill.Copy fills a buffer from a looping sound without a gap and returns the
 * frame at which the next fill must start. The cursor counts frames, while the arrays hold
 * interleaved samples, one per channel.
 */
namespace PicturePuzzle.Desktop.Tests;

public class AudioSampleTests
{
    [Theory]
    [InlineData(1, 5, 0, 12)]
    [InlineData(2, 5, 3, 7)]
    [InlineData(2, 7, 6, 7)]
    [InlineData(1, 3, 1, 3)]
    public void A_loop_runs_from_its_end_straight_into_its_start_across_buffers(int channels, int frames, int startFrame, int bufferFrames)
    {
        var samples = new short[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // Starting at 1 makes the samples distinct and nonzero, so neither a skipped sample
            // nor leftover silence can match.
            samples[i] = (short)(i + 1);
        }

        var buffer = new short[bufferFrames * channels];
        var cursor = startFrame;
        var played = new List<short>();
        for (var fill = 0; fill < 4; fill++)
        {
            cursor = LoopFill.Copy(samples, channels, cursor, buffer);
            played.AddRange(buffer);
        }

        for (var i = 0; i < played.Count; i++)
        {
            Assert.Equal(samples[((startFrame * channels) + i) % samples.Length], played[i]);
        }

        // With 5 frames, start 3 and buffers of 7 frames: (3 + 28) % 5 = 1.
        Assert.Equal((startFrame + (4 * bufferFrames)) % frames, cursor);
    }

    [Fact]
    public void An_empty_loop_plays_silence()
    {
        // Filled with nonzero values so that silence has to be written, not merely left in place.
        var buffer = new short[] { 5, 5, 5, 5 };
        Assert.Equal(0, LoopFill.Copy([], 2, 0, buffer));
        Assert.All(buffer, sample => Assert.Equal(0, sample));
    }
}
