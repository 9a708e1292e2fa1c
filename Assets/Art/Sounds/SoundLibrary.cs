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

    /// <summary>The background music, a stereo loop of whole bars that repeats without a seam.</summary>
    public static AudioClip Music { get; } = MusicLoop.Create();

    /// <summary>The effects, every one mono.</summary>
    public static IReadOnlyList<AudioClip> Effects { get; } = [Click, Correct, Flip, Win, PieceLanded, PuzzleComplete, Back];

    /// <summary>Starts rendering every clip on worker threads, the music first: it is the first to play.</summary>
    public static void PrepareAll()
    {
        Music.Prepare();
        foreach (var effect in Effects)
        {
            effect.Prepare();
        }
    }
}
