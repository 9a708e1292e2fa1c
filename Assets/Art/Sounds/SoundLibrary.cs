using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Every sound of the game. The clips are handed out at once and rendered when first needed, or ahead on
/// worker threads after <see cref="PrepareAll"/>; each is rendered once, whichever thread asks.
/// </summary>
public static class SoundLibrary
{
    public static AudioClip Click { get; } = ClickSound.Create();

    public static AudioClip Correct { get; } = CorrectSound.Create();

    public static AudioClip Flip { get; } = FlipSound.Create();

    public static AudioClip Win { get; } = WinSound.Create();

    public static AudioClip PieceLanded { get; } = PieceLandedSound.Create();

    public static AudioClip PuzzleComplete { get; } = PuzzleCompleteSound.Create();

    public static AudioClip Back { get; } = BackSound.Create();

    /// <summary>The jingle of the word "Super!" over a finished picture.</summary>
    public static AudioClip CheerSuper { get; } = CheerSound.Super();

    /// <summary>The jingle of the word "Yay!".</summary>
    public static AudioClip CheerYay { get; } = CheerSound.Yay();

    /// <summary>The jingle of the word "Great!".</summary>
    public static AudioClip CheerGreat { get; } = CheerSound.Great();

    /// <summary>The background music, a stereo loop of whole bars that repeats without a seam.</summary>
    public static AudioClip Music { get; } = MusicLoop.Create();

    /// <summary>The effects, every one mono.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } = [Click, Correct, Flip, Win, PieceLanded, PuzzleComplete, Back, CheerSuper, CheerYay, CheerGreat];

    /// <summary>Starts rendering every clip on worker threads; the music is asked for last, so it is made first.</summary>
    public static void PrepareAll()
    {
        foreach (var effect in Effects)
        {
            effect.Prepare();
        }

        Music.Prepare();
    }
}
