using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Sound;

/// <summary>
/// The persistent music and effect player on the object "S&amp;M": child 0 ("Sound") plays the effects,
/// child 1 ("Music") the music. The player's switches are the stored keys "Sound" and "Music" (1 = on); how
/// loud each plays is the parents' (<see cref="SoundLevels"/>).
/// </summary>
[PinnedName(PinnedBy.Design)]
public class soundMusic : Component
{
    public const string ObjectName = "S&M";
    public const string EffectSourceName = "Sound";
    public const string MusicSourceName = "Music";

    public AudioClip? click;
    public AudioClip? correct;
    public AudioClip? flip;
    public AudioClip? win;

    public static bool isMusic;

    /// <summary>The run's sound player, looked up by its object's name as every caller does at each use.</summary>
    public static soundMusic? Find(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Find(ObjectName)?.GetComponent<soundMusic>();
    }

    public void clickSound() => PlayEffect(click);

    public void correctSound() => PlayEffect(correct);

    public void flipSound() => PlayEffect(flip);

    public void winSound() => PlayEffect(win);

    /// <summary>Makes every button of the loaded scenes click; buttons made later are not reached.</summary>
    public void addListener()
    {
        var buttons = new List<Button>();
        Engine.FindAll(buttons);
        foreach (var button in buttons)
        {
            button.OnClick.AddListener(clickSound);
        }
    }

    protected override void OnStart()
    {
        // Only the first "S&M" of the run sets up; a later copy stays inert and goes with its scene.
        if (isMusic)
        {
            return;
        }

        KeepAcrossScenes(SceneObject);
        SoundLevels.Apply(Engine);
        if (SoundSwitches.MusicOn(Engine.Store))
        {
            Source(1).Play();
        }

        isMusic = true;
    }

    private void PlayEffect(AudioClip? clip)
    {
        // Read at every effect, so the menu's switch takes effect at once.
        if (!SoundSwitches.SoundOn(Engine.Store))
        {
            return;
        }

        var source = Source(0);
        source.Clip = clip;
        source.Play();
    }

    private AudioSource Source(int child) => Transform.GetChild(child).SceneObject.GetComponent<AudioSource>()!;
}
