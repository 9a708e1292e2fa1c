using PicturePuzzle.Engine;

namespace PicturePuzzle.Desktop.Tests;

/// <summary>A play asked for before its clip is made never holds up a frame: it starts once the clip is ready, or is dropped when its moment has passed.</summary>
public class WaitingVoiceTests
{
    [Theory]
    [InlineData(false, false, 0.1, "Wait")]
    [InlineData(true, false, 0.1, "Start")]
    [InlineData(true, false, 0.6, "Drop")]
    [InlineData(false, false, 0.6, "Drop")]
    [InlineData(false, true, 60, "Wait")]
    [InlineData(true, true, 60, "Start")]
    public void A_play_waits_for_its_clip_starts_when_it_is_made_and_drops_an_effect_whose_moment_passed(bool made, bool loop, double secondsLater, string expected)
    {
        // Not disposed: a worker asked to make the clip may still be waking from it.
        var release = new ManualResetEventSlim(made);
        var clip = new AudioClip("half a second", 100, 1, 50, () =>
        {
            release.Wait();
            return new short[50];
        });
        if (made)
        {
            _ = clip.Samples;
        }

        try
        {
            var play = new WaitingVoice(clip, loop, 1f, askedAt: 10);
            Assert.Equal(Enum.Parse<WaitingVoiceState>(expected), play.StateAt(10 + secondsLater));
        }
        finally
        {
            release.Set();
        }
    }

    [Fact]
    public void A_clip_that_cannot_be_made_is_reported_rather_than_waited_for()
    {
        var clip = new AudioClip("broken", 100, 1, 50, () => throw new InvalidOperationException("no voice"));
        var play = new WaitingVoice(clip, loop: true, 1f, askedAt: 0);

        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Equal(WaitingVoiceState.Failed, play.StateAt(0.01));
    }
}
