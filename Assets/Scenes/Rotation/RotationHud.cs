using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>The controls round the board: the back button and the progress bar, both shown once the board has started, and the sound switch.</summary>
public static class RotationHud
{
    public static Button BuildBackButton(GameEngine engine, Action onClick)
    {
        var button = BackButton.Create(engine, RotationLayout.BackButton, RotationLayout.BackButtonSize, onClick, 10);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The start-again button beside the back button, shown with it once the board has started.</summary>
    public static SceneObject BuildStartAgainButton(GameEngine engine, Action onYes, Button back)
    {
        var button = StartAgainButton.Create(engine, RotationLayout.StartAgain, onYes, back, 10);
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>The board's sound switch, the jigsaw board's own: its effects come from the sound object, so it plays nothing itself.</summary>
    public static SoundManager BuildSoundSwitch(GameEngine engine)
    {
        var player = engine.CreateObject("Board Sounds");
        var sounds = player.AddComponent<SoundManager>();
        sounds.main = player.AddComponent<AudioSource>();
        SoundSwitch.Create(engine, sounds, 10);
        return sounds;
    }

    public static Slider BuildProgressBar(GameEngine engine)
    {
        var track = SceneKit.CreateImage(engine, "Progress Bar", UiArtLibrary.CreateSprite(UiArt.ProgressBarTrack), RotationLayout.ProgressBar, RotationLayout.ProgressBarSize, sortingOrder: 10);
        track.RaycastTarget = false;

        // The fill art lies exactly inside the track art, so both take the same rectangle.
        var fill = SceneKit.CreateImage(engine, "Fill", UiArtLibrary.CreateSprite(UiArt.ProgressBarFill), Vector3.Zero, RotationLayout.ProgressBarSize, track.SceneObject, 11);
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Value = 0;
        track.SceneObject.SetActive(false);
        return slider;
    }
}
