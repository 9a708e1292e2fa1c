using System.Collections;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Naming;

/// <summary>
/// The curtain in front of scene changes. <see cref="Load"/> closes it and loads the scene 1.7 seconds
/// later; the arriving scene calls <see cref="PostLoad"/> to open it again. Both sequences run on this
/// persistent object, so they outlive the scene that started them.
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
        Scale(logobackground, LogoScale, 0.5f, Ease.Spring);
        yield return Wait.ForSeconds(0.2f);

        Scale(i, LogoScale, 0.5f, Ease.Spring);
        Scale(e, LetterEScale, 0.5f, Ease.Spring);
        foreach (var letter in MovedLetters())
        {
            Move(letter, letter.GetComponent<UIAnimationPositions>()!.finalPos, 1f);
        }

        yield return Wait.ForSeconds(1.5f);

        // Read now, not at the call: a later Load changes what every running sequence loads.
        if (scenename is { } scene)
        {
            SceneLoads.LoadNow(Engine, scene);
        }
    }

    private IEnumerator LoadDelay2()
    {
        Log(SceneObject);
        yield return Wait.ForSeconds(0f);

        background.GetComponent<UiImage>()!.Enabled = true;
        background.GetComponent<FadeInOutScript>()!.StartFade(0f, 4f);
        Scale(logobackground, 0f, 0.4f, Ease.Linear);
        Scale(i, 0f, 0.4f, Ease.Linear);
        Scale(e, 0f, 0.4f, Ease.Linear);
        foreach (var letter in MovedLetters())
        {
            Move(letter, letter.GetComponent<UIAnimationPositions>()!.startPos, 0.4f);
        }
    }

    private SceneObject[] MovedLetters() => [m, t, r, l];

    private void Scale(SceneObject target, float scale, float seconds, Ease ease) =>
        Tweens.ScaleXYTo(target, scale, scale, seconds).SetEase(ease).SetIgnoreTimeScale();

    private void Move(SceneObject target, Transform spot, float seconds) =>
        Tweens.MoveTo(target, spot.Position, seconds).SetEase(Ease.Linear).SetIgnoreTimeScale();
}
