/*
 * Checks that the music clip can repeat without an audible break: it must hold a whole number of
 * bars, and in each channel the step across the seam must not stand out from the steps inside the
 * loop.
 */
using PicturePuzzle.Art.Sounds;

namespace PicturePuzzle.Art.Tests.Sounds;

public class MusicLoopTests
{
    [Fact]
    public void The_loop_is_stereo_at_least_thirty_seconds_and_whole_bars_long()
    {
        var music = SoundLibrary.Music;
        var frames = music.Samples.Length / music.Channels;

        Assert.Equal(2, music.Channels);
        Assert.True(music.Length >= 30, $"the loop lasts {music.Length} s");
        Assert.Equal(0, frames % MusicLoop.FramesPerBar);
        // Comes to 26460 * 4 = 105840 frames, with nothing lost in the integer division.
        Assert.Equal(44100 * 60 / 100 * 4, MusicLoop.FramesPerBar);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_jump_from_the_last_frame_to_the_first_is_an_ordinary_step(int channel)
    {
        var side = SoundLibrary.Music.Samples.Where((_, i) => i % 2 == channel).ToArray();
        var steps = new float[side.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(side[i + 1] - side[i]);
        }

        var seam = Math.Abs(side[0] - side[^1]);
        // Has to be taken before the sort below, which destroys the order in time.
        var nearSeam = steps[..32].Concat(steps[^32..]).Max();
        Array.Sort(steps);

        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"seam step {seam} is larger than 99 % of all steps");
        Assert.True(seam <= 1.5f * nearSeam, $"seam step {seam} stands out against the steps around it (up to {nearSeam})");
    }
}
