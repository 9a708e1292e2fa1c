using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Sounds;

/// <summary>
/// Every sound of the game, each made on first use and kept. Safe to ask from several threads:
/// a clip is only ever made once.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<AudioClip> ClickClip = new(ClickSound.Create);
    private static readonly Lazy<AudioClip> CorrectClip = new(CorrectSound.Create);
    private static readonly Lazy<AudioClip> FlipClip = new(FlipSound.Create);
    private static readonly Lazy<AudioClip> WinClip = new(WinSound.Create);
    private static readonly Lazy<AudioClip> PieceLandedClip = new(PieceLandedSound.Create);
    private static readonly Lazy<AudioClip> PuzzleCompleteClip = new(PuzzleCompleteSound.Create);
    private static readonly Lazy<AudioClip> BackClip = new(BackSound.Create);
    private static readonly Lazy<AudioClip> MusicClip = new(MusicLoop.Create);
    private static readonly Lazy<AudioClip> CheerSuperClip = new(CheerSound.Super);
    private static readonly Lazy<AudioClip> CheerYayClip = new(CheerSound.Yay);
    private static readonly Lazy<AudioClip> CheerGreatClip = new(CheerSound.Great);

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Correct => CorrectClip.Value;

    public static AudioClip Flip => FlipClip.Value;

    public static AudioClip Win => WinClip.Value;

    public static AudioClip PieceLanded => PieceLandedClip.Value;

    public static AudioClip PuzzleComplete => PuzzleCompleteClip.Value;

    public static AudioClip Back => BackClip.Value;

    /// <summary>The jingle of the word "Super!" over a finished picture.</summary>
    public static AudioClip CheerSuper => CheerSuperClip.Value;

    /// <summary>The jingle of the word "Yay!".</summary>
    public static AudioClip CheerYay => CheerYayClip.Value;

    /// <summary>The jingle of the word "Great!".</summary>
    public static AudioClip CheerGreat => CheerGreatClip.Value;

    /// <summary>The background music, a stereo loop of whole bars that repeats without a seam.</summary>
    public static AudioClip Music => MusicClip.Value;

    /// <summary>The effects, every one mono.</summary>
    public static IReadOnlyList<AudioClip> Effects => [Click, Correct, Flip, Win, PieceLanded, PuzzleComplete, Back, CheerSuper, CheerYay, CheerGreat];
}
