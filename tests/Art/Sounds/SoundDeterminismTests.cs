/*
 * Checks that each sound generator gives identical samples when run twice. Makers points at the
 * generators themselves and not at SoundLibrary, which makes each clip once and would leave a clip
 * compared with itself.
 */
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Tests.Sounds;

public class SoundDeterminismTests
{
    public static TheoryData<string> Generators => new(Makers.Keys);

    private static Dictionary<string, Func<AudioClip>> Makers { get; } = new()
    {
        ["click"] = ClickSound.Create,
        ["correct"] = CorrectSound.Create,
        ["flip"] = FlipSound.Create,
        ["win"] = WinSound.Create,
        ["piece landed"] = PieceLandedSound.Create,
        ["puzzle complete"] = PuzzleCompleteSound.Create,
        ["back"] = BackSound.Create,
        ["cheer super"] = CheerSound.Super,
        ["cheer yay"] = CheerSound.Yay,
        ["cheer great"] = CheerSound.Great,
        ["music"] = MusicLoop.Create,
    };

    // The music is mixed on several threads; the result must not depend on which finished first.
    [Theory]
    [MemberData(nameof(Generators))]
    public void Making_a_clip_twice_gives_the_same_samples(string name)
    {
        var first = Makers[name]();
        var second = Makers[name]();

        Assert.Equal(first.Channels, second.Channels);
        // The 16-bit samples must match exactly, with no tolerance; spans of different lengths
        // also count as unequal.
        Assert.True(first.Samples.AsSpan().SequenceEqual(second.Samples), $"{name} differs between two renders");
    }
}
