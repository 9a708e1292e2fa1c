using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Sound;

/// <summary>
/// A board's own sounds, played by id on one source, and its sound switch button, which is tinted while
/// sounds are off. The jigsaw board plays its sounds here; the turning board has only the switch.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class SoundManager : Component
{
    public AudioSource main = null!;
    public AudioClip[] sounds = [];
    public bool isSoundActive;
    public UiImage? soundButton;
    public Color disabledColor;
    public Color normalColor;

    public void PlaySound(int soundId)
    {
        if (!isSoundActive)
        {
            return;
        }

        main.Stop();
        main.Clip = sounds[soundId];
        main.Play();
    }

    public void StopMainSfx()
    {
        main.Stop();
        main.Clip = null;
    }

    public void ChangeSound()
    {
        isSoundActive = !isSoundActive;
        SoundSwitches.SetSound(Engine.Store, isSoundActive);
        ShowState();
    }

    protected override void OnCreate()
    {
        isSoundActive = SoundSwitches.SoundOn(Engine.Store);
        ShowState();
    }

    // The tint while sounds are on is plain white, whatever normalColor holds.
    private void ShowState()
    {
        if (soundButton != null)
        {
            soundButton.Color = isSoundActive ? Color.White : disabledColor;
        }
    }
}
