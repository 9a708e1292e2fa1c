/*
 * Checks the finished clips that SoundLibrary hands out: name, format, peak level, offset, silent
 * ends, length, and that each is made only once. Clips maps a name to a getter instead of a clip,
 * so listing the test cases fetches no sound; a test fetches the clip it needs by its name. The
 * same keys feed ClipNames and EffectNames, the latter without the music, which has its own peak
 * target.
 */
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Sounds;

public class SoundClipTests
{
    public static TheoryData<string> ClipNames => new(Clips.Keys);

    public static TheoryData<string> EffectNames => new(Clips.Keys.Where(name => name != "music"));

    /// <summary>
    /// A key must equal the clip's own Name, as the first test compares the two. A new entry also
    /// joins the name-driven theories by itself.
    /// </summary>
    private static Dictionary<string, Func<AudioClip>> Clips { get; } = new()
    {
        ["click"] = () => SoundLibrary.Click,
        ["correct"] = () => SoundLibrary.Correct,
        ["flip"] = () => SoundLibrary.Flip,
        ["win"] = () => SoundLibrary.Win,
        ["piece landed"] = () => SoundLibrary.PieceLanded,
        ["puzzle complete"] = () => SoundLibrary.PuzzleComplete,
        ["back"] = () => SoundLibrary.Back,
        ["cheer super"] = () => SoundLibrary.CheerSuper,
        ["cheer yay"] = () => SoundLibrary.CheerYay,
        ["cheer great"] = () => SoundLibrary.CheerGreat,
        ["music"] = () => SoundLibrary.Music,
    };

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Each_clip_has_its_announced_length_and_its_peak_on_target(string name)
    {
        var clip = Clips[name]();

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(clip.FrameCount * clip.Channels, clip.Samples.Length);
        var target = name == "music" ? ClipMastering.MusicPeakDecibels : ClipMastering.EffectPeakDecibels;
        // Converts the largest sample to decibels relative to full scale: 0.5 gives 20 *
        // log10(0.5), about -6.02.
        var peak = 20 * Math.Log10(clip.Samples.Max(sample => Math.Abs(Pcm16.ToFloat(sample))));
        Assert.InRange(peak, target - 0.05, target + 0.05);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void No_channel_carries_an_offset(string name)
    {
        var clip = Clips[name]();

        for (var channel = 0; channel < clip.Channels; channel++)
        {
            // Samples are interleaved, so index i belongs to channel i % Channels. One average
            // over both channels would let opposite offsets cancel out.
            var mean = clip.Samples.Where((_, i) => i % clip.Channels == channel).Average(Pcm16.ToFloat);
            Assert.InRange(mean, -0.002, 0.002);
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_mono_and_start_and_end_in_silence(string name)
    {
        var samples = Clips[name]().Samples.Select(Pcm16.ToFloat).ToArray();

        Assert.Equal(1, Clips[name]().Channels);
        // The outer five samples at each end must be quiet and the outermost exactly zero, so that
        // playback starts and stops without a step.
        Assert.All(samples[..5], sample => Assert.InRange(sample, -0.01f, 0.01f));
        Assert.All(samples[^5..], sample => Assert.InRange(sample, -0.01f, 0.01f));
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
    }

    /// <summary>
    /// Limits are in seconds, and both ends are allowed.
    /// </summary>
    [Theory]
    [InlineData("click", 0.03, 0.2)]
    [InlineData("back", 0.08, 0.3)]
    [InlineData("flip", 0.1, 0.4)]
    [InlineData("piece landed", 0.1, 0.5)]
    [InlineData("correct", 0.5, 2)]
    [InlineData("win", 0.8, 2.5)]
    [InlineData("puzzle complete", 2.5, 6)]
    [InlineData("cheer super", 0.5, 1.5)]
    [InlineData("cheer yay", 0.5, 1.5)]
    [InlineData("cheer great", 0.5, 1.5)]
    public void Effects_last_as_long_as_their_moment(string name, double shortest, double longest)
    {
        Assert.InRange(Clips[name]().Length, shortest, longest);
    }

    [Fact]
    public void The_library_makes_each_clip_once_even_when_asked_from_many_threads()
    {
        var seen = new AudioClip[16][];
        // Several threads may ask for the same clip at once, possibly before it exists.
        Parallel.For(0, seen.Length, i => seen[i] = [.. Clips.Values.Select(get => get())]);

        Assert.All(seen, clips => Assert.Equal(seen[0], clips));
        // Compared item by item, so SoundLibrary.Effects must list the effects in the same order
        // as Clips.
        Assert.Equal(SoundLibrary.Effects, seen[0].Where(clip => clip.Name != "music"));
    }
}
