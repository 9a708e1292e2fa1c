using System.Collections;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Settings;

/// <summary>
/// The curtain in front of scene changes. <see cref="Load"/> closes it and loads the scene 1.7 seconds
/// later; the arriving scene calls <see cref="PostLoad"/> to open it again. Both sequences run on this
/// persistent object, so they outlive the scene that started them. For a child who plays calmly the logo
/// and its letters fade in and out in their places instead of springing and flying.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class LoadingController : Component
{
    private const float LogoScale = 0.2678115f;
    private const float LetterEScale = 0.2998381f;

    public SceneObject background = null!;
    public SceneObject logobackground = null!;
    public SceneObject m = null!;
    public SceneObject i = null!;
    public SceneObject t = null!;
    public SceneObject r = null!;
    public SceneObject e = null!;
    public SceneObject l = null!;
    public GameScene? scenename;

    // The most frames the open waits for the scene's pictures to go on the GPU behind the closed curtain.
    private const int MostFramesForUploads = 30;

    private const float CalmFadeInPerSecond = 5f;
    private const float CalmFadeOutPerSecond = 4f;

    // Whether the curtain closed calmly, so that it opens the same way whatever the settings are by then.
    private bool closedCalmly;

    /// <summary>Whether the curtain is closed or closing, from a load until the arriving scene opens it again.</summary>
    public bool IsClosed { get; private set; }

    public void Load(GameScene sceneToLoad)
    {
        scenename = sceneToLoad;
        IsClosed = true;
        // What the scene shows first is made while the curtain closes, so that its load is short.
        SceneLoads.Prepare(Engine, sceneToLoad);
        StartRoutine(LoadDelay());
    }

    public void PostLoad()
    {
        IsClosed = false;
        StartRoutine(LoadDelay2());
    }

    protected override void OnStart() => KeepAcrossScenes(SceneObject);

    private IEnumerator LoadDelay()
    {
        background.GetComponent<UiImage>()!.Enabled = true;
        background.GetComponent<FadeInOutScript>()!.StartFade(1f, 5f);
        closedCalmly = CalmMotion.IsCalm(Engine);
        if (closedCalmly)
        {
            FadeInCalmly();
            yield return Wait.ForSeconds(1.7f);
        }
        else
        {
            foreach (var part in Parts())
            {
                Opaque(part);
            }

            Scale(logobackground, LogoScale, 0.5f, Ease.Spring);
            yield return Wait.ForSeconds(0.2f);

            Scale(i, LogoScale, 0.5f, Ease.Spring);
            Scale(e, LetterEScale, 0.5f, Ease.Spring);
            foreach (var letter in MovedLetters())
            {
                Move(letter, letter.GetComponent<UIAnimationPositions>()!.finalPos, 1f);
            }

            yield return Wait.ForSeconds(1.5f);
        }

        // Read now, not at the call: a later Load changes what every running sequence loads.
        if (scenename is { } scene)
        {
            // Closed: the scene behind it can go on the GPU a few pictures a frame rather than all in its first.
            Engine.DrawList.Cover = background.GetComponent<UiImage>()!.Sprite?.Texture;
            SceneLoads.LoadNow(Engine, scene);
        }
    }

    private IEnumerator LoadDelay2()
    {
        Log(SceneObject);
        yield return Wait.ForSeconds(0f);
        for (var frames = 0; Engine.DrawList.HiddenUploadsLeft > 0 && frames < MostFramesForUploads; frames++)
        {
            yield return null;
        }

        Engine.DrawList.Cover = null;

        background.GetComponent<UiImage>()!.Enabled = true;
        background.GetComponent<FadeInOutScript>()!.StartFade(0f, 4f);
        if (closedCalmly)
        {
            foreach (var part in Parts())
            {
                part.GetComponent<FadeInOutScript>()?.StartFade(0f, CalmFadeOutPerSecond);
            }

            yield return Wait.ForSeconds(1f / CalmFadeOutPerSecond);
            PutAwayCalmly();
            yield break;
        }

        Scale(logobackground, 0f, 0.4f, Ease.Linear);
        Scale(i, 0f, 0.4f, Ease.Linear);
        Scale(e, 0f, 0.4f, Ease.Linear);
        foreach (var letter in MovedLetters())
        {
            Move(letter, letter.GetComponent<UIAnimationPositions>()!.startPos, 0.4f);
        }
    }

    /// <summary>The logo and its letters stand in their closed places, see-through, and fade in with the backdrop.</summary>
    private void FadeInCalmly()
    {
        Tweens.StopAll(logobackground);
        logobackground.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
        Tweens.StopAll(i);
        i.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
        Tweens.StopAll(e);
        e.Transform.LocalScale = new Vector3(LetterEScale, LetterEScale, 1f);
        foreach (var letter in MovedLetters())
        {
            Tweens.StopAll(letter);
            letter.Transform.Position = letter.GetComponent<UIAnimationPositions>()!.finalPos.Position;
        }

        foreach (var part in Parts())
        {
            var image = part.GetComponent<UiImage>()!;
            image.Color = image.Color.WithAlpha(0f);
            part.GetComponent<FadeInOutScript>()?.StartFade(1f, CalmFadeInPerSecond);
        }
    }

    /// <summary>Once the logo and its letters have faded out where they stood, they wait in their open places for the next close.</summary>
    private void PutAwayCalmly()
    {
        logobackground.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        i.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        e.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        foreach (var letter in MovedLetters())
        {
            letter.Transform.Position = letter.GetComponent<UIAnimationPositions>()!.startPos.Position;
        }
    }

    private static void Opaque(SceneObject part)
    {
        var image = part.GetComponent<UiImage>()!;
        image.Enabled = true;
        image.Color = image.Color.WithAlpha(1f);
    }

    private SceneObject[] MovedLetters() => [m, t, r, l];

    private SceneObject[] Parts() => [logobackground, m, i, t, r, e, l];

    private void Scale(SceneObject target, float scale, float seconds, Ease ease) =>
        Tweens.ScaleXYTo(target, scale, scale, seconds).SetEase(ease).SetIgnoreTimeScale();

    private void Move(SceneObject target, Transform spot, float seconds) =>
        Tweens.MoveTo(target, spot.Position, seconds).SetEase(Ease.Linear).SetIgnoreTimeScale();
}
