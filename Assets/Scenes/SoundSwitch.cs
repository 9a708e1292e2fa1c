using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>The boards' sound switch: the loudspeaker button in the top right corner, dimmed while sounds are off.</summary>
public static class SoundSwitch
{
    /// <summary>The top right corner of the 17.78 × 10 view, where every board has its switch.</summary>
    public static readonly Vector3 Corner = new(8.0f, 4.1f, 0);

    private static readonly Color Dimmed = new(0.45f, 0.45f, 0.45f, 0.8f);

    /// <summary>Gives the sound player its switch: a button that turns the effects on and off for the whole game.</summary>
    public static Button Create(GameEngine engine, SoundManager sounds, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        sounds.disabledColor = Dimmed;
        sounds.normalColor = Color.White;
        var button = SceneKit.CreateButton(engine, "Sound Button", GameArt.Ui(UiArt.SoundButton), Corner, GameArt.Size(UiArt.SoundButton), sounds.ChangeSound, null, sortingOrder);
        sounds.soundButton = button.SceneObject.GetComponent<UiImage>();
        return button;
    }
}
