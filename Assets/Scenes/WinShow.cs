using System.Collections;
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Sound;

namespace PicturePuzzle.Scenes;

/// <summary>
/// The finished picture's own cheer, switched on with the rest of a board's win: the picture wiggles for joy, a
/// big word picked by the game's random numbers pops up over it with its jingle, holds a moment and goes. Played
/// calmly, the picture keeps still and the word glides in and stays.
/// </summary>
public sealed class WinShow : Component
{
    private const float WordDelay = 0.15f;
    private const float WordGrowSeconds = 0.45f;
    private const float WordHoldSeconds = 1.5f;
    private const float WordGoSeconds = 0.3f;

    private const float WiggleSeconds = 1.4f;
    private const float WiggleTurnsPerSecond = 2.6f;
    private const float WiggleDegrees = 6f;

    /// <summary>
    /// How much the picture grows at the top of a wiggle, enough that the turned picture still covers its own
    /// square (at 6 degrees it needs 1 + sin 6° ≈ 1.1), so nothing behind it shows.
    /// </summary>
    private const float WiggleGrowth = 0.12f;

    /// <summary>The cheers to pick from and each one's jingle, in the same order.</summary>
    public string[] Words = [];
    public AudioClip[] Jingles = [];

    /// <summary>The image that shows the word, and its height in world units.</summary>
    public UiImage? Word;
    public float WordHeight = 2.6f;

    /// <summary>For a child who plays calmly: the picture keeps still, and the word glides in without a bounce and stays.</summary>
    public bool Calm;

    /// <summary>What wiggles: the finished picture, or what holds it.</summary>
    public SceneObject? Picture;

    /// <summary>When the wiggle begins: a picture that fades in over its pieces wiggles once it hides them.</summary>
    public float WiggleDelay;

    private Vector3 restScale;
    private Vector3 restAngles;
    // Seconds into the wiggle, below 0 while it waits; not a number once it is over or when there is nothing to wiggle.
    private float wiggleTime = float.NaN;

    /// <summary>The word picked for this win, once the show has started.</summary>
    public string? Chosen { get; private set; }

    protected override void OnStart()
    {
        if (Picture != null && !Calm)
        {
            restScale = Picture.Transform.LocalScale;
            restAngles = Picture.Transform.LocalEulerAngles;
            wiggleTime = -WiggleDelay;
        }

        if (Words.Length == 0 || Word == null)
        {
            return;
        }

        var pick = Random.Range(0, Words.Length);
        Chosen = Words[pick];
        var size = WordArtLibrary.WorldSize(WordStyle.Cheer, Chosen);
        Word.Sprite = GameArt.Word(WordStyle.Cheer, Chosen);
        Word.Size = size * (WordHeight / size.Y);
        if (Word.GetComponent<SharpArt>() is { } sharp)
        {
            WindowArt.Word(sharp, WordStyle.Cheer, Chosen);
        }

        Word.Transform.LocalScale = Vector3.Zero;
        StartRoutine(ShowWord(Word.SceneObject, pick < Jingles.Length ? Jingles[pick] : null));
    }

    protected override void OnUpdate()
    {
        if (Picture == null || float.IsNaN(wiggleTime))
        {
            return;
        }

        wiggleTime += Time.DeltaTime;
        if (wiggleTime < 0f)
        {
            return;
        }

        if (wiggleTime >= WiggleSeconds)
        {
            wiggleTime = float.NaN;
            Picture.Transform.LocalScale = restScale;
            Picture.Transform.LocalEulerAngles = restAngles;
            return;
        }

        // Up to full swing in a tenth of a second, then dying away.
        var swing = wiggleTime < 0.1f ? wiggleTime / 0.1f : MathF.Exp(-2.4f * (wiggleTime - 0.1f));
        var turn = WiggleDegrees * swing * MathF.Sin(2 * MathF.PI * WiggleTurnsPerSecond * wiggleTime);
        Picture.Transform.LocalScale = restScale * (1f + (WiggleGrowth * swing));
        Picture.Transform.LocalEulerAngles = restAngles + new Vector3(0, 0, turn);
    }

    private IEnumerator ShowWord(SceneObject word, AudioClip? jingle)
    {
        yield return Wait.ForSeconds(WordDelay);

        // The jingle follows the player's sound switch, as every effect does.
        if (jingle != null && SoundSwitches.SoundOn(Engine.Store) && GetComponent<AudioSource>() is { } source)
        {
            source.Clip = jingle;
            source.Play();
        }

        Tweens.ScaleTo(word, Vector3.One, WordGrowSeconds).SetEase(Calm ? Ease.EaseOutQuad : Ease.Spring);
        if (Calm)
        {
            yield break;
        }

        yield return Wait.ForSeconds(WordGrowSeconds + WordHoldSeconds);
        Tweens.ScaleTo(word, Vector3.Zero, WordGoSeconds).SetEase(Ease.Linear);
    }
}
