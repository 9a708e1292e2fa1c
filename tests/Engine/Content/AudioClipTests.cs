/*
 * Checks how float samples become 16-bit ones and how an AudioClip gets its samples, either given
 * at once or made by a function when needed. A clip made later knows its length from the declared
 * frame count, so playback timing does not depend on the samples. The tests count calls to the
 * function to show when it runs and when it runs again.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Content;

public class AudioClipTests
{
    /// <summary>
    /// The scale is 32767 with rounding, so 0.5 gives 16383.5 and then 16384, and -1 gives -32767.
    /// Clipping comes at the limits of a short, which is why -3 reaches -32768; NaN becomes
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Float_samples_become_rounded_and_clipped_16_bit_samples(float sample, short expected) =>
        Assert.Equal(expected, Pcm16.From([sample])[0]);

    [Fact]
    public void A_clip_made_later_knows_its_length_at_once_and_is_made_once_whoever_asks()
    {
        var made = 0;
        // 50 frames at 100 a second last 0.5 seconds, and two channels need 100 samples.
        var clip = new AudioClip("later", 100, 2, 50, () =>
        {
            Interlocked.Increment(ref made);
            return new short[100];
        });

        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.IsReady);
        Assert.Equal(0, made);

        clip.Prepare();
        var seen = new short[16][];
        // Many threads ask at once, after Prepare, and must share one array from one call.
        Parallel.For(0, seen.Length, i => seen[i] = clip.Samples);

        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        Assert.All(seen, samples => Assert.Same(seen[0], samples));
    }

    [Fact]
    public void A_clip_given_its_samples_is_ready_and_keeps_them()
    {
        var samples = new short[] { 1, -1, 2, -2 };
        var clip = new AudioClip("given", 8000, 2, samples);

        Assert.True(clip.IsReady);
        Assert.Same(samples, clip.Samples);
        Assert.Equal(2, clip.FrameCount);
        // Three samples cannot be split into whole frames of two channels.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", 8000, 2, new short[3]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_that_cannot_be_made_says_why_and_is_tried_again_when_next_needed(bool wrongLength)
    {
        var attempts = 0;
        var clip = new AudioClip("flaky", 100, 1, 10, () =>
        {
            if (++attempts == 1)
            {
                // Both kinds of failure, a wrong sample count and an exception, must reach the
                // caller as InvalidOperationException.
                return wrongLength ? new short[3] : throw new InvalidOperationException("no voice");
            }

            return new short[10];
        });

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.False(clip.IsReady);
        Assert.NotNull(clip.Error);

        // A failure is not final: the next read calls the function again, and success clears
        // Error.
        Assert.Equal(10, clip.Samples.Length);
        Assert.Null(clip.Error);
        Assert.Equal(2, attempts);
    }

    // Whether a source plays is worked out from the clip's length, so a board that waits for a sound to end
    // behaves the same whether or not the clip has been made yet.
    [Fact]
    public void A_source_plays_a_clip_not_made_yet_for_the_clips_length()
    {
        var clip = new AudioClip("later", 100, 1, 50, () => new short[50]);
        using var fixture = new EngineFixture(engine => engine.CreateObject("Speaker").AddComponent<AudioSource>().Clip = clip);
        var source = fixture.Host.Get("Speaker").GetComponent<AudioSource>()!;

        source.Play();
        fixture.Host.StepSeconds(0.3f);
        Assert.True(source.IsPlaying);
        // 0.6 seconds have now passed, more than the clip's 0.5, so the source has stopped.
        fixture.Host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.False(clip.IsReady);
    }
}
